using Engine.Core;

namespace Content;

/// <summary>Which atlas sprite an icon image asked for, so the template check can tell a missing one.</summary>
public sealed class IconRef : Component
{
    public string atlas = IconAtlas.Name;
    public string sprite = "";
}
