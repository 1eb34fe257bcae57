namespace ZelPackage;

/// <summary>The kind of a named resource; authoring data only.</summary>
public enum ResType
{
    Template = 0,
    Sprite = 1,
    Texture = 2,
    Material = 3,
    AudioClip = 4,
}
