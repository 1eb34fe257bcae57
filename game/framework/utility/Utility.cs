using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Small shared operations: calendar days, list and dictionary set-up, copies, waits, bounds.</summary>
public static partial class Utility
{
    const int StringBuilderCapacity = 20;

    /// <summary>The one text builder of the formatting operations; main thread only.</summary>
    public static readonly StringBuilder stringBuilder = new(StringBuilderCapacity);

    /// <summary>Whole calendar days from the date of <paramref name="fromDay"/> to the date of <paramref name="toDay"/>.</summary>
    public static int GetDayDifferent(DateTime fromDay, DateTime toDay) => (int)(toDay.Date - fromDay.Date).TotalDays;

    /// <summary>The same for two OLE Automation dates.</summary>
    public static int GetDayDifferent(double fromDay, double toDay) =>
        GetDayDifferent(DateTime.FromOADate(fromDay), DateTime.FromOADate(toDay));

    public static Dictionary<string, int> DictionaryInit(Dictionary<string, int>? dic, string[] keys)
    {
        dic ??= new Dictionary<string, int>();
        foreach (var k in keys) dic.TryAdd(k, 0);
        return dic;
    }

    public static List<string> ListInit(List<string>? list, string[] items)
    {
        list ??= new List<string>();
        foreach (var item in items)
            if (!list.Contains(item)) list.Add(item);
        return list;
    }

    /// <summary>Copies every instance field of the type, public and not, from source to destination.</summary>
    public static void CopyValue(Type type, object source, object destination)
    {
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            f.SetValue(destination, f.GetValue(source));
    }

    /// <summary>Adds a component of the source's exact type to the node and copies its public fields.</summary>
    public static T? CopyComponent<T>(Component source, Node destination) where T : class
    {
        var type = source.GetType();
        var copy = destination.AddComponent(type);
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            f.SetValue(copy, f.GetValue(source));
        return copy as T;
    }

    /// <summary>A routine that waits the given real seconds, also while the game is paused.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        float start = Time.RealTimeNow;
        while (Time.RealTimeNow < start + time) yield return null;
    }

    /// <summary>The world box of every active renderer below the node, its centre relative to the node.</summary>
    public static Bounds UnionRendererBounds(Node trans)
    {
        var origin = trans.Position;
        var min = origin;
        var max = origin;
        foreach (var r in trans.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled || r.Mesh == null) continue;
            var (bmin, bmax) = WorldBox(r);
            min = Vector3.Min(min, bmin);
            max = Vector3.Max(max, bmax);
        }
        return new Bounds((min + max) / 2 - origin, max - min);
    }

    static (Vector3 min, Vector3 max) WorldBox(MeshRenderer r)
    {
        var m = r.Node.LocalToWorld;
        var lo = r.Mesh!.BoundsMin;
        var hi = r.Mesh.BoundsMax;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>Re-reads the renderers' materials; this renderer has no per-renderer shaders to re-assign.</summary>
    public static void ReAssignShader(Node obj)
    {
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) _ = r.Material;
    }
}

/// <summary>An axis-aligned box: centre and size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size / 2;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;
}
