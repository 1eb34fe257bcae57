using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Motion;

/// <summary>
/// Plays clips on its node tree from named states, layer by layer, after the frame's updates:
/// play from the start, cross-fades, triggers, transitions at exit times, and clip events that
/// call named methods on this node's components (events of the state faded out do not fire).
/// Being enabled again starts the default states afresh unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component
{
    readonly record struct Key(Node Node, ClipChannel Channel, string Field);

    readonly List<AnimatorLayer> layers = new();
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly Dictionary<Key, float> pose = new();
    readonly Dictionary<Key, float> layerPose = new();
    readonly Dictionary<Key, AnimationClip.Binding> fieldBindings = new();
    readonly Dictionary<(string, Node), Node?> pathCache = new();
    bool pendingReset = true;

    public Animator() => layers.Add(new AnimatorLayer("Base", 1f));

    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public AnimatorLayer BaseLayer => layers[0];
    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>True to play on real time, unaffected by the time scale.</summary>
    public bool RealTime { get; set; }
    public bool KeepStateOnDisable { get; set; }

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, weight);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip clip) => BaseLayer.AddState(name, clip);

    public AnimatorLayer AddAnyStateTransition(string to, string? trigger = null, float? exitTime = null, float duration = AnimatorLayer.DefaultFade) =>
        BaseLayer.AddAnyStateTransition(to, trigger, exitTime, duration);

    // ---- control ----

    /// <summary>Plays the state from a normalised time (0 the start), dropping any cross-fade.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        EnsureStarted();
        var l = layers[layer];
        var s = l.State(state);
        l.current = s;
        l.currentTime = normalizedTime * s.Clip.Length;
        l.eventCursor = l.currentTime - 1e-6f;
        l.previous = null;
        l.fadeDuration = 0;
    }

    /// <summary>Fades into the state from its start over a fraction of the state now playing.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = 0)
    {
        EnsureStarted();
        var l = layers[layer];
        var s = l.State(state);
        float seconds = l.current == null ? 0 : normalizedDuration * l.current.Clip.Length / MathF.Max(1e-6f, MathF.Abs(l.current.Speed));
        if (seconds <= 0 || l.current == null) { Play(state, layer); return; }
        l.previous = l.current;
        l.previousTime = l.currentTime;
        l.current = s;
        l.currentTime = 0;
        l.eventCursor = -1e-6f;
        l.fadeElapsed = 0;
        l.fadeDuration = seconds;
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public string CurrentStateName(int layer = 0)
    {
        EnsureStarted();
        return layers[layer].current?.Name ?? "";
    }
    public bool IsInState(string name, int layer = 0) => CurrentStateName(layer) == name;

    /// <summary>Seconds played over the clip's length; past 1 once a clip has played through (looping clips keep counting).</summary>
    public float NormalizedTime(int layer = 0)
    {
        EnsureStarted();
        return layers[layer].CurrentNormalizedTime;
    }

    public bool IsInTransition(int layer = 0) => layers[layer].previous != null;

    // ---- life cycle ----

    protected override void OnDisable()
    {
        if (KeepStateOnDisable) return;
        // Triggers set before the next enable's first frame must survive, so they are cleared here.
        pendingReset = true;
        triggers.Clear();
    }

    /// <summary>Starts the default states when the animator is new or enabled again (states are often added after it is).</summary>
    void EnsureStarted()
    {
        if (!pendingReset) return;
        pendingReset = false;
        foreach (var l in layers)
        {
            l.previous = null;
            l.current = null;
            if (l.DefaultState != null) StartState(l, l.DefaultState);
        }
    }

    static void StartState(AnimatorLayer l, AnimatorState s)
    {
        l.current = s;
        l.currentTime = 0;
        l.eventCursor = -1e-6f;
    }

    protected override void LateUpdate() => Step((RealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);

    /// <summary>Advances every layer by seconds and writes the pose; the frame loop calls it after the updates.</summary>
    internal void Step(float dt)
    {
        EnsureStarted();
        foreach (var l in layers)
        {
            if (l.current == null) continue;
            TakeTransition(l);
            var s = l.current!;
            l.currentTime += dt * s.Speed;
            if (!s.Clip.Loop) l.currentTime = MathF.Min(l.currentTime, s.Clip.Length * MaxNormalized);
            if (l.previous != null)
            {
                l.previousTime += dt * l.previous.Speed;
                l.fadeElapsed += dt;
                if (l.fadeElapsed >= l.fadeDuration) l.previous = null;
            }
            FireEvents(l);
            if (!IsAlive || !IsActiveAndEnabled) return;
        }
        WritePose();
    }

    // Keeps time bounded for a clip that has ended, so its normalised time stays readable.
    const float MaxNormalized = 1e6f;

    void TakeTransition(AnimatorLayer l)
    {
        if (l.previous != null) return;
        var t = FindTransition(l.anyState, l) ?? FindTransition(l.current!.transitions, l);
        if (t == null) return;
        if (t.Trigger != null) triggers.Remove(t.Trigger);
        CrossFade(t.To, t.Duration, layers.IndexOf(l));
    }

    AnimatorTransition? FindTransition(List<AnimatorTransition> list, AnimatorLayer l)
    {
        foreach (var t in list)
        {
            // A trigger-less way from any state back into the state itself would restart it every frame.
            if (list == l.anyState && t.Trigger == null && t.To == l.current!.Name) continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger)) continue;
            if (t.ExitTime is { } exit && l.CurrentNormalizedTime < exit) continue;
            return t;
        }
        return null;
    }

    void FireEvents(AnimatorLayer l)
    {
        var clip = l.current!.Clip;
        float from = l.eventCursor, to = l.currentTime;
        l.eventCursor = to;
        if (clip.Events.Count == 0 || to <= from) return;
        var state = l.current;
        foreach (var e in clip.Events)
        {
            int times;
            if (!clip.Loop) times = from < e.Time && e.Time <= to ? 1 : 0;
            else times = (int)MathF.Floor((to - e.Time) / clip.Length) - (int)MathF.Floor((from - e.Time) / clip.Length);
            for (int i = 0; i < times; i++)
            {
                Node.SendMessage(e.Method, e.Argument);
                // An event may switch or stop the animation; the rest of this pass belongs to the old state.
                if (!IsAlive || !IsActiveAndEnabled || l.current != state) return;
            }
        }
    }

    // ---- pose ----

    void WritePose()
    {
        pose.Clear();
        foreach (var l in layers)
        {
            if (l.current == null) continue;
            layerPose.Clear();
            Sample(l.current.Clip, l.currentTime, 1f, layerPose, blend: false);
            if (l.previous != null)
            {
                float w = l.fadeDuration <= 0 ? 1f : Math.Clamp(l.fadeElapsed / l.fadeDuration, 0f, 1f);
                Sample(l.previous.Clip, l.previousTime, 1f - w, layerPose, blend: true);
            }
            foreach (var (key, value) in layerPose)
            {
                float below = pose.TryGetValue(key, out var v) ? v : Read(key);
                pose[key] = below + (value - below) * l.Weight;
            }
        }
        Apply();
    }

    /// <summary>
    /// Writes the clip's values; when blending the fading-out clip in, a channel both share is
    /// mixed by the weight and a channel only the old clip has is left as it stands.
    /// </summary>
    void Sample(AnimationClip clip, float time, float weight, Dictionary<Key, float> into, bool blend)
    {
        float t = clip.Loop ? Wrap(time, clip.Length) : MathF.Min(time, clip.Length);
        foreach (var b in clip.Bindings)
        {
            var node = Resolve(b.Path);
            if (node == null) continue;
            var key = new Key(node, b.Channel, b.Field);
            if (b.Channel == ClipChannel.Field) fieldBindings[key] = b;
            float value = b.Evaluate(t);
            if (!blend) into[key] = value;
            else if (into.TryGetValue(key, out var newer)) into[key] = newer + (value - newer) * weight;
        }
    }

    static float Wrap(float t, float length)
    {
        float r = t % length;
        return r < 0 ? r + length : r;
    }

    Node? Resolve(string path)
    {
        if (path.Length == 0) return Node;
        if (pathCache.TryGetValue((path, Node), out var cached) && cached is { IsAlive: true }) return cached;
        var found = Node.Find(path);
        pathCache[(path, Node)] = found;
        return found;
    }

    float Read(Key key)
    {
        var n = key.Node;
        switch (key.Channel)
        {
            case ClipChannel.PositionX: return n.LocalPosition.X;
            case ClipChannel.PositionY: return n.LocalPosition.Y;
            case ClipChannel.PositionZ: return n.LocalPosition.Z;
            case ClipChannel.EulerX: return Euler.Signed(n.LocalEulerAngles.X);
            case ClipChannel.EulerY: return Euler.Signed(n.LocalEulerAngles.Y);
            case ClipChannel.EulerZ: return Euler.Signed(n.LocalEulerAngles.Z);
            case ClipChannel.ScaleX: return n.LocalScale.X;
            case ClipChannel.ScaleY: return n.LocalScale.Y;
            case ClipChannel.ScaleZ: return n.LocalScale.Z;
            case ClipChannel.ColorR: return ReadColor(n)?.R ?? 0;
            case ClipChannel.ColorG: return ReadColor(n)?.G ?? 0;
            case ClipChannel.ColorB: return ReadColor(n)?.B ?? 0;
            case ClipChannel.Alpha: return ReadColor(n)?.A ?? 0;
            default:
                var b = fieldBindings[key];
                return b.Getter?.Invoke(n) ?? 0;
        }
    }

    static Color? ReadColor(Node n)
    {
        if (n.GetComponent<IColorTarget>() is { } target) return target.Color;
        return n.GetComponent<MeshRenderer>()?.Material?.Color;
    }

    static void WriteColor(Node n, Func<Color, Color> change)
    {
        if (n.GetComponent<IColorTarget>() is { } target) target.Color = change(target.Color);
        else if (n.GetComponent<MeshRenderer>()?.Material is { } m) m.Color = change(m.Color);
    }

    void Apply()
    {
        foreach (var (key, v) in pose)
        {
            var n = key.Node;
            if (!n.IsAlive) continue;
            switch (key.Channel)
            {
                case ClipChannel.PositionX: n.LocalPosition = n.LocalPosition with { X = v }; break;
                case ClipChannel.PositionY: n.LocalPosition = n.LocalPosition with { Y = v }; break;
                case ClipChannel.PositionZ: n.LocalPosition = n.LocalPosition with { Z = v }; break;
                case ClipChannel.ScaleX: n.LocalScale = n.LocalScale with { X = v }; break;
                case ClipChannel.ScaleY: n.LocalScale = n.LocalScale with { Y = v }; break;
                case ClipChannel.ScaleZ: n.LocalScale = n.LocalScale with { Z = v }; break;
                case ClipChannel.EulerX or ClipChannel.EulerY or ClipChannel.EulerZ: break;
                case ClipChannel.ColorR: WriteColor(n, c => c with { R = v }); break;
                case ClipChannel.ColorG: WriteColor(n, c => c with { G = v }); break;
                case ClipChannel.ColorB: WriteColor(n, c => c with { B = v }); break;
                case ClipChannel.Alpha: WriteColor(n, c => c with { A = v }); break;
                case ClipChannel.Field: fieldBindings[key].Setter!(n, v); break;
            }
        }
        // Euler angles are written once per node from all three channels, so no axis is lost in a round trip.
        foreach (var (key, _) in pose)
        {
            if (key.Channel is not (ClipChannel.EulerX or ClipChannel.EulerY or ClipChannel.EulerZ)) continue;
            var n = key.Node;
            bool hx = pose.TryGetValue(key with { Channel = ClipChannel.EulerX }, out var x);
            bool hy = pose.TryGetValue(key with { Channel = ClipChannel.EulerY }, out var y);
            bool hz = pose.TryGetValue(key with { Channel = ClipChannel.EulerZ }, out var z);
            // Only the first Euler channel of a node writes.
            var first = hx ? ClipChannel.EulerX : hy ? ClipChannel.EulerY : ClipChannel.EulerZ;
            if (key.Channel != first || !n.IsAlive) continue;
            var e = hx && hy && hz ? Vector3.Zero : n.LocalEulerAngles;
            n.LocalEulerAngles = new Vector3(hx ? x : e.X, hy ? y : e.Y, hz ? z : e.Z);
        }
    }
}
