using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The settings panel: music and effects sliders (−80 to 0 dB, the minimum is silence) with mute buttons and their marks, the language, text size and less motion switches, a keys and gamepad legend, an About line with the game's name and version, the close button, and while a room is played the Title button back to its title screen.</summary>
public static class SettingsPanel
{
    /// <summary>The text key of the keys a desktop player can use, shown under the sliders.</summary>
    public const string KeysLegend = "Settings.KeysLegend";

    public static void Build(BuildContext ctx, AudioManager audio)
    {
        var canvas = ctx.Canvas("Canvas_Setting", SortOrders.Panels);
        var panel = ctx.ScreenRoot(canvas, "SettingPanel");
        var gm = ctx.Gm;
        ctx.Backdrop(panel);
        ctx.Image(panel, "Panel", SettingPanelLayout.SettingPanel, ctx.Ui("SettingPanel"), raycast: true);
        ctx.Button(panel, "Button_SettingClose", SettingPanelLayout.Button_SettingClose, ctx.Ui("Button_Close"), gm.SystemSetting);
        ctx.Label(panel, "SettingsTitle", SettingPanelLayout.SettingsTitle, "Settings.Title", 68, Palette.DarkWood);
        ctx.Label(panel, "MusicLabel", SettingPanelLayout.MusicLabel, "Settings.Music", 44, alignment: TextAlignment.Left);
        ctx.Label(panel, "EffectsLabel", SettingPanelLayout.EffectsLabel, "Settings.Effects", 44, alignment: TextAlignment.Left);

        ctx.Button(panel, "Button_MuteBGM", SettingPanelLayout.Button_MuteBGM, ctx.Ui("Button_MuteBGM"), () => audio.MuteSwitch("BGM"));
        audio.bgmBlockMark = ctx.Image(panel, "MuteMark_BGM", SettingPanelLayout.MuteMark_BGM, ctx.Ui("MuteMark"));
        audio.bgmBlockMark.Enabled = false;
        audio.bgmSlider = Slider(ctx, panel, "Slider_BGM", SettingPanelLayout.Slider_BGM);
        audio.bgmSlider.OnValueChanged.Add(audio, (a, v) => a.SetBGM(v));

        ctx.Button(panel, "Button_MuteSE", SettingPanelLayout.Button_MuteSE, ctx.Ui("Button_MuteSE"), () => audio.MuteSwitch("SE"));
        audio.seBlockMark = ctx.Image(panel, "MuteMark_SE", SettingPanelLayout.MuteMark_SE, ctx.Ui("MuteMark"));
        audio.seBlockMark.Enabled = false;
        audio.seSlider = Slider(ctx, panel, "Slider_SE", SettingPanelLayout.Slider_SE);
        audio.seSlider.OnValueChanged.Add(audio, (a, v) => a.SetSE(v));

        LanguageSwitch(ctx, panel);
        Switch(ctx, panel, "TextSizeLabel", "Settings.TextSize", SettingPanelLayout.TextSizeLabel, SettingPanelLayout.Button_TextSize,
            ("Button_TextNormal", "Settings.TextNormal", p => p with { TextSize = PlayerPreferences.TextSizeNormal }, p => p.TextSize != PlayerPreferences.TextSizeLarge),
            ("Button_TextLarge", "Settings.TextLarge", p => p with { TextSize = PlayerPreferences.TextSizeLarge }, p => p.TextSize == PlayerPreferences.TextSizeLarge));
        Switch(ctx, panel, "LessMotionLabel", "Settings.LessMotion", SettingPanelLayout.LessMotionLabel, SettingPanelLayout.Button_LessMotion,
            ("Button_MotionOff", "Settings.MotionOff", p => p with { LessMotion = false }, p => !p.LessMotion),
            ("Button_MotionOn", "Settings.MotionOn", p => p with { LessMotion = true }, p => p.LessMotion));
        ctx.Label(panel, "KeysTitle", SettingPanelLayout.KeysTitle, "Settings.Keys", 34, Palette.Walnut);
        ctx.Label(panel, "KeysLegend", SettingPanelLayout.KeysLegend, KeysLegend, 32, alignment: TextAlignment.Top);
        ctx.Text(panel, "AboutLine", SettingPanelLayout.AboutLine, ProductInfo.NameAndVersion, 28, Palette.Walnut);
        var backToTitle = panel.AddComponent(new Game.GameFlow.BackToTitle { gm = gm });
        backToTitle.button = ctx.Button(panel, "Button_Title", SettingPanelLayout.Button_Title, ctx.Ui("Button_Small"), backToTitle.Action, ShellTexts.TitleButton).SceneObject;
        BuildContext.FollowTextSize(panel);
        gm.settingPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// A row of the panel kept in the preferences: its label (text key <paramref name="labelKey"/>) and one button per
    /// choice, the first at <paramref name="first"/> and each next one <see cref="SettingPanelLayout.LanguageButtonStep"/>
    /// to the right, labelled by its key, the current one drawn full (<see cref="PreferenceButton"/>).
    /// </summary>
    private static void Switch(BuildContext ctx, SceneObject panel, string labelName, string labelKey, PixelRect label, PixelRect first,
        params (string Name, string Key, Func<PlayerPreferences, PlayerPreferences> Choose, Func<PlayerPreferences, bool> Chosen)[] choices)
    {
        ctx.Label(panel, labelName, label, labelKey, 44, alignment: TextAlignment.Left);
        for (var i = 0; i < choices.Length; i++)
        {
            var choice = choices[i];
            var r = first with { X = first.X + i * SettingPanelLayout.LanguageButtonStep };
            var button = ctx.Button(panel, choice.Name, r, ctx.Ui("Button_Small"), null, choice.Key, 44);
            var keeper = button.SceneObject.AddComponent(new PreferenceButton { choose = choice.Choose, chosen = choice.Chosen, image = button.image });
            button.click.Add(keeper.Choose);
        }
    }

    /// <summary>The language row: its label and one button per language with a text table, each showing the language's own name.</summary>
    private static void LanguageSwitch(BuildContext ctx, SceneObject panel)
    {
        ctx.Label(panel, "LanguageLabel", SettingPanelLayout.LanguageLabel, "Settings.Language", 44, alignment: TextAlignment.Left);
        var first = SettingPanelLayout.Button_Language;
        for (var i = 0; i < Localizer.Languages.Count; i++)
        {
            var code = Localizer.Languages[i];
            var r = first with { X = first.X + i * SettingPanelLayout.LanguageButtonStep };
            var button = ctx.Button(panel, "Button_Language_" + code, r, ctx.Ui("Button_Small"), null);
            ctx.Stretch(button.SceneObject, "Label").AddComponent(new UiText(Localizer.NativeName(code), 44) { Color = Palette.Ink });
            var choice = button.SceneObject.AddComponent(new LanguageButton { code = code, image = button.image });
            button.click.Add(choice.Choose);
        }
    }

    /// <summary>A slider from −80 to 0 (decibels) with a track, a fill cut to the value and a knob; the track and knob take presses and drags.</summary>
    private static UiSlider Slider(BuildContext ctx, SceneObject panel, string name, PixelRect r)
    {
        // The pressable area is taller than the thin track, so a finger finds it.
        var hit = new PixelRect(r.X - 20, r.CenterY - 50, r.Width + 40, 100);
        var obj = ctx.Element(panel, name, hit);
        obj.AddComponent(new UiImage { Color = Palette.Ink with { A = 0 }, RaycastTarget = true });
        var track = ctx.Scene.Create("Track", obj);
        track.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(r.Width, r.Height)));
        track.AddComponent(new UiImage(ctx.Ui("Slider_Track")) { RaycastTarget = false });
        var fill = ctx.Scene.Create("Fill", track);
        var fillRect = fill.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 1), SizeDelta = Vector2.Zero, Pivot = new Vector2(0, 0.5f) });
        fill.AddComponent(new UiImage(ctx.Ui("Slider_Fill")) { RaycastTarget = false });
        var knob = ctx.Scene.Create("Knob", track);
        var knobRect = knob.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(80, 80) });
        knob.AddComponent(new UiImage(ctx.Ui("Slider_Knob")) { RaycastTarget = false });
        return obj.AddComponent(new UiSlider { MinValue = -80, MaxValue = 0, FillRect = fillRect, HandleRect = knobRect });
    }
}
