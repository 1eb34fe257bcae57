namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on world pictures (a mesh renderer's material shows the sprite cut out of its atlas).</summary>
public sealed class TabSprite : TabOf<TabSpriteValue>;
