using System.Numerics;
using ZelPackage;

namespace Game.Tests.Modes.Classic;

public class ClassicFlowTests
{
    [Fact]
    public void A_cancelled_draw_can_be_drawn_again()
    {
        using var f = new ClassicFixture();
        f.Draw(new Vector2(0, 270), 0.5f);
        Assert.True(f.WaitFor("waitForAim"));
        f.Draw(new Vector2(160, -80), 1f, release: false);
        Assert.Equal("aiming", f.State);
    }
}
