/*
 * Covers the platform helper: country and consent-list flag, installed apps, and the screen-size
 * event, plus the component that picks a platform picture. The constructor subscribes a counter to
 * the static event after the game field has been created, and the timing tests step the host and
 * compare that counter. Country tests either hand the helper a code directly or go through the
 * setting.
 */
using Engine.Core;
using Services;
using ZelPackage;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class NativeUtilityTests : IDisposable
{
    readonly TestGame game = new();
    /// <summary>
    /// A count and not a flag, so an event raised twice shows up.
    /// </summary>
    int raised;

    public NativeUtilityTests() => NativeUtility.OnScreenSizeChange.Listener += () => raised++;

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    static NativeUtility Native => NativeUtility.Instance!;

    /// <summary>
    /// The code is kept in the case it came in, yet "DE" still matches the list. An empty answer
    /// becomes NoCountry and is unlisted.
    /// </summary>
    [Theory]
    [InlineData("", NativeUtility.NoCountry, false)]
    [InlineData("de", "de", true)]
    [InlineData("DE", "DE", true)]
    [InlineData("us", "us", false)]
    public void The_helpers_country_answer_sets_the_country_and_the_listed_flag(string code, string country, bool listed)
    {
        Native.OnNationalCode(code);
        Assert.Equal((country, listed), (Native.myCountry, Native.isGDPR));
    }

    [Fact]
    public void At_start_the_helper_reports_the_country_setting()
    {
        // Through the setting, "FR" arrives as "fr", unlike a code handed over directly.
        using var next = new TestGame(country: "FR");
        next.Host.Frames(3);
        Assert.Equal(("fr", true), (NativeUtility.Instance!.myCountry, NativeUtility.Instance.isGDPR));
    }

    [Theory]
    [InlineData("it", true)]
    [InlineData("jp", false)]
    [InlineData("not a code", false)]
    public void The_country_check_reads_the_setting_and_an_unreadable_one_counts_as_unlisted(string setting, bool listed)
    {
        ServiceSettings.Set(ServiceSettings.Country, setting);
        Assert.Equal(listed, Native.CheckLanguageCode());
        Assert.Equal(listed, Native.isGDPR);
    }

    [Fact]
    public void Installed_apps_come_from_the_configured_list()
    {
        ServiceSettings.Set(ServiceSettings.InstalledApps, "com.quorvan.alpha, com.quorvan.beta");
        Assert.True(Native.IsAppInstalled("com.quorvan.beta"));
        // This is a prefix of both listed ids, so only whole ids match. Finding beta above shows
        // that the blank after the comma is ignored.
        Assert.False(Native.IsAppInstalled("com.quorvan"));
        Assert.False(Native.IsAppInstalled(""));
    }

    [Fact]
    public void A_resize_raises_the_event_once_on_the_next_sample()
    {
        // Lets the helper sample the starting size, so the change below has something to differ
        // from.
        game.Host.Frame();
        Screen.SetSize(Screen.Width, Screen.Height + 100);
        game.Host.Frames(3);
        Assert.Equal(1, raised);
        game.Host.Seconds(3);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_configuration_change_with_no_new_height_raises_once_after_two_seconds_of_game_time()
    {
        game.Host.Frame();
        // Each of the two calls raises the event once, which makes the final count two.
        Native.OnConfigurationChanged("");
        Native.OnConfigurationChanged("");
        game.Host.Seconds(1.8f);
        Assert.Equal(0, raised);
        // Game time stands still here, so these five seconds do not count: 1.8 and 0.5 make the
        // 2.3 that pass the two-second delay.
        Time.TimeScale = 0;
        game.Host.Seconds(5);
        Assert.Equal(0, raised);
        Time.TimeScale = 1;
        game.Host.Seconds(0.5f);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void The_select_object_shows_the_android_picture_and_hides_the_ios_one()
    {
        var google = new Node("google");
        google.SetActive(false);
        var ios = new Node("ios");
        var holder = new Node("select");
        // The component acts when its node becomes active, so the holder stays inactive until both
        // pictures are assigned.
        holder.SetActive(false);
        var select = holder.AddComponent<PlatformSelectObject>();
        select.googleImg = google;
        select.iOSImg = ios;
        holder.SetActive(true);
        Assert.True(google.ActiveSelf);
        Assert.False(ios.ActiveSelf);
    }
}
