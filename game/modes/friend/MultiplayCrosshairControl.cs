using Engine.Core;
using ZelPackage.Archery;

namespace ZelPackage.Archery.Yol;

/// <summary>The two players' sight points: only the one whose turn it is is on, so it is the sight the arrow leaves from.</summary>
public sealed class MultiplayCrosshairControl : Component
{
    public static MultiplayCrosshairControl? Instance;

    public MarkerCrosshair?[] crosshairs = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Every sight off, then player <paramref name="num"/>'s on (it publishes itself as it comes on).</summary>
    public void SelectCrosshair(int num)
    {
        foreach (var c in crosshairs) c.Live()?.Node.SetActive(false);
        if (num >= 0 && num < crosshairs.Length) crosshairs[num].Live()?.Node.SetActive(true);
    }
}
