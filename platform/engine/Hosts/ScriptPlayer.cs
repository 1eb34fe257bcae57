using System.Numerics;
using Engine.Core;
using Engine.Flow;

namespace Engine.Hosts;

/// <summary>
/// Plays a script as the frame's input source. Commands up to the next wait (or screenshot) run
/// at the start of a frame; a key is held for exactly one frame. Screenshots are handed to the host.
/// An <c>until</c> holds the script until a flow graph takes a transition on its event or enters
/// the state of that name, counting what happened since the command before it was carried out
/// (a wait once it ran out; for the first command, since the script began), so an event in the
/// frame of a screenshot, two events of one frame, or the start's first state are not missed.
/// Past its limit the script fails with <see cref="Failure"/>.
/// </summary>
public sealed class ScriptPlayer : IInputSource
{
    readonly Script script;
    readonly Action<string> screenshot;
    int next;
    int framesLeft;
    float resumeAt = -1;
    ScriptCommand? awaiting;
    float awaitLimit;
    int awaitFrom;
    // What the graphs reported since the last command was carried out, in order.
    readonly List<string> happened = new();
    // The frame each name was last reported in, for a failure's message.
    readonly Dictionary<string, int> lastReported = new(StringComparer.Ordinal);
    bool listening;
    Vector2 pointer;
    bool held;
    readonly HashSet<Key> keys = new();

    public ScriptPlayer(Script script, Action<string> screenshot)
    {
        this.script = script;
        this.screenshot = screenshot;
        FlowTrace.Happened += OnHappened;
        listening = true;
    }

    public bool Finished => Failure != null || (next >= script.Commands.Count && framesLeft <= 0 && resumeAt < 0 && awaiting == null);

    /// <summary>Why the script stopped early (an event that did not come in time); null while it is fine.</summary>
    public string? Failure { get; private set; }

    public Vector2 PointerPosition => ReferenceCanvas.ToScreen(pointer);
    public bool PointerHeld => held;
    public bool KeyHeld(Key key) => keys.Contains(key);

    public void Poll()
    {
        keys.Clear();
        if (Failure != null) return;
        if (framesLeft > 0)
        {
            framesLeft--;
            if (framesLeft > 0) return;
            happened.Clear();
        }
        if (resumeAt >= 0)
        {
            if (Time.RealTimeNow < resumeAt) return;
            resumeAt = -1;
            happened.Clear();
        }
        if (awaiting is { } wait)
        {
            if (!TakeHappened(wait.Text))
            {
                if (Time.RealTimeNow < awaitLimit) return;
                Fail(wait);
                return;
            }
            awaiting = null;
        }
        while (next < script.Commands.Count)
        {
            var c = script.Commands[next++];
            if (c.Op == ScriptOp.Until)
            {
                if (TakeHappened(c.Text)) continue;
                awaiting = c;
                awaitLimit = Time.RealTimeNow + c.Number;
                awaitFrom = Time.FrameCount;
                return;
            }
            // Only what happens after this command counts for an until after it.
            happened.Clear();
            switch (c.Op)
            {
                case ScriptOp.WaitFrames:
                    framesLeft = (int)c.Number;
                    if (framesLeft > 0) return;
                    break;
                case ScriptOp.WaitSeconds:
                    resumeAt = Time.RealTimeNow + c.Number;
                    return;
                case ScriptOp.PointerDown: pointer = c.Point; held = true; break;
                case ScriptOp.PointerMove: pointer = c.Point; break;
                case ScriptOp.PointerUp:
                    if (c.Number >= 0) pointer = c.Point;
                    held = false;
                    break;
                case ScriptOp.Key: keys.Add(c.Key); break;
                case ScriptOp.Screenshot:
                    // The picture is this frame's: later commands wait for the next frame.
                    screenshot(c.Text);
                    return;
                case ScriptOp.Quit: Application.Quit(); return;
            }
        }
        StopListening();
    }

    /// <summary>True when the name was reported since the last command; it and what came before it no longer count.</summary>
    bool TakeHappened(string name)
    {
        int at = happened.IndexOf(name);
        if (at < 0) return false;
        happened.RemoveRange(0, at + 1);
        return true;
    }

    void Fail(ScriptCommand wait)
    {
        string limit = wait.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string earlier = lastReported.TryGetValue(wait.Text, out int frame)
            ? $" (it last happened in frame {frame}, before the script reached line {wait.Line} in frame {awaitFrom})"
            : "";
        Failure = $"line {wait.Line}: '{wait.Text}' did not happen within {limit} s{earlier}.";
        awaiting = null;
        StopListening();
    }

    void OnHappened(string name)
    {
        happened.Add(name);
        lastReported[name] = Time.FrameCount;
    }

    void StopListening()
    {
        if (!listening) return;
        FlowTrace.Happened -= OnHappened;
        listening = false;
        happened.Clear();
    }
}
