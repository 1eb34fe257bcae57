/*
 * Calls a component's methods by name through reflection. Invoke takes the type's methods from
 * Candidates, which caches them under a lock, and calls the first whose parameter accepts the
 * argument, else one without parameters. FindParameterless searches afresh on each call.
 */
using System.Reflection;

namespace Engine.Core;

/// <summary>Calls methods by name on components, with a per-type cache.</summary>
internal static class MessageDispatch
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly Dictionary<(Type, string), MethodInfo[]> cache = new();

    public static MethodInfo? FindParameterless(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            // Each level is searched by itself because reflection on a derived type leaves out
            // private methods of its bases.
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }

    static MethodInfo[] Candidates(Type type, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name), out var found)) return found;
            var list = new List<MethodInfo>();
            // Walks from derived to base, so a derived match is tried first; an empty result is
            // cached too.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
            found = list.ToArray();
            cache[(type, name)] = found;
            return found;
        }
    }

    /// <summary>Calls the best match; a component without the method is skipped.</summary>
    public static void Invoke(Component target, string name, object? argument)
    {
        var methods = Candidates(target.GetType(), name);
        if (methods.Length == 0) return;
        MethodInfo? zeroArg = null;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { zeroArg ??= m; continue; }
            var pt = ps[0].ParameterType;
            // Null fits a reference or nullable parameter, so Hit(string) gets null ahead of
            // Hit(); a boxed int fits int or object, not long.
            if (argument == null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) != null : pt.IsInstanceOfType(argument))
            {
                m.Invoke(target, [argument]);
                return;
            }
        }
        // Also reached when an argument was given but fits no parameter; it is then dropped.
        zeroArg?.Invoke(target, null);
    }
}
