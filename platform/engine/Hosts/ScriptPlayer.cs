using System.Numerics;
using Engine.Core;

namespace Engine.Hosts;

/// <summary>
/// Plays a script as the frame's input source. Commands up to the next wait (or screenshot) run
/// at the start of a frame; a key is held for exactly one frame. Screenshots are handed to the host.
/// </summary>
public sealed class ScriptPlayer : IInputSource
{
    readonly Script script;
    readonly Action<string> screenshot;
    int next;
    int framesLeft;
    float resumeAt = -1;
    Vector2 pointer;
    bool held;
    readonly HashSet<Key> keys = new();

    public ScriptPlayer(Script script, Action<string> screenshot)
    {
        this.script = script;
        this.screenshot = screenshot;
    }

    public bool Finished => next >= script.Commands.Count && framesLeft <= 0 && resumeAt < 0;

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
}
