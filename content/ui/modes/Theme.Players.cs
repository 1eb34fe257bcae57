using Engine.Core;

namespace Content;

public static partial class Theme
{
    /// <summary>Player A of a match on one device: the face's blue.</summary>
    public static readonly Color PlayerA = Color.FromHex("#2E86DE");
    /// <summary>Player B of a match on one device: the face's red.</summary>
    public static readonly Color PlayerB = Color.FromHex("#E63946");
}
