namespace ZelPackage.Archery.Yol;

/// <summary>The equipped item of each kind, as its position in that kind's catalogue list.</summary>
[Serializable]
public partial struct EquippedItem
{
    public byte bow;
    public byte arrow;
    public byte bowString;
    public byte scope;
    public byte quiver;
    public byte character;
}
