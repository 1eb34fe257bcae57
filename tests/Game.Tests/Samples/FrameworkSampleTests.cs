/*
 * Runs the framework's sample scenes without a window and checks what their buttons, texts, menus,
 * sounds and bundles do. A typical test opens a TestGame on one scene, steps some frames, finds
 * the scene's component in the world, calls its ButtonAct methods and reads the text or state that
 * results. Menus, scene changes and bundle loads take several frames, so those tests step the host
 * or wait with a frame limit before they check. Static hooks and paths are shared by the whole
 * process, so tests that replace them outside a TestGame or change a path put them back.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Storage;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;
using ZelPackage.Sample;

namespace Game.Tests.Samples;

/// <summary>The framework's sample scenes, headless: what each binding does and the faults mended on the way.</summary>
public class FrameworkSampleTests
{
    [Fact]
    public void Adding_flags_from_an_empty_store_stores_nothing_then_f0_as_1_then_f1_as_2()
    {
        using var game = new TestGame(firstScene: SampleEconomyScene.SceneName);
        game.Host.Frames(2);
        var wallet = World.FindObjectOfType<SampleEconomyScene>()!.wallet!;
        var after = new List<string>();
        // The first press leaves the store empty, and the next two add f-0 = 1 and f-1 = 2. Each
        // value is thus one more than the number in its key.
        for (int i = 0; i < 3; i++)
        {
            wallet.ButtonAct_AddFlag();
            after.Add(string.Join(",", wallet.flags.Select(f => f.key + "=" + f.value)));
        }
        Assert.Equal(["", "f-0=1", "f-0=1,f-1=2"], after);
        Assert.Equal("Flag Count 2\n f-0 : 1\n f-1 : 2", wallet.flagText!.Content);
        // Remove takes the oldest flag, f-0, and not the one added last. The text must follow at
        // once, as no frame runs in between.
        wallet.ButtonAct_RemoveFlag();
        Assert.Equal("Flag Count 1\n f-1 : 2", wallet.flagText.Content);
    }

    [Fact]
    public void A_spend_the_sample_wallet_cannot_pay_opens_its_dialog_whose_shop_pays_1000_into_it_and_not_the_player()
    {
        using var game = new TestGame(firstScene: SampleEconomyScene.SceneName);
        game.Host.Frames(2);
        var wallet = World.FindObjectOfType<SampleEconomyScene>()!.wallet!;
        // Kept so that the end of the test can show that the sample wallet and the player's own
        // balance are separate.
        long playerBucks = UserData.Instance!.bucks.Value;
        wallet.ButtonAct_AddCash();
        // The cash just added covers this spend, so the balance returns to 0 and no dialog may
        // open.
        wallet.ButtonAct_SpendCash();
        Assert.Equal(0, wallet.cash.Value);
        Assert.Null(MenuManager.Instance!.FindMenuFromActived<SampleMenuBuyCredit>());

        // No points were added, so this spend cannot be paid and opens the dialog. The 30 frames
        // let it appear before its shop button is used.
        wallet.ButtonAct_SpendPoint();
        game.Host.Frames(30);
        var dialog = MenuManager.Instance.FindMenuFromActived<SampleMenuBuyCredit>();
        Assert.NotNull(dialog);
        // The dialog must carry the currency that was short, because the shop then pays into that
        // balance.
        Assert.Equal(CostType.Point, dialog!._costType);
        dialog.OnButtonMoveToShop();
        game.Host.Frames(60);
        Assert.Equal(1000, wallet.point.Value);
        Assert.Equal("POINT : 1000", wallet.pointText!.Content);
        Assert.Null(MenuManager.Instance.FindMenuFromActived<SampleMenuBuyCredit>());
        Assert.Equal(playerBucks, UserData.Instance.bucks.Value);
        // The player's coins stand at 500, so the shop's 1000 went to the sample's points alone.
        Assert.Equal(500, UserData.Instance.coin.Value);
    }

    [Fact]
    public void With_no_data_sample_anywhere_the_file_sample_starts_a_new_record_that_changes_and_saves()
    {
        using var game = new TestGame(firstScene: SampleDataScene.SceneName);
        game.Host.Frames(2);
        var file = World.FindObjectOfType<SampleDataScene>()!.file!;
        // With no saved file the sample shows the defaults of a new record: two zeros and an empty
        // string.
        Assert.Equal("a=0 b=0 str=", file.dataText!.Content);
        file.ButtonAct_Change();
        Assert.True(file.ButtonAct_Save());
        // The path leaves the extension to FileManager, so the name on disk is FilePath with
        // fileExtString added. The result of Save alone would not prove that a file was written.
        Assert.True(File.Exists(Path.Combine(game.DataDir, SampleMenuFile.FilePath + FileManager.fileExtString)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Change_draws_numbers_below_100_and_15_characters_of_the_set_and_the_change_of_b_redraws(int seed)
    {
        using var game = new TestGame(firstScene: SampleDataScene.SceneName);
        game.Host.Frames(2);
        var file = World.FindObjectOfType<SampleDataScene>()!.file!;
        // A seeded generator makes each run draw the same values, so a failure can be repeated
        // with its seed.
        file.random = new Random(seed);
        int announced = 0;
        file.data.b.Listener += _ => announced++;
        // Subscribing may itself call the listener with the current value, so the count starts
        // again from 0 and only the change made by the button is counted.
        announced = 0;
        file.ButtonAct_Change();
        Assert.Equal(1, announced);
        Assert.Equal(SampleMenuFile.StringLength, file.data.str.Length);
        Assert.All(file.data.str, c => Assert.Contains(c, SampleMenuFile.Characters));
        Assert.InRange(file.data.a, 0, 99);
        Assert.InRange(file.data.b.Value, 0, 99);
        // The text must show the new a and str as well as b. A redraw made before all three were
        // set would show an old value and fail here.
        Assert.Equal($"a={file.data.a} b={file.data.b.Value} str={file.data.str}", file.dataText!.Content);
    }

    [Fact]
    public void A_saved_record_is_what_the_next_run_shows_and_load_reads_it_again()
    {
        // Declared outside the using block because both values have to outlive the first game: the
        // folder for the second start and the text for the final comparison.
        string dir;
        string saved;
        using (var first = new TestGame(firstScene: SampleDataScene.SceneName))
        {
            dir = first.DataDir;
            first.Host.Frames(2);
            var file = World.FindObjectOfType<SampleDataScene>()!.file!;
            file.random = new Random(7);
            file.ButtonAct_Change();
            Assert.True(file.ButtonAct_Save());
            saved = file.dataText!.Content;
            // A change not saved is gone after a load.
            file.ButtonAct_Change();
            file.ButtonAct_Load();
            Assert.Equal(saved, file.dataText.Content);
            FileManager.ResetForNewWorld();
            // The files are copied while the first game is still open, so the second run does not
            // depend on what becomes of the first one's folder.
            var copy = Path.Combine(Path.GetTempPath(), "sample-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(copy);
            foreach (var f in Directory.GetFiles(dir)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
            dir = copy;
        }
        // The second start is put together by hand because it must open on the copied folder. The
        // variable naming that folder is set before the preferences are opened and the game boots,
        // so that the boot finds the saved record.
        Environment.SetEnvironmentVariable(GameIdentity.DataDirVariable, dir);
        var host = new Engine.Hosts.HeadlessHost();
        DevicePrefs.Open(Path.Combine(dir, DevicePrefs.FileName));
        GameContent.Boot(SampleDataScene.SceneName);
        host.Frames(2);
        Assert.Equal(saved, World.FindObjectOfType<SampleDataScene>()!.file!.dataText!.Content);
        // No TestGame closes this second world, so the file manager's static state is reset by
        // hand to keep it from the next test.
        FileManager.ResetForNewWorld();
    }

    [Fact]
    public void The_folder_button_hands_the_data_folder_to_the_opener_as_one_argument()
    {
        using var game = new TestGame(firstScene: SampleDataScene.SceneName);
        game.Host.Frames(2);
        var opened = new List<string>();
        // Replacing the opener records the folder and keeps the test from opening a real window.
        // Returning true reports success to the caller.
        FolderLink.Opener = folder => { opened.Add(folder); return true; };
        World.FindObjectOfType<SampleDataScene>()!.file!.ButtonAct_OpenFolder();
        Assert.Equal([Path.GetFullPath(FileManager.internalPath)], opened);
    }

    [Fact]
    public void The_opener_gets_a_folder_with_spaces_and_shell_marks_as_one_argument_and_without_an_opener_the_path_is_logged()
    {
        // The name holds spaces, quotes, a semicolon, & and $(x), each of which a shell would
        // split on or interpret.
        var folder = Directory.CreateTempSubdirectory("open me; $(x) & 'y'").FullName;
        var start = FolderLink.StartInfo("xdg-open", folder);
        // Without the shell, the path goes to the program as one entry of ArgumentList, so it
        // needs no quoting and arrives unchanged.
        Assert.False(start.UseShellExecute);
        Assert.Equal([folder], start.ArgumentList);

        var lines = new List<string>();
        // The sink is static and shared with other tests, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = (_, message) => lines.Add(message);
        try
        {
            // With no program to open folders, Open returns false and writes the path to the log,
            // so the user can still find the folder.
            FolderLink.FindOpener = () => null;
            Assert.False(FolderLink.Open(folder));
            Assert.Contains(lines, l => l.Contains(folder));
            // A folder that does not exist is also answered with false and not with an exception.
            Assert.False(FolderLink.Open(Path.Combine(folder, "missing")));
        }
        finally
        {
            Log.Sink = sink;
            FolderLink.ResetForNewWorld();
        }
    }

    [Fact]
    public void The_audio_lists_wrap_to_their_first_entry_after_the_last()
    {
        using var game = new TestGame(firstScene: SampleAudioScene.SceneName);
        game.Host.Frames(2);
        var audio = World.FindObjectOfType<SampleAudioScene>()!.audio!;
        var effects = new List<string>();
        // The <= gives one press more than there are entries. With n effects, press n + 1 must
        // play the first one again.
        for (int i = 0; i <= SampleAudioScene.Effects.Length; i++)
        {
            audio.ButtonAct_OneShot();
            effects.Add(audio.LastPlayed);
        }
        Assert.Equal([.. SampleAudioScene.Effects.Select(e => "effect " + e), "effect " + SampleAudioScene.Effects[0]], effects);
        var music = new List<string>();
        for (int i = 0; i <= SampleAudioScene.Music.Length; i++)
        {
            audio.ButtonAct_Music();
            music.Add(audio.LastPlayed);
        }
        Assert.Equal("music " + SampleAudioScene.Music[0], music[^1]);
        // One press for each bundle sound and then one more, so the last sound played must be the
        // first of the list.
        foreach (var _ in SampleAudioScene.BundleEffects) audio.ButtonAct_BundleOneShot();
        audio.ButtonAct_BundleOneShot();
        Assert.Equal("bundle " + SampleAudioScene.BundleEffects[0], audio.LastPlayed);
    }

    [Fact]
    public void The_bundle_sounds_come_from_their_bundle_and_the_sliders_set_the_volumes()
    {
        using var game = new TestGame(firstScene: SampleAudioScene.SceneName);
        game.Host.Frames(2);
        var audio = World.FindObjectOfType<SampleAudioScene>()!.audio!;
        foreach (var name in SampleAudioScene.BundleEffects)
        {
            var data = Audio.GetAudioData(name);
            Assert.True(data.useAssetBundle);
            // Loading the clip by the names in its data shows that the bundle file exists and
            // holds that asset, which the flag alone would not.
            Assert.NotNull(AssetBundleManager.GetAssetBundleFromFile(data.bundleName)!.LoadAsset<Engine.Audio.AudioClip>(data.assetName));
        }
        // The two sliders get different values so that a slider tied to the wrong volume is
        // noticed. Both values are exact in binary, so they can be compared without a tolerance.
        audio.bgmSlider!.Value = 0.25f;
        audio.effSlider!.Value = 0.5f;
        Assert.Equal(0.25f, Audio.VolumeBgm);
        Assert.Equal(0.5f, Audio.VolumeEff);
    }

    /// <summary>
    /// The three languages form a ring, with arabic leading back to korean. A language outside the
    /// ring, such as french, starts it at korean.
    /// </summary>
    [Theory]
    [InlineData("korean", "english")]
    [InlineData("english", "arabic")]
    [InlineData("arabic", "korean")]
    [InlineData("french", "korean")]
    public void The_language_button_steps_korean_english_arabic(string from, string to) =>
        Assert.Equal(to, SampleMenuText.NextLanguage(from));

    [Fact]
    public void The_text_sample_shows_its_tags_in_each_language_and_leaves_the_players_language_as_it_was()
    {
        using var game = new TestGame(firstScene: SampleTextScene.SceneName);
        // The player's choice, made before the sample runs its first frame.
        Localization.language = "german";
        game.Host.Frames(2);
        var text = World.FindObjectOfType<SampleTextScene>()!.text!;
        var shown = new List<string>();
        // One round for each step, with the button pressed at the end of each. The first language
        // shown must be the first step and not the player's german.
        foreach (var _ in SampleMenuText.Steps)
        {
            shown.Add(Localization.language);
            Assert.Contains(SampleMenuText.FirstArgument, text.textMesh!.Content);
            Assert.Contains(SampleMenuText.SecondArgument, text.text!.Content);
            Assert.Contains("<color=", text.textMesh.Content);
            // The live language changes with each press, but the stored preference must stay
            // german, or the sample would overwrite the player's choice.
            Assert.Equal("german", DevicePrefs.GetString(Localization.LanguagePref));
            text.ButtonAct_Language();
        }
        Assert.Equal(SampleMenuText.Steps, shown);
        // The last press has already moved the language on once more, so it is the disabling that
        // brings german back.
        text.Enabled = false;
        Assert.Equal("german", Localization.language);
        Assert.Equal("german", DevicePrefs.GetString(Localization.LanguagePref));
    }

    [Fact]
    public void The_selectors_follow_the_curve_and_the_marker_moves_under_the_chosen_number()
    {
        using var game = new TestGame(firstScene: SampleTextScene.SceneName);
        game.Host.Frames(2);
        var tabs = World.FindObjectOfType<SampleMenuTab>()!;
        var marker = RectTransform.Of(World.Find("TabMarker")!);
        var seen = new List<int>();
        // Each second moves the choice on by one. Four rounds therefore give 1, 2, 3 and then 0,
        // which covers the wrap after the last tab.
        for (int i = 0; i < 4; i++)
        {
            game.Host.Seconds(1f);
            seen.Add(tabs.Selected);
            // The marker has to stand exactly at its tab's position, so by the end of each second
            // its move must be complete.
            Assert.Equal(SampleTextScene.TabAt(0, tabs.Selected).X, marker.AnchoredPosition.X);
        }
        Assert.Equal([1, 2, 3, 0], seen);
    }

    [Fact]
    public void The_main_menus_buttons_act_only_while_it_is_live()
    {
        using var game = new TestGame(firstScene: SampleMenusScene.SceneName);
        // A single frame leaves the menu still opening, which is the state the next three presses
        // need.
        game.Host.Frame();
        var main = SampleMenuMain.Instance!;
        Assert.Equal(MenuLifeStep.Opening, main._MenuLifeStep);
        // None of these may have an effect yet: the state must still be main and no dialog may be
        // open. Acting on them early would start a second menu or a scene change during the
        // opening.
        main.ButtonAct_Option();
        main.ButtonAct_Dialog();
        main.ButtonAct_NextScene();
        game.Host.Frame();
        Assert.Equal("main", FsmEntity.CurrentStateName);
        Assert.Null(MenuManager.Instance!.FindMenuFromActived<SampleModalMenu>());

        // Waits for the menu to go live but gives up after 120 frames, so a menu stuck in opening
        // fails the test and does not hang it.
        Assert.True(game.Host.RunUntil(() => main._MenuLifeStep == MenuLifeStep.Live, 120));
        main.ButtonAct_Dialog();
        var dialog = MenuManager.Instance.FindMenuFromActived<SampleModalMenu>()!;
        Assert.Equal(["Sample modal contents.", "Yes", "No", "Cancel"], new[] { dialog.messageText, dialog.yesText, dialog.noText, dialog.subText }.Select(t => t!.Content));
        // The sub button, labelled Cancel, must close the dialog. The 60 frames leave time for it
        // to leave the list of active menus.
        dialog.subButton!.Click();
        game.Host.Frames(60);
        Assert.Null(MenuManager.Instance.FindMenuFromActived<SampleModalMenu>());
        main.ButtonAct_Option();
        // Opening and leaving the options changes the state within the call itself, so no frames
        // are needed between these checks.
        Assert.Equal("option", FsmEntity.CurrentStateName);
        SampleMenuOption.Instance!.ButtonAct_Back();
        Assert.Equal("main", FsmEntity.CurrentStateName);
    }

    [Fact]
    public void The_next_scene_loads_the_sub_scene_with_the_bundles_ship_and_the_previous_scene_comes_back()
    {
        using var game = new TestGame(firstScene: SampleMenusScene.SceneName);
        // The menu's Instance can still be null in the first frames, so the ?. makes the wait go
        // on instead of failing.
        Assert.True(game.Host.RunUntil(() => SampleMenuMain.Instance?._MenuLifeStep == MenuLifeStep.Live, 120));
        SampleMenuMain.Instance!.ButtonAct_NextScene();
        // The limit is 600 frames. The second argument is read after the wait has ended, so a
        // failure message names the state in which the change got stuck.
        Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == "sub", 60 * 10), FsmEntity.CurrentStateName);
        Assert.Equal(SampleSubScene.SceneName, Engine.Scenes.SceneManager.ActiveSceneName);
        var sub = SampleMenuSub.Instance!;
        Assert.True(game.Host.RunUntil(() => sub._MenuLifeStep == MenuLifeStep.Live, 120));
        Assert.Equal(SampleMenuSub.SpriteName, sub.img!.Sprite!.Name);
        // The picture must be resized to the sprite's own size, so it is not stretched to the size
        // its node had before.
        Assert.Equal(sub.img.Sprite.NativeSize, sub.img.RectTransform.SizeDelta);
        sub.ButtonAct_PrevScene();
        // State and scene are awaited together, because either one can change before the other
        // during the way back.
        Assert.True(game.Host.RunUntil(() => FsmEntity.CurrentStateName == "main" && Engine.Scenes.SceneManager.ActiveSceneName == SampleMenusScene.SceneName, 60 * 10));
        // Leaving the sub scene must also drop its bundle from the cache, or it would stay in
        // memory after the sprite is gone.
        Assert.Null(AssetBundleManager.GetAssetBundleFromCache(SampleMenuABManagerSprite.BundleName));
    }

    [Fact]
    public void Both_bundle_samples_load_show_their_sprites_and_unload()
    {
        using var game = new TestGame(firstScene: SampleBundlesScene.SceneName);
        game.Host.Frames(2);
        var scene = World.FindObjectOfType<SampleBundlesScene>()!;
        var (manager, file) = (scene.manager!, scene.file!);
        Assert.Equal("NO ASSET BUNDLE", manager.stateText!.Content);
        // A sprite button pressed before loading must do nothing: the picture stays empty and
        // nothing is thrown.
        manager.ButtonAct_Sprite(0);
        Assert.Null(manager.img[0]!.Sprite);

        manager.ButtonAct_Load();
        file.ButtonAct_Load();
        // Both loads finish over frames and not within the call, so READY is checked only after
        // six of them.
        game.Host.Frames(6);
        Assert.Equal(["READY", "READY"], new[] { manager.stateText.Content, file.stateText!.Content });
        for (int n = 0; n < 4; n++)
        {
            manager.ButtonAct_Sprite(n);
            file.ButtonAct_Sprite(n);
        }
        // Picture n must hold sprite n, so the names are compared in order and a swapped pair
        // would fail.
        Assert.Equal(SampleContent.SpriteNames, manager.img.Select(i => i!.Sprite!.Name));
        Assert.Equal(SampleContent.SpriteNames, file.img.Select(i => i!.Sprite!.Name));

        manager.ButtonAct_Unload();
        file.ButtonAct_Unload();
        // Unloading works at once. No frame runs before the texts are back to no bundle, and the
        // pictures must be emptied too so that they do not keep sprites of an unloaded bundle.
        Assert.Equal(["NO ASSET BUNDLE", "NO ASSET BUNDLE"], new[] { manager.stateText.Content, file.stateText.Content });
        Assert.All(manager.img.Concat(file.img), i => Assert.Null(i!.Sprite));
        // Loading straight from the file is ready when the call returns, unlike the load above
        // that needed frames.
        manager.ButtonAct_LoadFromFile();
        Assert.Equal("READY", manager.stateText.Content);
    }

    [Fact]
    public void A_missing_bundle_file_leaves_the_file_sample_without_a_bundle()
    {
        using var game = new TestGame(firstScene: SampleBundlesScene.SceneName);
        // The path is static and used by later tests too, so it is kept here and restored in the
        // finally block.
        var saved = Application.StreamingAssetsPath;
        // This folder does not exist under the test's data folder, so the bundle file cannot be
        // found.
        Application.StreamingAssetsPath = Path.Combine(game.DataDir, "nothing");
        try
        {
            var file = World.FindObjectOfType<SampleBundlesScene>()!.file!;
            game.Host.Frames(2);
            file.ButtonAct_Load();
            // The same six frames are enough for a successful load, so the missing bundle is not
            // just a load that had no time to finish.
            game.Host.Frames(6);
            Assert.False(file.HoldsBundle);
            Assert.Equal("NO ASSET BUNDLE", file.stateText!.Content);
        }
        finally
        {
            Application.StreamingAssetsPath = saved;
        }
    }

    [Fact]
    public void The_sample_models_load_with_two_rows_a_table_their_pictures_and_the_data_holder_made_at_start_up()
    {
        using var game = new TestGame();
        // This game starts without naming a sample scene, so the holder must come from start-up
        // itself and not from a sample.
        Assert.NotNull(World.Find("[SampleDataOnScene]")?.GetComponent<SampleDataOnScene>());
        Assert.NotNull(SampleAppModel.Instance);
        Assert.NotNull(SampleGameDataStable.Instance);
        Assert.Equal(["food0", "food1"], SampleFoodListModel.list.Select(r => r.id));
        Assert.Equal(["item0", "item1"], SampleItemListModel.list.Select(r => r.id));
        // Checking the type of the value shows that the picture reference was resolved to a sprite
        // and not only stored.
        Assert.All(SampleFoodListModel.list, r => Assert.IsType<Sprite>(r.spr!.Value));
        Assert.All(SampleItemListModel.list, r => Assert.IsType<Sprite>(r.spr!.Value));
        Assert.Equal(["a", "b", "str"], SavedTypes.Find(typeof(SampleDataObj))!.MemberNames);
    }

    [Fact]
    public void The_model_sample_shows_and_raises_every_model_each_frame()
    {
        using var game = new TestGame(firstScene: SampleDataScene.SceneName);
        game.Host.Frames(2);
        // The starting values are read after two frames, since the models have already been raised
        // by then. Only the difference over the next five frames is checked.
        int a = SampleAppModel.Instance!.a, stable = SampleGameDataStable.Instance!.a, holder = SampleDataOnScene.Instance!.a;
        game.Host.Frames(5);
        // Five frames must add exactly 5 to each of the three models. A model raised twice in a
        // frame, or missed in one, would give another number.
        Assert.Equal([a + 5, stable + 5, holder + 5], new[] { SampleAppModel.Instance.a, SampleGameDataStable.Instance.a, SampleDataOnScene.Instance.a });
        var shown = World.FindObjectOfType<SampleDataScene>()!.model!.Shown;
        // The line break is part of the search, so the shown line must end right after the value.
        Assert.Contains("food1 = bread\n", shown);
        Assert.Contains("item0 = bow\n", shown);
    }
}
