// Placeholder: replaced by the full class.
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The credit page of the shop: its page is class-wide (0 bucks, 1 coins).</summary>
public sealed class UICreditShop : Component
{
    public static int categoryNum;
    public static UICreditShop? Instance;

    protected override void Awake() => Instance = this;

    public void OnButtonCategory(int n) => categoryNum = n;
}
