using System.Text.Json;
using Engine.Core;

namespace Engine.Assets;

/// <summary>Why a bundle file gave no bundle.</summary>
public enum BundleFileError
{
    None,
    /// <summary>The file could not be read: missing, unreadable or too large (as a download that never arrived).</summary>
    Unreadable,
    /// <summary>The file was read but is no bundle file, or names content that does not exist (as a server's refusal).</summary>
    NotABundle,
}

/// <summary>
/// A bundle stored as a file: a small JSON document that names the bundle and the content folder
/// it groups, <c>{ "bundle": "sampleatlas", "folder": "bundles/sampleatlas" }</c>. The desktop's
/// form of a bundle shipped beside the game or downloaded; what it groups is the mounted content.
/// </summary>
public static class BundleFile
{
    /// <summary>Bundle files are tiny; anything larger is refused unread.</summary>
    public const int MaxBytes = 16 * 1024;

    /// <summary>Reads a bundle file now; its bundle is loaded (or the one already loaded under its name returned).</summary>
    public static (Bundle? bundle, BundleFileError error) Load(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxBytes) return (null, BundleFileError.Unreadable);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, BundleFileError.Unreadable);
        }
        if (!TryRead(bytes, out var name, out var folder) || !Bundles.HasAssets(folder)) return (null, BundleFileError.NotABundle);
        Bundles.Define(name, folder);
        var bundle = Bundles.Load(name);
        return bundle == null ? (null, BundleFileError.NotABundle) : (bundle, BundleFileError.None);
    }

    /// <summary>Reads a bundle file over the next frames, as a download would arrive.</summary>
    public static BundleFileRequest LoadAsync(string path, int frames = 2)
    {
        var request = new BundleFileRequest(path, Math.Max(1, frames));
        request.Start();
        return request;
    }

    static bool TryRead(byte[] bytes, out string name, out string folder)
    {
        name = folder = "";
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!root.TryGetProperty("bundle", out var n) || n.ValueKind != JsonValueKind.String) return false;
            if (!root.TryGetProperty("folder", out var f) || f.ValueKind != JsonValueKind.String) return false;
            name = n.GetString()!.Trim();
            folder = f.GetString()!.Trim().Trim('/');
            // A bundle file names content below the bundles' folder, nothing else of the game's.
            return name.Length > 0 && folder.StartsWith(Bundles.Folder + "/", StringComparison.Ordinal) && !folder.Contains("..", StringComparison.Ordinal);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/// <summary>A bundle file being read; done after a few frames with a bundle or an error.</summary>
public sealed class BundleFileRequest : IWaitable
{
    readonly string path;
    int framesLeft;

    internal BundleFileRequest(string path, int frames)
    {
        this.path = path;
        framesLeft = frames;
    }

    public bool IsDone { get; private set; }
    public Bundle? Bundle { get; private set; }
    public BundleFileError Error { get; private set; }
    public event Action<BundleFileRequest>? Completed;

    // A new world clears the frame hooks: a request of an earlier world ends with it.
    internal void Start() => World.FrameEnded += Tick;

    void Tick()
    {
        if (--framesLeft > 0) return;
        World.FrameEnded -= Tick;
        (Bundle, Error) = BundleFile.Load(path);
        IsDone = true;
        Completed?.Invoke(this);
    }
}
