using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace ZelPackage;

/// <summary>
/// Reads a binary object stream into the game's saved types only. The stream is decoded by
/// System.Formats.Nrbf (which creates nothing but records), every class record must name a
/// type of <see cref="SavedTypes"/> or a list or dictionary, and each record is mapped into
/// the type its field declares. Anything else is an <see cref="InvalidDataException"/>, and the
/// caller gets either the whole graph or nothing.
/// </summary>
public sealed class NrbfReader
{
    /// <summary>How deep records may nest; deeper streams are refused rather than risking the stack.</summary>
    public const int MaxDepth = 64;
    /// <summary>The longest stream read: far above any record the game saves, far below what would strain the memory.</summary>
    public const int MaxStreamBytes = 8 << 20;
    /// <summary>The longest array a stream may declare.</summary>
    public const int MaxArrayLength = 1 << 20;

    readonly Dictionary<SerializationRecordId, object> made = new();
    /// <summary>The type the envelope's body must have, when the caller asks for one.</summary>
    readonly Type? bodyType;
    /// <summary>
    /// Array elements the stream can still pay for. Every element of an array takes at least one
    /// byte of the stream as our writer makes it, so all arrays together hold at most as many
    /// elements as the stream has bytes; a declared length beyond that is refused before anything
    /// of that size is allocated (a run of nulls can declare millions of elements in a few bytes).
    /// </summary>
    long elementBudget;

    NrbfReader(Type? bodyType, long streamBytes)
    {
        this.bodyType = bodyType;
        elementBudget = streamBytes;
    }

    public static T Read<T>(byte[] bytes) => (T)Read(bytes, typeof(T))!;

    public static object? Read(byte[] bytes, Type expected) => Read(bytes, expected, null);

    /// <summary>An envelope whose body is mapped into <paramref name="body"/>: a body of another type is refused like any other mismatch.</summary>
    public static FileData ReadEnvelope(byte[] bytes, Type body) =>
        (FileData?)Read(bytes, typeof(FileData), body) ?? throw new InvalidDataException("The stream holds no envelope.");

    public static object? Read(Stream stream, Type expected)
    {
        using var ms = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = stream.Read(buffer)) > 0)
        {
            if (ms.Length + n > MaxStreamBytes) throw TooLong();
            ms.Write(buffer, 0, n);
        }
        return Read(ms.ToArray(), expected, null);
    }

    static object? Read(byte[] bytes, Type expected, Type? body)
    {
        if (bytes.Length > MaxStreamBytes) throw TooLong();
        SerializationRecord root;
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        try
        {
            using var ms = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(ms, out records, leaveOpen: true);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("Not a readable save stream: " + e.Message, e);
        }
        foreach (var r in records.Values)
            if (r is ClassRecord c && !IsKnown(c)) throw new InvalidDataException($"The stream names the unknown type \"{c.TypeName.AssemblyQualifiedName}\".");
        try
        {
            return new NrbfReader(body, bytes.Length).MapRecord(root, expected, 0);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("The stream does not fit the saved types: " + e.Message, e);
        }
    }

    static InvalidDataException TooLong() => new($"The stream is longer than {MaxStreamBytes} bytes.");

    static bool IsKnown(ClassRecord c)
    {
        var name = c.TypeName;
        if (name.IsConstructedGenericType)
        {
            var definition = name.GetGenericTypeDefinition().FullName;
            return definition is NrbfWriter.ListTypeName or NrbfWriter.DictionaryTypeName;
        }
        return SavedTypes.Find(name.AssemblyName?.Name ?? "", name.FullName) != null;
    }

    object? MapRaw(object? raw, Type expected, int depth) => raw switch
    {
        null => expected.IsValueType ? throw new InvalidDataException($"A {expected} is missing.") : null,
        SerializationRecord r => MapRecord(r, expected, depth),
        _ => Primitive(raw, expected),
    };

    object? MapRecord(SerializationRecord record, Type expected, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("The stream nests too deeply.");
        switch (record)
        {
            case PrimitiveTypeRecord p:
                return Primitive(p.Value, expected);
            case ClassRecord c:
                if (made.TryGetValue(c.Id, out var existing))
                    return expected.IsInstanceOfType(existing) ? existing : throw Mismatch(c, expected);
                return MapClass(c, expected, depth);
            case ArrayRecord a:
                if (made.TryGetValue(a.Id, out var array))
                    return expected.IsInstanceOfType(array) ? array : throw Mismatch(a, expected);
                return MapArray(a, expected == typeof(object) ? ArrayTypeOf(a) : expected, depth);
            default:
                throw Mismatch(record, expected);
        }
    }

    object MapClass(ClassRecord c, Type expected, int depth)
    {
        if (expected.IsGenericType && expected.GetGenericTypeDefinition() == typeof(List<>)) return MapList(c, expected, depth);
        if (expected.IsGenericType && expected.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return MapDictionary(c, expected, depth);
        var shape = SavedTypes.Find(c.TypeName.AssemblyName?.Name ?? "", c.TypeName.FullName) ?? throw Mismatch(c, expected);
        if (!expected.IsAssignableFrom(shape.Type)) throw Mismatch(c, expected);
        var obj = Create(shape.Type);
        made[c.Id] = obj;
        foreach (var f in shape.Fields)
        {
            // A member the stream lacks keeps the type's default, so a record saved before a field was added still reads.
            if (!c.HasMember(f.Name)) continue;
            var type = depth == 0 && bodyType != null && obj is FileData && f.Name == nameof(FileData.fileBody) ? bodyType : f.FieldType;
            f.SetValue(obj, MapRaw(c.GetRawValue(f.Name), type, depth + 1));
        }
        return obj;
    }

    object MapList(ClassRecord c, Type expected, int depth)
    {
        RequireGeneric(c, NrbfWriter.ListTypeName, expected);
        var itemType = expected.GetGenericArguments()[0];
        var items = (Array)MapRaw(c.GetRawValue(NrbfWriter.ListItems), itemType.MakeArrayType(), depth + 1)!;
        int size = c.GetInt32(NrbfWriter.ListSize);
        if (size < 0 || size > items.Length) throw new InvalidDataException("A list's size does not fit its items.");
        var list = (IList)Activator.CreateInstance(expected, size)!;
        for (int i = 0; i < size; i++) list.Add(items.GetValue(i));
        made[c.Id] = list;
        return list;
    }

    object MapDictionary(ClassRecord c, Type expected, int depth)
    {
        RequireGeneric(c, NrbfWriter.DictionaryTypeName, expected);
        var args = expected.GetGenericArguments();
        var keys = (Array?)MapRaw(c.GetRawValue(NrbfWriter.DictionaryKeys), args[0].MakeArrayType(), depth + 1);
        var values = (Array?)MapRaw(c.GetRawValue(NrbfWriter.DictionaryValues), args[1].MakeArrayType(), depth + 1);
        if (keys == null || values == null || keys.Length != values.Length) throw new InvalidDataException("A dictionary's keys and values do not pair up.");
        var dictionary = (IDictionary)Activator.CreateInstance(expected, keys.Length)!;
        for (int i = 0; i < keys.Length; i++)
        {
            var key = keys.GetValue(i) ?? throw new InvalidDataException("A dictionary key is missing.");
            if (dictionary.Contains(key)) throw new InvalidDataException("A dictionary key appears twice.");
            dictionary.Add(key, values.GetValue(i));
        }
        made[c.Id] = dictionary;
        return dictionary;
    }

    Array MapArray(ArrayRecord a, Type expected, int depth)
    {
        if (!expected.IsArray || expected.GetArrayRank() != 1 || a.Rank != 1) throw Mismatch(a, expected);
        Afford(a.Lengths[0]);
        var element = expected.GetElementType()!;
        Array result;
        byte code = Primitives.Code(element);
        if (code != 0)
        {
            var raw = a.GetArray(element.IsEnum ? Enum.GetUnderlyingType(element).MakeArrayType() : expected);
            if (!element.IsEnum) result = raw;
            else
            {
                result = Array.CreateInstance(element, raw.Length);
                for (int i = 0; i < raw.Length; i++) result.SetValue(Enum.ToObject(element, raw.GetValue(i)!), i);
            }
        }
        else if (element == typeof(string))
        {
            result = a.GetArray(typeof(string[]), allowNulls: true);
        }
        else
        {
            if (a is not SZArrayRecord<SerializationRecord> records) throw Mismatch(a, expected);
            var items = records.GetArray(allowNulls: true);
            result = Array.CreateInstance(element, items.Length);
            made[a.Id] = result;
            for (int i = 0; i < items.Length; i++)
                result.SetValue(items[i] == null ? MapRaw(null, element, depth + 1) : MapRecord(items[i]!, element, depth + 1), i);
        }
        made[a.Id] = result;
        return result;
    }

    /// <summary>Takes an array's declared length from the budget; a length the stream cannot hold is refused.</summary>
    void Afford(int length)
    {
        if (length < 0 || length > MaxArrayLength) throw new InvalidDataException($"An array declares {length} elements; at most {MaxArrayLength} are read.");
        if (length > elementBudget) throw new InvalidDataException($"An array declares {length} elements, more than the stream can hold.");
        elementBudget -= length;
    }

    /// <summary>The array type a record names, for an array held in a member of type object.</summary>
    static Type ArrayTypeOf(ArrayRecord a)
    {
        var name = a.TypeName;
        if (!name.IsSZArray) throw Mismatch(a, typeof(object));
        var element = name.GetElementType();
        var known = element.FullName switch
        {
            "System.Object" => typeof(object),
            "System.String" => typeof(string),
            "System.Boolean" => typeof(bool),
            "System.Byte" => typeof(byte),
            "System.SByte" => typeof(sbyte),
            "System.Char" => typeof(char),
            "System.Int16" => typeof(short),
            "System.UInt16" => typeof(ushort),
            "System.Int32" => typeof(int),
            "System.UInt32" => typeof(uint),
            "System.Int64" => typeof(long),
            "System.UInt64" => typeof(ulong),
            "System.Single" => typeof(float),
            "System.Double" => typeof(double),
            "System.Decimal" => typeof(decimal),
            "System.DateTime" => typeof(DateTime),
            "System.TimeSpan" => typeof(TimeSpan),
            _ => SavedTypes.Find(element.AssemblyName?.Name ?? "", element.FullName)?.Type,
        };
        return known?.MakeArrayType() ?? throw Mismatch(a, typeof(object));
    }

    static object Primitive(object value, Type expected)
    {
        if (expected.IsEnum)
        {
            if (value.GetType() != Enum.GetUnderlyingType(expected)) throw new InvalidDataException($"A {value.GetType()} cannot be a {expected}.");
            return Enum.ToObject(expected, value);
        }
        if (value.GetType() == expected || (expected == typeof(object) && (value is string || Primitives.Code(value.GetType()) != 0))) return value;
        throw new InvalidDataException($"A {value.GetType()} cannot be a {expected}.");
    }

    static void RequireGeneric(ClassRecord c, string definition, Type expected)
    {
        if (!c.TypeName.IsConstructedGenericType || c.TypeName.GetGenericTypeDefinition().FullName != definition) throw Mismatch(c, expected);
    }

    /// <summary>A fresh object of a saved type: its own parameterless constructor when it has one, so field defaults hold.</summary>
    static object Create(Type type)
    {
        if (type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) == null)
            return type.IsValueType ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
        return Activator.CreateInstance(type, nonPublic: true)!;
    }

    static InvalidDataException Mismatch(SerializationRecord r, Type expected) =>
        new($"A {r.RecordType} record of \"{r.TypeName.FullName}\" cannot be a {expected}.");
}
