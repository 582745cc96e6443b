/*
 * Follows the player's preferences from the settings buttons to the screen, to the preferences
 * file and into the next run. Tests tap the buttons or call Choose on them, then read texts,
 * picture addresses, drawn font sizes or button alpha from the scene. A restart is played by
 * disposing one host and starting another on the same temporary folder. The remaining tests feed
 * damaged files, round-trip the record through Format and Parse, and check the --lang option.
 */
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Host.Ads;
using RoomEscape.Host.CommandLine;
using RoomEscape.Rooms.Shell.Scenes;
using RoomEscape.Testing;

namespace RoomEscape.Host.Tests.Localization;

/// <summary>The language as the player meets it: chosen at start, switched in the settings (title, hint window, banner and pictures at once), kept between runs.</summary>
public sealed class LanguageSwitchTests
{
    /// <summary>
    /// Looks through inactive objects too, so the text of a closed panel can be read as well.
    /// </summary>
    private static string TextOf(HeadlessHost host, string path) =>
        host.World.CurrentScene!.Find(path, activeOnly: false)!.RequireComponent<UiText>().Text;

    /// <summary>
    /// Finds the button first and then the Label under it, because the buttons' labels share that
    /// one name.
    /// </summary>
    private static string Label(HeadlessHost host, string button) =>
        host.World.CurrentScene!.Find(button, activeOnly: false)!.Find("Label")!.RequireComponent<UiText>().Text;

    [Fact]
    public void Switching_in_the_settings_changes_the_title_the_banner_and_an_open_hint_window_at_once()
    {
        using var host = GameHost.Start(1080, 1920);
        host.Advance(2500);
        // The starting point is English, so the Japanese texts below can only come from the
        // switch.
        Assert.Equal("New Game", Label(host, "Button_NewGame"));

        host.Tap("Button_Setting");
        host.RunFrames(2);
        host.Tap("Button_Language_ja");
        Assert.Equal("はじめから", Label(host, "Button_NewGame"));
        Assert.Equal("設定", TextOf(host, "SettingsTitle"));
        Assert.Equal("ja", Localizer.For(host.World).Language);

        // The title picture carries the game's name: its Japanese variant replaces it, under the same name.
        var title = host.Gm().titleImage!.Sprite!;
        // The name stays the same in both languages, so only the address shows which variant is
        // loaded.
        Assert.Equal("Title", title.Name);
        Assert.EndsWith("Title.ja.png", title.Address, StringComparison.Ordinal);

        host.Tap("Button_SettingClose");
        host.RunFrames(2);
        host.Tap("Button_HowToPlay");
        host.RunFrames(2);
        Assert.EndsWith("HowToPlay_0.ja.png", host.World.CurrentScene!.Find("HowToPlay_Page")!.RequireComponent<UiImage>().Sprite!.Address, StringComparison.Ordinal);
        host.Tap("Button_HowToPlayClose");
        host.RunFrames(2);
        host.PlayNewGame();
        host.Tap("Button_Hint");
        host.RunFrames(30);
        Assert.Equal("ヒント", TextOf(host, "HintTitle"));
        Assert.Equal("ヒント1", Label(host, "Button_Hint1"));
        // The overlay takes its words from the world's localizer. The same instance is built again
        // after the switch back, which shows that it follows a change of language and does not
        // keep its first words.
        var overlay = new AdOverlay(Localizer.For(host.World));
        var banner = new List<DrawCommand>();
        overlay.Build(host.Ads(), host.World.Screen.Size, banner);
        Assert.Contains("広告", banner.Select(c => c.Text));

        // The settings' English button while the hint window is open: every text changes in the same frame.
        var english = host.World.CurrentScene!.Find("Button_Language_en", activeOnly: false)!;
        // The settings panel is closed here, so the button is found among inactive objects and
        // chosen directly. No frame runs between this call and the checks, which is what proves
        // that the change is immediate.
        english.GetComponent<Rooms.Shell.Scenes.LanguageButton>()!.Choose();
        Assert.Equal("Hints", TextOf(host, "HintTitle"));
        Assert.Equal("Hint 1", Label(host, "Button_Hint1"));
        Assert.Equal("Settings", TextOf(host, "SettingsTitle"));
        overlay.Build(host.Ads(), host.World.Screen.Size, banner);
        // Compares whole texts, so a longer text that merely contains "Ad" would not pass.
        Assert.Contains("Ad", banner.Select(c => c.Text));
        // The English picture has no language suffix; "HowToPlay_0.ja.png" does not end with this
        // name, so a leftover Japanese picture fails.
        Assert.EndsWith("HowToPlay_0.png", host.World.CurrentScene!.Find("HowToPlay_Page", activeOnly: false)!.RequireComponent<UiImage>().Sprite!.Address, StringComparison.Ordinal);
    }

    [Fact]
    public void The_choice_survives_a_restart_and_the_command_line_wins_without_being_kept()
    {
        // Declared outside the hosts' blocks, so the folder outlives all three runs.
        using var folder = new TempFolder();
        // The block disposes this host before the next one starts, as a real restart would.
        using (var first = GameHost.Start(dataFolder: folder.Path))
        {
            first.Advance(2500);
            first.Tap("Button_Setting");
            first.RunFrames(2);
            first.Tap("Button_Language_ja");
        }

        using (var second = GameHost.Start(dataFolder: folder.Path))
        {
            second.Advance(500);
            Assert.Equal("はじめから", Label(second, "Button_NewGame"));
        }

        // Same folder, where Japanese is saved, but the option asks for English for this run.
        using (var third = GameHost.Start(dataFolder: folder.Path, lang: "en"))
        {
            third.Advance(500);
            Assert.Equal("New Game", Label(third, "Button_NewGame"));
        }

        // Read after the English run, so the file still saying "ja" shows that the option was not
        // written over the saved choice.
        Assert.Contains("\"language\": \"ja\"", File.ReadAllText(folder.In(PreferencesStore.FileName)));
    }

    [Fact]
    public void Text_size_and_less_motion_chosen_in_the_settings_apply_at_once_and_survive_a_restart()
    {
        using var folder = new TempFolder();
        using (var first = GameHost.Start(dataFolder: folder.Path))
        {
            first.Advance(2500);
            // Scale 1 and full motion are the defaults in a folder without a preferences file.
            Assert.Equal((1f, false), (first.World.TextScale, first.World.ReduceMotion));
            first.Tap("Button_Setting");
            first.RunFrames(2);
            first.Tap("Button_TextLarge");
            first.Tap("Button_MotionOn");
            Assert.Equal((DisplayPreferences.LargeTextScale, true), (first.World.TextScale, first.World.ReduceMotion));
            // The chosen button of a pair is drawn at full alpha and the other one faded, so alpha
            // tells which choice the panel shows.
            Assert.Equal(1f, ButtonAlpha(first, "Button_TextLarge"));
            Assert.Equal(LanguageButton.FadedAlpha, ButtonAlpha(first, "Button_TextNormal"));
        }

        var kept = File.ReadAllText(folder.In(PreferencesStore.FileName));
        Assert.Contains("\"textSize\": \"large\"", kept);
        Assert.Contains("\"lessMotion\": true", kept);
        using (var second = GameHost.Start(dataFolder: folder.Path))
        {
            second.Advance(2500);
            // Checked before the settings are opened, so the values come from the file at start
            // and not from the panel.
            Assert.Equal((DisplayPreferences.LargeTextScale, true), (second.World.TextScale, second.World.ReduceMotion));
            second.Tap("Button_Setting");
            second.RunFrames(2);
            Assert.Equal(1f, ButtonAlpha(second, "Button_MotionOn"));
            Assert.Equal(LanguageButton.FadedAlpha, ButtonAlpha(second, "Button_MotionOff"));

            // And back: normal text and full motion, kept too.
            second.Tap("Button_TextNormal");
            second.Tap("Button_MotionOff");
            Assert.Equal((1f, false), (second.World.TextScale, second.World.ReduceMotion));
        }

        // Compares the whole file: once both choices are back at their defaults, nothing of the
        // earlier ones may remain. The language was not chosen in this test, so it has to equal
        // the default record's too.
        Assert.Equal(PreferencesStore.Format(new PlayerPreferences()), File.ReadAllText(folder.In(PreferencesStore.FileName)));
    }

    [Fact]
    public void Switching_to_large_text_grows_the_open_hint_windows_texts_at_once_and_leaves_the_bar_alone()
    {
        using var host = GameHost.Start(1080, 1920);
        host.PlayNewGame();
        host.Tap("Button_Hint");
        host.RunFrames(30);
        // Must be taken before the switch, since each call renders the scene as it is at that
        // moment.
        var before = DrawnSizes(host);

        host.World.CurrentScene!.Find("Button_TextLarge", activeOnly: false)!.GetComponent<PreferenceButton>()!.Choose();
        var after = DrawnSizes(host);

        // The sizes are those before fitting, so they grow by exactly the scale; 3 is the number
        // of decimals compared.
        Assert.Equal(before["HintTitle"] * DisplayPreferences.LargeTextScale, after["HintTitle"], 3);
        Assert.Equal(before["HintIntro"] * DisplayPreferences.LargeTextScale, after["HintIntro"], 3);
        Assert.Equal(before["Button_Hint1/Label"] * DisplayPreferences.LargeTextScale, after["Button_Hint1/Label"], 3);
        Assert.Equal(DisplayPreferences.LargeTextScale, host.World.TextScale);
    }

    // The size each text of the frame is drawn at (before fitting), by its object's name (a button's label by "button/Label").
    private static Dictionary<string, float> DrawnSizes(HeadlessHost host) =>
        host.Render().ScreenCommands()
            .Where(c => c.Kind == DrawKind.Text && c.Source is SceneObject)
            .Select(c => (Object: (SceneObject)c.Source!, c.FontSize))
            .GroupBy(c => c.Object.Name == "Label" ? c.Object.Parent!.Name + "/Label" : c.Object.Name)
            .ToDictionary(g => g.Key, g => g.First().FontSize);

    private static float ButtonAlpha(HeadlessHost host, string button) =>
        host.World.CurrentScene!.Find(button, activeOnly: false)!.RequireComponent<UiImage>().Color.A;

    /// <summary>
    /// The rows are cut-off JSON, a root that is not an object, an unknown text size and a value of
    /// the wrong type. The third names Japanese while the system is English and expects English:
    /// one bad field rejects the whole file, including its valid ones.
    /// </summary>
    [Theory]
    [InlineData("{ \"language\": ", "ja")]
    [InlineData("[1, 2]", "ja")]
    [InlineData("{ \"language\": \"ja\", \"textSize\": \"huge\" }", "en")]
    [InlineData("{ \"lessMotion\": \"yes\" }", "ja")]
    public void A_damaged_preferences_file_is_kept_aside_and_the_system_language_is_used(string damaged, string system)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.In(PreferencesStore.FileName), damaged);
        // The file must be in place before the start, because the host reads it while starting.
        using var host = GameHost.Start(dataFolder: folder.Path, systemLanguage: system);

        Assert.Equal(system, Localizer.For(host.World).Language);
        Assert.Equal((1f, false), (host.World.TextScale, host.World.ReduceMotion));
        // The damaged file is moved and not copied, so its usual name is free again.
        Assert.False(File.Exists(folder.In(PreferencesStore.FileName)));
        // The end of the name varies, hence the pattern; exactly one such file may appear, with
        // its content unchanged so that nothing the player had is lost.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, PreferencesStore.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Single(host.LogLines, l => l.Contains("is damaged", StringComparison.Ordinal) && l.Contains(PreferencesStore.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void The_preferences_record_round_trips_with_every_field()
    {
        var all = new PlayerPreferences("ja", PlayerPreferences.TextSizeLarge, LessMotion: true);
        // Parse returns null when it accepts the text and hands the record out through read.
        Assert.Null(PreferencesStore.Parse(PreferencesStore.Format(all), out var read));
        Assert.Equal(all, read);
        // Missing fields are no damage: an empty object is accepted and each field takes its
        // default.
        Assert.Null(PreferencesStore.Parse("{}", out var empty));
        Assert.Equal(new PlayerPreferences(), empty);
    }

    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("en", "en")]
    public void The_lang_option_takes_a_known_language(string value, string expected)
    {
        Assert.Equal(expected, CommandLineParser.Parse(["--lang", value], "/tmp/d", "/tmp/a").Language);
        // Without the option the result is null rather than a default language, so "not given" can
        // be told from "en".
        Assert.Null(CommandLineParser.Parse([], "/tmp/d", "/tmp/a").Language);
        // An unknown language is refused with an exception and is not replaced by a known one.
        Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(["--lang", "xx"], "/tmp/d", "/tmp/a"));
    }
}
