namespace Engine.Assets;

/// <summary>A content file that cannot be read as what it claims to be.</summary>
public sealed class AssetException(string file, string message, Exception? inner = null)
    : Exception($"{file}: {message}", inner)
{
    public string File { get; } = file;
}
