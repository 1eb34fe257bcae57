using System.Text;

namespace ZelPackage;

/// <summary>
/// Writes one binary object stream in the MS-NRBF format for an object graph of saved types
/// (see <see cref="SavedTypes"/>): class records with member types, strings, single-dimension
/// arrays of primitives, strings and records, and lists and dictionaries as system class
/// records. Value types are written inline; other objects as references to records that follow.
/// </summary>
public sealed class NrbfWriter
{
    // Record and type codes of the format.
    const byte SerializedStreamHeader = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6, BinaryArray = 7, MemberPrimitiveTyped = 8, MemberReference = 9, ObjectNull = 10,
        MessageEnd = 11, BinaryLibrary = 12, ArraySinglePrimitive = 15, ArraySingleObject = 16, ArraySingleString = 17;
    const byte BtPrimitive = 0, BtString = 1, BtObject = 2, BtSystemClass = 3, BtClass = 4, BtStringArray = 6, BtPrimitiveArray = 7;
    const byte ArrayTypeSingle = 0;

    /// <summary>Member names of the list record (those the standard library's own list uses).</summary>
    public const string ListItems = "_items", ListSize = "_size", ListVersion = "_version";
    /// <summary>Member names of the dictionary record: parallel arrays of keys and values.</summary>
    public const string DictionaryKeys = "keys", DictionaryValues = "values";
    public const string ListTypeName = "System.Collections.Generic.List`1";
    public const string DictionaryTypeName = "System.Collections.Generic.Dictionary`2";
    const string SystemLibrary = "mscorlib";

    readonly BinaryWriter w;
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Queue<(object Value, int Id)> pending = new();
    readonly Dictionary<Type, int> metadata = new();
    readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    int nextId = 1;

    NrbfWriter(Stream stream) => w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    /// <summary>The complete stream of the graph under root.</summary>
    public static byte[] ToBytes(object root)
    {
        using var ms = new MemoryStream();
        Write(ms, root);
        return ms.ToArray();
    }

    public static void Write(Stream stream, object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = new NrbfWriter(stream);
        writer.WriteGraph(root);
        writer.w.Flush();
    }

    void WriteGraph(object root)
    {
        if (Primitives.Code(root.GetType()) != 0) throw new NotSupportedException("A stream's root must be a record, a string or an array.");
        int rootId = nextId++;
        if (!root.GetType().IsValueType) ids[root] = rootId;
        w.Write(SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        WriteRecord(root, rootId);
        while (pending.Count > 0)
        {
            var (value, id) = pending.Dequeue();
            WriteRecord(value, id);
        }
        w.Write(MessageEnd);
    }

    // ---- records ----

    void WriteRecord(object value, int id)
    {
        var type = value.GetType();
        if (value is string s) WriteString(s, id);
        else if (type.IsArray) WriteArray((Array)value, id);
        else if (IsGeneric(type, typeof(List<>))) WriteList(value, type, id);
        else if (IsGeneric(type, typeof(Dictionary<,>))) WriteDictionary(value, type, id);
        else WriteClass(value, Shape(type), id);
    }

    void WriteString(string s, int id)
    {
        w.Write(BinaryObjectString);
        w.Write(id);
        w.Write(s);
    }

    void WriteClass(object value, SavedTypes.Shape shape, int id)
    {
        var fields = shape.Fields;
        if (metadata.TryGetValue(shape.Type, out int metaId))
        {
            w.Write(ClassWithId);
            w.Write(id);
            w.Write(metaId);
        }
        else
        {
            // Every library a member type names must precede the record that names it.
            int libId = Library(shape.Library);
            foreach (var f in fields) EnsureLibraryOf(f.FieldType);
            metadata[shape.Type] = id;
            w.Write(ClassWithMembersAndTypes);
            WriteClassInfo(id, shape.Name, shape.MemberNames);
            WriteMemberTypes(fields.Select(f => f.FieldType));
            w.Write(libId);
        }
        foreach (var f in fields) WriteValue(f.FieldType, f.GetValue(value));
    }

    void WriteList(object list, Type type, int id)
    {
        var itemType = type.GetGenericArguments()[0];
        var source = (System.Collections.ICollection)list;
        var items = Array.CreateInstance(itemType, source.Count);
        source.CopyTo(items, 0);
        WriteSystemClass(type, id, [ListItems, ListSize, ListVersion], [items.GetType(), typeof(int), typeof(int)]);
        WriteValue(items.GetType(), items);
        w.Write(source.Count);
        w.Write(0);
    }

    void WriteDictionary(object dictionary, Type type, int id)
    {
        var args = type.GetGenericArguments();
        var source = (System.Collections.IDictionary)dictionary;
        var keys = Array.CreateInstance(args[0], source.Count);
        var values = Array.CreateInstance(args[1], source.Count);
        source.Keys.CopyTo(keys, 0);
        source.Values.CopyTo(values, 0);
        WriteSystemClass(type, id, [DictionaryKeys, DictionaryValues], [keys.GetType(), values.GetType()]);
        WriteValue(keys.GetType(), keys);
        WriteValue(values.GetType(), values);
    }

    void WriteSystemClass(Type type, int id, string[] names, Type[] memberTypes)
    {
        if (metadata.TryGetValue(type, out int metaId))
        {
            w.Write(ClassWithId);
            w.Write(id);
            w.Write(metaId);
            return;
        }
        metadata[type] = id;
        w.Write(SystemClassWithMembersAndTypes);
        WriteClassInfo(id, SystemTypeName(type), names);
        WriteMemberTypes(memberTypes);
    }

    void WriteArray(Array array, int id)
    {
        var type = array.GetType();
        if (type.GetArrayRank() != 1 || array.GetLowerBound(0) != 0) throw new NotSupportedException($"{type}: only single-dimension arrays are saved.");
        var element = type.GetElementType()!;
        byte code = Primitives.Code(element);
        if (code != 0)
        {
            w.Write(ArraySinglePrimitive);
            w.Write(id);
            w.Write(array.Length);
            w.Write(code);
            for (int i = 0; i < array.Length; i++) Primitives.Write(w, code, array.GetValue(i)!);
            return;
        }
        if (element == typeof(string) || element == typeof(object))
        {
            w.Write(element == typeof(string) ? ArraySingleString : ArraySingleObject);
            w.Write(id);
            w.Write(array.Length);
            for (int i = 0; i < array.Length; i++) WriteValue(element, array.GetValue(i));
            return;
        }
        if (element.IsArray) throw new NotSupportedException($"{type}: arrays of arrays are not saved.");
        EnsureLibraryOf(element);
        w.Write(BinaryArray);
        w.Write(id);
        w.Write(ArrayTypeSingle);
        w.Write(1);
        w.Write(array.Length);
        WriteMemberTypes([element]);
        for (int i = 0; i < array.Length; i++) WriteValue(element, array.GetValue(i));
    }

    // ---- parts of records ----

    void WriteClassInfo(int id, string name, string[] memberNames)
    {
        w.Write(id);
        w.Write(name);
        w.Write(memberNames.Length);
        foreach (var n in memberNames) w.Write(n);
    }

    /// <summary>The member type codes, then the extra information each one needs.</summary>
    void WriteMemberTypes(IEnumerable<Type> types)
    {
        var list = types as IList<Type> ?? types.ToList();
        foreach (var t in list) w.Write(Kind(t));
        foreach (var t in list)
        {
            switch (Kind(t))
            {
                case BtPrimitive: w.Write(Primitives.Code(t)); break;
                case BtPrimitiveArray: w.Write(Primitives.Code(t.GetElementType()!)); break;
                case BtSystemClass: w.Write(SystemTypeName(t)); break;
                case BtClass:
                    var shape = Shape(t);
                    w.Write(shape.Name);
                    w.Write(libraries[shape.Library]);
                    break;
            }
        }
    }

    /// <summary>A member's value as its declared type asks: raw primitive, inline record, or reference.</summary>
    void WriteValue(Type declared, object? value)
    {
        byte code = Primitives.Code(declared);
        if (code != 0)
        {
            Primitives.Write(w, code, value!);
            return;
        }
        if (value == null)
        {
            w.Write(ObjectNull);
            return;
        }
        var type = value.GetType();
        if (IsOpen(declared) && !NamesItself(type))
            throw new NotSupportedException($"A {type} in a member of type {declared} could not be read back: declare the member as {type}.");
        if (value is string s)
        {
            WriteString(s, nextId++);
            return;
        }
        code = Primitives.Code(type);
        if (code != 0)
        {
            // A boxed primitive in a member of type object.
            w.Write(MemberPrimitiveTyped);
            w.Write(code);
            Primitives.Write(w, code, value);
            return;
        }
        if (type.IsValueType)
        {
            var shape = Shape(type);
            if (!metadata.ContainsKey(type)) EnsureLibraryOf(type);
            WriteClass(value, shape, nextId++);
            return;
        }
        if (!ids.TryGetValue(value, out int id))
        {
            ids[value] = id = nextId++;
            pending.Enqueue((value, id));
        }
        w.Write(MemberReference);
        w.Write(id);
    }

    // ---- type names and libraries ----

    byte Kind(Type t)
    {
        if (Primitives.Code(t) != 0) return BtPrimitive;
        if (t == typeof(string)) return BtString;
        if (t.IsArray)
        {
            var e = t.GetElementType()!;
            if (t.GetArrayRank() == 1 && Primitives.Code(e) != 0) return BtPrimitiveArray;
            if (t.GetArrayRank() == 1 && e == typeof(string)) return BtStringArray;
            return BtObject;
        }
        if (IsGeneric(t, typeof(List<>)) || IsGeneric(t, typeof(Dictionary<,>))) return BtSystemClass;
        // Only a type whose records are always of that very type is named; others may hold a subclass.
        if ((t.IsValueType || t.IsSealed) && SavedTypes.Find(t) != null) return BtClass;
        if (t == typeof(object) || t.IsInterface || t.IsAbstract || SavedTypes.Find(t) != null) return BtObject;
        throw new NotSupportedException($"{t} is not a saved type.");
    }

    /// <summary>A declared type that does not fix the record's type: the reader then has only the record's own name to go by.</summary>
    static bool IsOpen(Type declared) => declared == typeof(object) || declared.IsInterface || declared.IsAbstract;

    /// <summary>
    /// Whether the reader can rebuild a value of this type from its record alone. Lists and
    /// dictionaries are read only into members of their own type, and an enumeration is written
    /// as its underlying number, so in an open member neither would come back as written.
    /// </summary>
    static bool NamesItself(Type t)
    {
        if (t.IsArray) return t.GetArrayRank() == 1 && IsNamedElement(t.GetElementType()!);
        return t == typeof(string) || (Primitives.Code(t) != 0 && !t.IsEnum) || (!t.IsGenericType && SavedTypes.Find(t) != null);
    }

    static bool IsNamedElement(Type e) =>
        e == typeof(object) || e == typeof(string) || (Primitives.Code(e) != 0 && !e.IsEnum)
        || (!e.IsArray && !e.IsGenericType && (e.IsValueType || e.IsSealed) && SavedTypes.Find(e) != null);

    void EnsureLibraryOf(Type t)
    {
        if (Kind(t) == BtClass) Library(Shape(t).Library);
    }

    int Library(string name)
    {
        if (libraries.TryGetValue(name, out int id)) return id;
        libraries[name] = id = nextId++;
        w.Write(BinaryLibrary);
        w.Write(id);
        w.Write(name);
        return id;
    }

    static SavedTypes.Shape Shape(Type t) => SavedTypes.Find(t) ?? throw new NotSupportedException($"{t} is not a saved type.");

    static bool IsGeneric(Type t, Type definition) => t.IsGenericType && t.GetGenericTypeDefinition() == definition;

    /// <summary>A list or dictionary type's name with its arguments, each with its library.</summary>
    static string SystemTypeName(Type t)
    {
        var definition = IsGeneric(t, typeof(List<>)) ? ListTypeName : DictionaryTypeName;
        return definition + "[" + string.Join(",", t.GetGenericArguments().Select(a => "[" + QualifiedName(a) + "]")) + "]";
    }

    static string QualifiedName(Type t)
    {
        var (name, library) = NameAndLibrary(t);
        return name + ", " + library;
    }

    static (string Name, string Library) NameAndLibrary(Type t)
    {
        if (IsGeneric(t, typeof(List<>)) || IsGeneric(t, typeof(Dictionary<,>))) return (SystemTypeName(t), SystemLibrary);
        if (t.IsArray)
        {
            var (name, library) = NameAndLibrary(t.GetElementType()!);
            return (name + "[]", library);
        }
        var shape = SavedTypes.Find(t);
        return shape != null ? (shape.Name, shape.Library) : (t.FullName ?? t.Name, SystemLibrary);
    }
}
