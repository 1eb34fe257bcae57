using System.Reflection;

namespace ZelPackage;

/// <summary>The game's own types in a fixed order, for the start-up steps that walk every subclass of a base.</summary>
public static class GameTypes
{
    static Type[]? all;

    /// <summary>Concrete (non-abstract, non-generic) subclasses of the base, in the order the assemblies declare them.</summary>
    public static IEnumerable<Type> ConcreteSubclassesOf(Type baseType) =>
        All().Where(t => !t.IsAbstract && !t.ContainsGenericParameters && baseType.IsAssignableFrom(t) && t != baseType);

    static Type[] All()
    {
        if (all != null) return all;
        var gameAssembly = typeof(GameTypes).Assembly;
        var list = new List<Type>();
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies().OrderBy(a => a == gameAssembly ? 0 : 1).ThenBy(a => a.FullName, StringComparer.Ordinal))
        {
            if (asm.IsDynamic || !References(asm, gameAssembly)) continue;
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
            list.AddRange(types.OrderBy(t => t.MetadataToken));
        }
        return all = list.ToArray();
    }

    static bool References(Assembly asm, Assembly game) =>
        asm == game || asm.GetReferencedAssemblies().Any(r => r.FullName == game.FullName);

    /// <summary>
    /// Lists the types on another core now (loading every type of the game's assemblies takes a
    /// while); call it once the game's assemblies are loaded, as the desktop app does before its
    /// window opens. A list asked for meanwhile is made again, the same.
    /// </summary>
    public static Task ListAhead() => Task.Run(() => All());

    /// <summary>Forgets the type list so assemblies loaded since are seen.</summary>
    public static void Refresh() => all = null;
}
