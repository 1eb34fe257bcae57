using System.Reflection;
using Engine.Core;

namespace Engine.Flow;

/// <summary>
/// What graph files may name: action types by name, and the types whose public operations
/// graphs may call ("Type.Method" for static ones, a type and a method for a scene component's).
/// Only registered types are reachable, so a data file cannot call arbitrary code.
/// </summary>
public static class FlowRegistry
{
    internal sealed class ActionType(string name, Type type, Func<FlowAction> create, Dictionary<string, FieldInfo> fields)
    {
        public string Name { get; } = name;
        public Type Type { get; } = type;
        public Func<FlowAction> Create { get; } = create;
        public Dictionary<string, FieldInfo> Fields { get; } = fields;
    }

    static readonly Dictionary<string, ActionType> actions = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Type> operationTypes = new(StringComparer.Ordinal);

    static FlowRegistry()
    {
        RegisterAction<CallStaticAction>("CallStatic");
        RegisterAction<CallMethodAction>("CallMethod");
        RegisterAction<WaitAction>("Wait");
        RegisterAction<SendEventAction>("SendEvent");
        RegisterAction<SetVariableAction>("SetVariable");
        RegisterAction<LogAction>("Log");
    }

    /// <summary>Makes an action type available to graph files under its class name, or the given name.</summary>
    public static void RegisterAction<T>(string? name = null) where T : FlowAction, new()
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var f in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.IsInitOnly) continue;
            if (!FlowFieldReader.Supports(f.FieldType))
                throw new ArgumentException($"{typeof(T).Name}.{f.Name}: a design field cannot be of type {f.FieldType.Name}.");
            fields[f.Name] = f;
        }
        var entry = new ActionType(name ?? typeof(T).Name, typeof(T), () => new T(), fields);
        lock (actions) actions[entry.Name] = entry;
    }

    /// <summary>Lets graphs call the public static operations of the type and the public operations of its components.</summary>
    public static void RegisterOperations(Type type)
    {
        lock (operationTypes)
        {
            operationTypes[type.Name] = type;
            if (type.FullName != null) operationTypes[type.FullName] = type;
        }
    }

    public static bool IsActionRegistered(string name)
    {
        lock (actions) return actions.ContainsKey(name);
    }

    internal static ActionType? FindAction(string name)
    {
        lock (actions) return actions.GetValueOrDefault(name);
    }

    internal static Type? FindOperationType(string name)
    {
        lock (operationTypes) return operationTypes.GetValueOrDefault(name);
    }

    /// <summary>
    /// The public method of the type with this name that takes no argument (kind null) or one of
    /// the kind; an int argument may also go to a float parameter.
    /// </summary>
    internal static MethodInfo? FindMethod(Type type, string name, bool isStatic, FlowValueKind? kind)
    {
        var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        var candidates = type.GetMethods(flags).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
        MethodInfo? Match(Type? parameter) => candidates.FirstOrDefault(m =>
        {
            var ps = m.GetParameters();
            return parameter == null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == parameter;
        });
        return kind switch
        {
            null => Match(null),
            FlowValueKind.Int => Match(typeof(int)) ?? Match(typeof(float)),
            FlowValueKind.Float => Match(typeof(float)),
            FlowValueKind.Bool => Match(typeof(bool)),
            _ => Match(typeof(string)),
        };
    }

    /// <summary>Names the operations a type offers, for error messages.</summary>
    internal static string Describe(Type type, string name, bool isStatic)
    {
        var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        var found = type.GetMethods(flags).Where(m => m.Name == name)
            .Select(m => $"{name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})").ToList();
        return found.Count == 0 ? "" : $" (found {string.Join(", ", found)})";
    }

    internal static bool IsComponentType(Type t) => typeof(Component).IsAssignableFrom(t);
}
