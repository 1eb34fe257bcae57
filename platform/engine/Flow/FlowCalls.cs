/*
 * Finds the method a graph file names through FlowRegistry and wraps it in a delegate that takes
 * the running graph. Bind chooses by the argument's kind, and Compile builds the call as an
 * expression tree, kept in one static table per method. The argument's value is read when the
 * delegate runs, so a variable gives what it holds in that graph at that moment.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Flow;

/// <summary>Binds operations named in graph files to compiled delegates once, at load.</summary>
internal static class FlowCalls
{
    internal readonly record struct Bound(Action<FlowGraph>? Static, Action<object, FlowGraph>? Instance);

    static readonly Dictionary<MethodInfo, Action<object?, FlowGraph, FlowArgument>> compiled = new();

    /// <summary>The operation <paramref name="method"/> of <paramref name="type"/>, static when <paramref name="instanceType"/> is null.</summary>
    public static Bound Bind(Type type, string method, Type? instanceType, FlowArgument argument, FlowLoadContext context, string field)
    {
        bool isStatic = instanceType == null;
        // An unset argument still has a default Kind, so null has to stand for "no argument" here.
        FlowValueKind? kind = argument.IsSet ? argument.Kind : null;
        var info = FlowRegistry.FindMethod(type, method, isStatic, kind);
        if (info == null)
        {
            var wanted = kind == null ? "no argument" : $"one {FlowVariables.Word(kind.Value)} argument";
            throw context.Error($"{type.Name} has no public {(isStatic ? "static " : "")}operation {method} taking {wanted}{FlowRegistry.Describe(type, method, isStatic)}.", field);
        }
        var call = Compile(info);
        var arg = argument;
        return isStatic
            ? new Bound(g => call(null, g, arg), null)
            : new Bound(null, (o, g) => call(o, g, arg));
    }

    static Action<object?, FlowGraph, FlowArgument> Compile(MethodInfo info)
    {
        // The lock spans lookup, compiling and storing, so two loads at once cannot compile the
        // same method twice.
        lock (compiled)
        {
            if (compiled.TryGetValue(info, out var found)) return found;
            var target = Expression.Parameter(typeof(object), "target");
            var graph = Expression.Parameter(typeof(FlowGraph), "graph");
            var arg = Expression.Parameter(typeof(FlowArgument), "argument");
            // An operation without parameters gets an empty list, and the argument is then not
            // read.
            var args = info.GetParameters().Select(p => (Expression)Expression.Call(arg, Getter(p.ParameterType), graph)).ToArray();
            var instance = info.IsStatic ? null : Expression.Convert(target, info.DeclaringType!);
            var body = Expression.Call(instance, info, args);
            var lambda = Expression.Lambda<Action<object?, FlowGraph, FlowArgument>>(body, target, graph, arg).Compile();
            compiled[info] = lambda;
            return lambda;
        }
    }

    /// <summary>
    /// The getter's return type must match the parameter, or building the call expression throws.
    /// An int literal 3 for a float parameter goes through GetFloat, which gives 3f.
    /// </summary>
    static MethodInfo Getter(Type parameter) => typeof(FlowArgument).GetMethod(
        parameter == typeof(int) ? nameof(FlowArgument.GetInt)
        : parameter == typeof(float) ? nameof(FlowArgument.GetFloat)
        : parameter == typeof(bool) ? nameof(FlowArgument.GetBool)
        : nameof(FlowArgument.GetText))!;
}
