using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// A timed animation of a node tree: curves on transform, colour and alpha channels of nodes
/// found by path from the animated node ("" for itself, "arm/hand" below it), curves on any
/// component field through a setter, colour gradients over the clip, and events at clip times
/// that call a named method on the animated node's components.
/// </summary>
public sealed class AnimationClip
{
    internal readonly record struct Binding(string Path, ClipChannel Channel, string Field, Func<float, float> Evaluate,
        Action<Node, float>? Setter, Func<Node, float>? Getter);

    internal readonly record struct ClipEvent(float Time, string Method, object? Argument);

    internal readonly List<Binding> Bindings = new();
    internal readonly List<ClipEvent> Events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length <= 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than 0 s.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>A curve over clip seconds on one channel of the node at the path.</summary>
    public AnimationClip Animate(string path, ClipChannel channel, Curve curve)
    {
        if (channel == ClipChannel.Field) throw new ArgumentException("Use AnimateField for component fields.", nameof(channel));
        Bindings.Add(new Binding(path, channel, "", curve.Evaluate, null, null));
        return this;
    }

    /// <summary>The node's colour from a gradient read over the clip (0 at the start, 1 at the end).</summary>
    public AnimationClip AnimateColor(string path, Gradient gradient)
    {
        float len = Length;
        Bindings.Add(new Binding(path, ClipChannel.ColorR, "", t => gradient.Evaluate(t / len).R, null, null));
        Bindings.Add(new Binding(path, ClipChannel.ColorG, "", t => gradient.Evaluate(t / len).G, null, null));
        Bindings.Add(new Binding(path, ClipChannel.ColorB, "", t => gradient.Evaluate(t / len).B, null, null));
        Bindings.Add(new Binding(path, ClipChannel.Alpha, "", t => gradient.Evaluate(t / len).A, null, null));
        return this;
    }

    /// <summary>
    /// A component field driven by a curve; <paramref name="field"/> names it so two clips on the
    /// same field blend; with a getter, lower layers and cross-fades blend from its current value.
    /// </summary>
    public AnimationClip AnimateField(string path, string field, Curve curve, Action<Node, float> setter, Func<Node, float>? getter = null)
    {
        Bindings.Add(new Binding(path, ClipChannel.Field, field, curve.Evaluate, setter, getter));
        return this;
    }

    /// <summary>Calls the named method (with the argument, when given) on the animated node's components when play passes the time.</summary>
    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        if (time < 0 || time > Length) throw new ArgumentOutOfRangeException(nameof(time), "An event lies within the clip.");
        Events.Add(new ClipEvent(time, method, argument));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
