using System.Numerics;
using Engine.Core;
using Engine.Flow;

namespace Engine.Hosts;

/// <summary>
/// Plays a script as the frame's input source. Commands up to the next wait (or screenshot) run
/// at the start of a frame; a key is held for exactly one frame. Screenshots are handed to the host.
/// An <c>until</c> holds the script until a flow graph takes a transition on its event or enters
/// the state of that name (from the frame it is reached, that frame included); past its limit the
/// script fails with <see cref="Failure"/>.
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
    bool awaitedSeen;
    Vector2 pointer;
    bool held;
    readonly HashSet<Key> keys = new();

    public ScriptPlayer(Script script, Action<string> screenshot)
    {
        this.script = script;
        this.screenshot = screenshot;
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
        if (framesLeft > 0)
        {
            framesLeft--;
            if (framesLeft > 0) return;
        }
        if (resumeAt >= 0)
        {
            if (Time.RealTimeNow < resumeAt) return;
            resumeAt = -1;
        }
        if (awaiting is { } wait)
        {
            if (!awaitedSeen)
            {
                if (Time.RealTimeNow < awaitLimit) return;
                Failure = $"line {wait.Line}: '{wait.Text}' did not happen within {wait.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)} s.";
                StopAwaiting();
                return;
            }
            StopAwaiting();
        }
        while (next < script.Commands.Count)
        {
            var c = script.Commands[next++];
            switch (c.Op)
            {
                case ScriptOp.WaitFrames:
                    framesLeft = (int)c.Number;
                    if (framesLeft > 0) return;
                    break;
                case ScriptOp.WaitSeconds:
                    resumeAt = Time.RealTimeNow + c.Number;
                    return;
                case ScriptOp.Until:
                    awaiting = c;
                    awaitedSeen = false;
                    awaitLimit = Time.RealTimeNow + c.Number;
                    FlowTrace.Happened += OnHappened;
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
    }

    void OnHappened(string ev)
    {
        if (awaiting is { } wait && ev == wait.Text) awaitedSeen = true;
    }

    void StopAwaiting()
    {
        FlowTrace.Happened -= OnHappened;
        awaiting = null;
    }
}
