using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZelPackage;

/// <summary>
/// The types a save stream may hold: the framework's own (the envelope, timers, observable
/// values), every type marked [Serializable] in the game's assemblies, and any registered by
/// hand. A stream is written under these names and read back only into these types, so bytes
/// from a file or a peer never choose what gets created.
/// </summary>
public static class SavedTypes
{
    /// <summary>How one saved type is laid out in a stream.</summary>
    public sealed class Shape
    {
        internal Shape(Type type, FieldInfo[] fields)
        {
            Type = type;
            Name = type.FullName ?? type.Name;
            Library = LibraryOf(type);
            Fields = fields;
            MemberNames = fields.Select(f => f.Name).ToArray();
        }

        public Type Type { get; }
        /// <summary>The full name written in the class record.</summary>
        public string Name { get; }
        /// <summary>The name of the library record that goes with it.</summary>
        public string Library { get; }
        /// <summary>The saved fields in declaration order, base class first.</summary>
        public FieldInfo[] Fields { get; }
        public string[] MemberNames { get; }
    }

    static readonly Type[] Framework =
    [
        typeof(FileData), typeof(TimerEntity),
        typeof(ObservableBool), typeof(ObservableInt), typeof(ObservableLong),
        typeof(ObservableFloat), typeof(ObservableDouble), typeof(ObservableString),
    ];

    static readonly object gate = new();
    static readonly Dictionary<Type, Shape> byType = new();
    static readonly Dictionary<(string Library, string Name), Shape> byName = new();
    static readonly HashSet<Assembly> scanned = new();

    /// <summary>The library name written for a type: its assembly's simple name.</summary>
    public static string LibraryOf(Type type) => type.Assembly.GetName().Name ?? "";

    /// <summary>Allows a type in save streams (for types not marked [Serializable]).</summary>
    public static void Register(Type type)
    {
        lock (gate) Add(type);
    }

    /// <summary>The shape of a type allowed in streams, or null.</summary>
    public static Shape? Find(Type type)
    {
        lock (gate)
        {
            if (byType.TryGetValue(type, out var s)) return s;
            Scan();
            return byType.GetValueOrDefault(type);
        }
    }

    /// <summary>The shape of the type a stream names, or null when the game has no such saved type.</summary>
    public static Shape? Find(string library, string name)
    {
        lock (gate)
        {
            if (byName.TryGetValue((library, name), out var s)) return s;
            Scan();
            return byName.GetValueOrDefault((library, name));
        }
    }

    /// <summary>Every allowed type, for tools that list them.</summary>
    public static IReadOnlyList<Shape> All()
    {
        lock (gate)
        {
            Scan();
            return byType.Values.OrderBy(s => s.Library, StringComparer.Ordinal).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        }
    }

    static void Add(Type type)
    {
        if (byType.ContainsKey(type)) return;
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsAbstract || type.IsInterface
            || type.ContainsGenericParameters || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
            throw new ArgumentException($"{type} cannot be a saved record type.", nameof(type));
        var shape = new Shape(type, SavedFields(type));
        byType[type] = shape;
        byName[(shape.Library, shape.Name)] = shape;
    }

    static void Scan()
    {
        foreach (var t in Framework) Add(t);
        var game = typeof(SavedTypes).Assembly;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic || !scanned.Add(asm)) continue;
            if (asm != game && !asm.GetReferencedAssemblies().Any(r => r.FullName == game.FullName)) continue;
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
            foreach (var t in types.OrderBy(t => t.MetadataToken))
                if (IsMarked(t)) Add(t);
        }
    }

    // [Serializable] and [NonSerialized] stay the marks of saved types and unsaved fields; only
    // the old formatter that read them is obsolete, hence the warning is off for these two tests.
#pragma warning disable SYSLIB0050
    static bool IsSerializableMark(Type t) => (t.Attributes & TypeAttributes.Serializable) != 0;
    static bool IsNonSerializedMark(FieldInfo f) => (f.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050

    // The compiler marks its own closure classes [Serializable]; those are never saved records.
    static bool IsMarked(Type t) =>
        IsSerializableMark(t) && !t.IsEnum && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(t) && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null
        && !t.Name.Contains('<') && !(t.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) ?? false);

    static FieldInfo[] SavedFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Insert(0, t);
        var fields = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                if (IsNonSerializedMark(f) || IsHandlerList(f.FieldType)) continue;
                if (!names.Add(f.Name)) throw new ArgumentException($"{type} has two saved fields named {f.Name}.", nameof(type));
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }

    /// <summary>Handler lists of events (delegates, their arrays, and event structs holding only those) are never saved.</summary>
    internal static bool IsHandlerList(Type t)
    {
        if (typeof(Delegate).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsHandlerList(t.GetElementType()!);
        if (!t.IsValueType || t.IsPrimitive || t.IsEnum) return false;
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return fields.Length > 0 && fields.All(f => IsHandlerList(f.FieldType));
    }
}
