namespace Engine.Core;

/// <summary>The running program: quit requests, background and foreground, frame-rate target, data folder.</summary>
public static class Application
{
    /// <summary>The program's names (title, data folder), set once by the program before its first world; null until then.</summary>
    public static AppIdentity? Identity { get; private set; }

    /// <summary>Names the program. Process-wide: a world reset keeps it.</summary>
    public static void Identify(AppIdentity identity) => Identity = identity;

    public const string StreamingFolderName = "streaming";

    /// <summary>The files shipped beside the program to be read by path at run time (bundle files); tests may point it elsewhere.</summary>
    public static string StreamingAssetsPath { get; set; } = DefaultStreamingPath;

    static string DefaultStreamingPath => Path.Combine(AppContext.BaseDirectory, StreamingFolderName);

    public static bool QuitRequested { get; private set; }
    public static bool IsQuitting { get; private set; }
    public static bool IsInBackground { get; private set; }

    /// <summary>Frames per second the desktop host aims for; 0 or less means the host default.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Raised with true when the app goes to the background and false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the app is about to end.</summary>
    public static event Action? Quitting;

    internal static void Reset()
    {
        StreamingAssetsPath = DefaultStreamingPath;
        QuitRequested = IsQuitting = IsInBackground = false;
        TargetFrameRate = 60;
        PauseChanged = null;
        Quitting = null;
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Called by the host when the window is minimised (true) or restored (false).</summary>
    public static void SetBackground(bool background)
    {
        if (background == IsInBackground) return;
        IsInBackground = background;
        World.BroadcastApplicationPause(background);
        PauseChanged?.Invoke(background);
    }

    /// <summary>Called by the host once before it ends: components hear <see cref="Component.OnApplicationQuit"/>.</summary>
    public static void NotifyQuitting()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        World.BroadcastApplicationQuit();
        Quitting?.Invoke();
    }

    /// <summary>
    /// The user's data folder for this program: the folder its identity's variable names, else
    /// $XDG_DATA_HOME/&lt;data folder name&gt;, else ~/.local/share/&lt;data folder name&gt;.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var identity = Identity ?? throw new InvalidOperationException("The program has not named its data folder: call Application.Identify first.");
            var overridden = Environment.GetEnvironmentVariable(identity.DataDirVariable);
            if (!string.IsNullOrEmpty(overridden)) return overridden;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
                xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(xdg, identity.DataFolderName);
        }
    }
}
