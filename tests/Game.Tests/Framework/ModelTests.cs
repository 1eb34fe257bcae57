/*
 * Checks what startup makes of registered content: settings, keyed rows and scene services, along
 * with the device language keys and the stored device identifier. A test that needs its own
 * content builds a TestGame with boot off, registers assets or stored values, and then calls
 * StartUp.Run, because startup reads them while it runs. Results are read back through statics
 * such as TestRow.list and TestService.Instance. Log.Sink is shared as well, so a test that swaps
 * it puts the old one back in a finally block.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Core;
using Engine.Storage;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

/// <summary>
/// Passing itself as the type argument gives this row type its own static list and dict, apart from
/// those of other row types.
/// </summary>
public sealed class TestRow : ModelList<TestRow>
{
    public int value;
}

/// <summary>
/// Startup names a created service's node after the full type name, so renaming this class or its
/// namespace breaks the bracketed names looked up below.
/// </summary>
public sealed class TestService : ModelOnScene<TestService>;

public class ModelTests
{
    /// <summary>
    /// The start scene name repeats the asset's name, so a test can tell from the instance which
    /// asset won.
    /// </summary>
    static void Prefs(params (string name, int priority)[] assets)
    {
        foreach (var (name, priority) in assets)
            Resources.Register("Pref/" + name, () => new PrefZelPackage { priority = priority, startSceneName = name });
    }

    /// <summary>
    /// With priorities 1 and 3 the second asset wins, with 3 and 1 the first. In the tie, "a" is
    /// first both in registration and by name.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "b")]
    [InlineData(3, 1, "a")]
    [InlineData(2, 2, "a")]
    public void Highest_priority_framework_settings_win_and_ties_keep_the_first(int pa, int pb, string winner)
    {
        using var game = new TestGame(boot: false);
        // Done before Prefs, so that the two assets registered next are the ones that compete.
        Resources.Reset();
        Prefs(("a", pa), ("b", pb));
        StartUp.Run();
        Assert.Equal(winner, PrefZelPackage.Instance!.startSceneName);
    }

    [Fact]
    public void Player_settings_read_defaults_and_stored_values()
    {
        using var game = new TestGame(boot: false);
        // Zero stands for no choice: the frame rate falls back to targetFpsDef, while the stored 0
        // is left as it is.
        DevicePrefs.SetInt("targetFps", 0);
        // A number other than 0 or 1 still reads as true, and SavePref later writes it back as 1.
        DevicePrefs.SetInt("loginToSocial", 5);
        StartUp.Run();
        var p = PrefStandard.Instance!;
        // The default nickname is "Archer" and a five-digit number from 10000 to 99999, without a
        // leading zero.
        Assert.Matches(new Regex("^Archer[1-9][0-9]{4}$"), p.playerNickname);
        Assert.True(p.loginToSocial);
        Assert.Equal(p.targetFpsDef, Application.TargetFrameRate);
        Assert.Equal(0, DevicePrefs.GetInt("targetFps"));
        p.SavePref();
        Assert.Equal(1, DevicePrefs.GetInt("loginToSocial"));
    }

    /// <summary>
    /// Chinese needs a script or region to be told apart: zh-Hant-TW is traditional, zh-CN
    /// simplified, and bare zh falls back to English, as does a language without a key such as
    /// Dutch.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "turkey")]
    [InlineData("zh", "english")]
    [InlineData("zh-Hant-TW", "traditionalChn")]
    [InlineData("zh-CN", "simpleChn")]
    [InlineData("ko-KR", "korean")]
    [InlineData("nl-NL", "english")]
    public void Device_language_keys(string culture, string key) =>
        Assert.Equal(key, Pref.LanguageKey(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Keyed_rows_are_listed_by_id_and_found_by_id()
    {
        using var game = new TestGame(boot: false);
        // Registered out of order, so that the sorted list can't come from registration order. The
        // value is the id's first character code, which ties the row found to its id.
        foreach (var id in new[] { "b", "a", "c" })
            Resources.Register("Model/row_" + id, () => new TestRow { id = id, value = id[0] });
        StartUp.Run();
        Assert.Equal(["a", "b", "c"], TestRow.list.Select(r => r.id));
        Assert.Equal('c', TestRow.dict["c"].value);
    }

    [Fact]
    public void The_shipped_content_boots_without_an_error()
    {
        var errors = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        try
        {
            // Declared inside the try block, so the game is disposed before the finally block
            // restores the sink, and errors logged during disposal are collected too.
            using var game = new TestGame();
            game.Host.Frames(3);
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void A_duplicate_id_is_a_content_error_naming_its_file_and_the_other_rows_load_sorted()
    {
        using var game = new TestGame(boot: false);
        var errors = new List<string>();
        var sink = Log.Sink;
        // Takes messages of all levels, so the single entry asserted below also rules out stray
        // warnings.
        Log.Sink = (_, m) => errors.Add(m);
        try
        {
            // r1 and r3 share the id "z". r1 comes first and stays in the dictionary, r3 is
            // reported and left out, and the three remaining rows are sorted as a, y, z.
            foreach (var (path, id) in new[] { ("r1", "z"), ("r2", "y"), ("r3", "z"), ("r4", "a") })
                Resources.Register("Model/" + path, () => new TestRow { id = id });
            StartUp.Run();
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Equal(["a", "y", "z"], TestRow.list.Select(r => r.id));
        Assert.Equal("r1", TestRow.dict["z"].Name);
        var error = Assert.Single(errors);
        Assert.Contains("Model/r3", error);
        Assert.Contains("duplicate id 'z'", error);
    }

    [Fact]
    public void Services_get_one_kept_object_each_and_a_second_copy_destroys_itself()
    {
        using var game = new TestGame(boot: false);
        // Placed before startup, which then adopts this component instead of creating a bracketed
        // node for the service.
        var placed = new Node("placed").AddComponent<TestService>();
        StartUp.Run();
        Assert.Same(placed, TestService.Instance);
        Assert.Null(World.Find("[Game.Tests.Framework.TestService]"));

        // The kept object must outlive a scene change, or Instance would point to a dead
        // component.
        Engine.Scenes.SceneManager.Load(Content.GameContent.StartScene);
        Assert.True(placed.IsAlive);
        var second = new Node("second").AddComponent<TestService>();
        // The second copy is checked after a frame, which gives it time to find the first one and
        // remove itself.
        game.Host.Frame();
        Assert.False(second.IsAlive);
        Assert.Same(placed, TestService.Instance);
    }

    [Fact]
    public void Missing_services_are_created_under_their_bracketed_full_name()
    {
        // This game boots in its constructor, so no StartUp.Run is needed, and no service was
        // placed beforehand.
        using var game = new TestGame();
        Assert.NotNull(World.Find("[Game.Tests.Framework.TestService]"));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_has_its_form()
    {
        using var game = new TestGame(boot: false);
        var a = UUID.UUID_LONG();
        var b = UUID.UUID_LONG();
        Assert.Equal(a, b);
        // Upper-case hex with version digit 1 and a variant digit from 8 to B. The pattern ends in
        // \z because $ would also accept a newline at the end.
        Assert.Matches(new Regex(@"^[0-9A-F]{8}-[0-9A-F]{4}-1[0-9A-F]{3}-[89AB][0-9A-F]{3}-[0-9A-F]{12}\z"), a);
        Assert.Equal(a[^12..], UUID.UUID_SHORT());
        // Reloading the preferences before the read shows that the identifier was stored, not just
        // held in memory.
        DevicePrefs.Reload();
        Assert.Equal(a, DevicePrefs.GetString(Const.KEY_UUID));
    }

    /// <summary>
    /// The third row fails by its lower case alone. The last two start with a well-formed
    /// identifier and fail by what follows it, so the check must cover the whole string.
    /// </summary>
    [Theory]
    [InlineData("not-an-id")]
    [InlineData(" ")]
    [InlineData("1d2a5f00-63b1-11ef-8a3c-01a2b3c4d5e6")]
    [InlineData("1D2A5F00-63B1-11EF-8A3C-01A2B3C4D5E6\n")]
    [InlineData("1D2A5F00-63B1-11EF-8A3C-01A2B3C4D5E6; DROP")]
    public void A_stored_identifier_not_of_its_own_form_is_replaced_and_a_good_one_is_kept(string stored)
    {
        using var game = new TestGame(boot: false);
        DevicePrefs.SetString(Const.KEY_UUID, stored.Replace("\\n", "\n", StringComparison.Ordinal));
        var made = UUID.UUID_LONG();
        Assert.Matches(new Regex(@"^[0-9A-F]{8}-[0-9A-F]{4}-1[0-9A-F]{3}-[89AB][0-9A-F]{3}-[0-9A-F]{12}\z"), made);
        Assert.Equal(made, DevicePrefs.GetString(Const.KEY_UUID));

        const string good = "1D2A5F00-63B1-11EF-8A3C-01A2B3C4D5E6";
        // The counterpart of the cases above: a well-formed identifier comes back unchanged, so a
        // device keeps its identity.
        DevicePrefs.SetString(Const.KEY_UUID, good);
        Assert.Equal(good, UUID.UUID_LONG());
    }
}
