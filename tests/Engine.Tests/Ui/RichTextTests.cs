/*
 * Checks how RichText.Parse splits tagged text into runs that each carry their own style, and how
 * Strip leaves the visible text. A run ends where the style changes, so the tests compare the run
 * texts first and then look up styles by run index.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class RichTextTests
{
    [Fact]
    public void TagsParseIntoRuns()
    {
        var runs = RichText.Parse("Win <b>{0}</b> <size=150%><color=#FFC107>coins</color></size><size=+4>!</size>", 28);

        Assert.Equal(["Win ", "{0}", " ", "coins", "!"], runs.Select(r => r.Text));
        Assert.Equal([false, true, false, false, false], runs.Select(r => r.Bold));
        // A percentage multiplies the base size, 28 * 1.5 = 42, and a signed number is added to
        // it, 28 + 4 = 32.
        Assert.Equal([28f, 28f, 28f, 42f, 32f], runs.Select(r => r.Size));
        Assert.Equal(Color.FromHex("#FFC107"), runs[3].Color);
        Assert.Null(runs[0].Color);
    }

    [Fact]
    public void IndentLineHeightAndMarkApplyUntilClosed()
    {
        var runs = RichText.Parse("●<mark=#ff220040><indent=30>aim</indent></mark><line-height=130%>\nnext</line-height>", 28);

        Assert.Equal(["●", "aim", "\nnext"], runs.Select(r => r.Text));
        Assert.Equal(30f, runs[1].Indent);
        Assert.Equal(Color.FromHex("#ff220040"), runs[1].Mark);
        Assert.Null(runs[0].Mark);
        // 130% is stored as 1.3 with the factor flag set; the line break is part of the run that
        // carries the height.
        Assert.Equal((1.3f, true), (runs[2].LineHeight!.Value, runs[2].LineHeightIsFactor));
    }

    /// <summary>
    /// An opening tag that can't be read stays as text, yet a known closing tag is still removed,
    /// as the size row shows.
    /// </summary>
    [Theory]
    [InlineData("a <wave>b</wave>", "a <wave>b</wave>")]
    [InlineData("<size=big>x</size>", "<size=big>x")]
    [InlineData("<color=nocolour>x", "<color=nocolour>x")]
    [InlineData("2 < 3 > 1", "2 < 3 > 1")]
    [InlineData("open <b", "open <b")]
    [InlineData("<sprite=\"point\">", "<sprite=\"point\">")]
    public void AnUnknownOrUnreadableTagIsShownAsText(string input, string shown) =>
        Assert.Equal(shown, RichText.Strip(input));

    [Fact]
    public void SpriteTagsNameTheirAtlasAndSprite()
    {
        var runs = RichText.Parse("<sprite=\"point\" name=coin> 300 <sprite name=ad>", 28);

        Assert.Equal(("point", "coin"), (runs[0].SpriteAtlas, runs[0].SpriteName));
        Assert.Equal(" 300 ", runs[1].Text);
        // Without an atlas in the tag the atlas is null, not an empty string.
        Assert.Equal(((string?)null, "ad"), (runs[2].SpriteAtlas, runs[2].SpriteName));
    }
}
