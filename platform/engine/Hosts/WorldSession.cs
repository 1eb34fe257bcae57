using Engine.Assets;
using Engine.Core;

namespace Engine.Hosts;

/// <summary>
/// A started world's run: every way out of it (the loop ending, a quit signal, an exception in
/// a frame) ends with the quit notice, once, so the quit-time save is not lost.
/// </summary>
public static class WorldSession
{
    /// <summary>Starts the world, runs its frames and returns their result; a world that never finished starting gets no notice.</summary>
    public static int Run(Action start, Func<int> frames)
    {
        bool started = false;
        Exception? failure = null;
        try
        {
            start();
            started = true;
            return frames();
        }
        catch (Exception e)
        {
            failure = e;
            throw;
        }
        finally
        {
            // A half-built world has no sound state to save.
            if (started) Quit(failure);
        }
    }

    static void Quit(Exception? failure)
    {
        try
        {
            Application.NotifyQuitting();
            Resources.DisableAll();
        }
        catch (Exception e) when (failure != null)
        {
            // The frame's own exception is the one to report; this one came from its wreckage.
            Log.Error($"Quitting after a failure failed as well: {e.Message}");
        }
    }
}
