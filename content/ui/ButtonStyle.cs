namespace Content;

/// <summary>The two button looks: orange with white text, or white with dark text and an edge.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
}
