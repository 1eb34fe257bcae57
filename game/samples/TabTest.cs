using Engine.Core;
using ZelPackage;

/// <summary>Switches the service test scene between its three panels.</summary>
public sealed class TabTest : Component
{
    public TabSelect? _state;

    public void ButtonAct_Admob() => _state?.Select(0);
    public void ButtonAct_Inapp() => _state?.Select(1);
    public void ButtonAct_Social() => _state?.Select(2);
}
