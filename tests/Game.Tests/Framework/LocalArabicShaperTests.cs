using ZelPackage;

namespace Game.Tests.Framework;

public class LocalArabicShaperTests
{
    [Theory]
    [InlineData("\u0628", "\uFE8F")]                              // beh alone: isolated
    [InlineData("\u0628\u0628", "\uFE91\uFE90")]                  // initial, final
    [InlineData("\u0628\u0628\u0628", "\uFE91\uFE92\uFE90")]      // initial, medial, final
    [InlineData("\u062F\u0628", "\uFEA9\uFE8F")]                  // dal never joins the letter after it
    [InlineData("\u0628\u062F", "\uFE91\uFEAA")]                  // but takes its final form after a joining one
    [InlineData("\u0621\u0628", "\uFE80\uFE8F")]                  // hamza joins nothing
    [InlineData("\u064A\u0627", "\uFEF3\uFE8E")]                  // yeh initial, alef final
    [InlineData("\u0644\u0627", "\uFEFB")]                        // lam-alef: one ligature
    [InlineData("\u0628\u0644\u0627", "\uFE91\uFEFC")]            // the ligature's final form after a joining letter
    [InlineData("\u0644\u0623", "\uFEF7")]                        // lam + alef with hamza above
    [InlineData("\u0644\u0622", "\uFEF5")]                        // lam + alef with madda
    [InlineData("\u0644\u064E\u0627", "\uFEFB\u064E")]            // a fatha on the lam follows the ligature
    [InlineData("\u0628\u064E\u0628", "\uFE91\u064E\uFE90")]      // harakat are kept and do not break the joining
    [InlineData("\u0628\u0640\u0628", "\uFE91\u0640\uFE90")]      // tatweel joins both sides
    [InlineData("\u0628 25", "\uFE8F 25")]                        // Western digits stay
    [InlineData("OK 10", "OK 10")]
    [InlineData("", "")]
    public void LettersTakeTheirContextualForms(string text, string shaped)
    {
        Assert.Equal(shaped, ArabicShaper.Shape(text));
    }
}
