/*
 * Starts the game headless in each language and text size, collects the texts bound in the title
 * and room scenes, and lays each out at the smallest size its box allows. All finds the bound
 * texts, CheckKeys measures a set of keys against one box, and UnitAdvance supplies character
 * widths from the font file. Problems are gathered in a list and asserted empty at the end, so a
 * failing run reports them together instead of stopping at the first.
 */
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Host.Text;
using RoomEscape.Testing;
using SkiaSharp;

namespace RoomEscape.Host.Tests.Text;

/// <summary>
/// Every text of the tables fits the box it is shown in, in every language and at both text sizes, at the 1080 × 1920 reference size:
/// measured with the bundled font's own advances and laid out as the game lays it out, at the smallest size the
/// box may shrink it to, with no word cut.
/// </summary>
public sealed class TextBoxFitTests : IDisposable
{
    private const float LineSpacing = 1.25f;

    private readonly SKTypeface typeface = SKTypeface.FromFile(Path.Combine(RepositoryPaths.Assets(), "fonts", "Mplus1-Regular.otf"));
    private readonly SKFont font;
    /// <summary>
    /// Width of each measured character at font size 1, kept because the same characters recur
    /// across many texts.
    /// </summary>
    private readonly Dictionary<int, float> advances = new();

    public TextBoxFitTests()
    {
        font = new SKFont(typeface, 100);
    }

    public void Dispose()
    {
        // The font uses the typeface, so it is released first.
        font.Dispose();
        typeface.Dispose();
    }

    public static TheoryData<string, string> LanguagesAndSizes()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Localizer.Languages)
        {
            data.Add(language, PlayerPreferences.TextSizeNormal);
            data.Add(language, PlayerPreferences.TextSizeLarge);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_text_fits_its_box_on_the_title_and_in_the_room(string language, string textSize)
    {
        using var host = GameHost.Start(1080, 1920, lang: language);
        DisplayPreferences.Choose(host.World, p => p with { TextSize = textSize });
        host.Advance(2500);
        // Check fills its list before it returns, so the title is measured before PlayNewGame
        // moves the host on.
        var problems = Check(host);
        host.PlayNewGame();
        problems.AddRange(Check(host));

        // The texts a box shows in turn: every hint in the hint text box, every error in the error box, both words of the page button.
        var scene = host.World.CurrentScene!;
        // Check tries a box only with the key bound to it now, so the other texts it can show are
        // tried here; activeOnly is off because the box may be closed.
        problems.AddRange(CheckKeys(host, scene.Find("HintText", activeOnly: false)!, Localizer.Keys().Where(k => k.StartsWith("Game", StringComparison.Ordinal) && k.Contains(".Hint.", StringComparison.Ordinal))));
        problems.AddRange(CheckKeys(host, scene.Find("ErrorText", activeOnly: false)!, Localizer.Keys().Where(k => k.Contains(".Error.", StringComparison.Ordinal))));
        problems.AddRange(CheckKeys(host, scene.Find("Button_HowToPlayNext", activeOnly: false)!.Find("Label")!, ["HowToPlay.Next", "HowToPlay.Done"]));
        Assert.Empty(problems.Distinct());
    }

    private List<string> Check(HeadlessHost host)
    {
        var problems = new List<string>();
        foreach (var bound in All(host.World.CurrentScene!))
        {
            problems.AddRange(CheckKeys(host, bound.SceneObject, [bound.Key]));
        }

        return problems;
    }

    private IEnumerable<string> CheckKeys(HeadlessHost host, SceneObject obj, IEnumerable<string> keys)
    {
        var text = obj.RequireComponent<UiText>();
        var box = ScreenLocator.Bounds(host.World, obj) ?? throw new InvalidOperationException($"{obj.Name} has no box");
        var localizer = Localizer.For(host.World);
        var scratch = new List<TextLine>();
        foreach (var key in keys)
        {
            var codepoints = localizer.Get(key).EnumerateRunes().Select(r => r.Value).ToArray();
            var floor = text.SizeIn(host.World) * text.FitFloor;
            // Text that does not wrap gets endless width, so it breaks only at written line
            // breaks; the check of the widest line below then compares it with the real box.
            var width = text.Wrap ? box.Width : float.PositiveInfinity;
            // Fits must run first, since it fills scratch with the lines whose widths are compared
            // next. Half a pixel of overrun is allowed: a box 200 wide accepts a line of 200.5.
            if (!TextFit.Fits(codepoints, floor, width, box.Height, LineSpacing, UnitAdvance, scratch)
                || scratch.Max(l => l.Width) > box.Width + 0.5f)
            {
                yield return $"{localizer.Language} {key} in {obj.Name} ({box.Width}x{box.Height} at {floor} px, text scale {host.World.TextScale})";
            }
        }
    }

    private static IEnumerable<LocalizedText> All(SceneGraph scene)
    {
        var stack = new Stack<SceneObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            // Texts with arguments are skipped because CheckKeys looks a key up without any.
            // Active state is not asked for, so texts on inactive objects are checked too.
            if (obj.GetComponent<LocalizedText>() is { Key.Length: > 0 } bound && bound.Args.Length == 0)
            {
                yield return bound;
            }

            foreach (var child in obj.Children)
            {
                stack.Push(child);
            }
        }
    }

    private float UnitAdvance(int codepoint)
    {
        if (!advances.TryGetValue(codepoint, out var advance))
        {
            // Measured at size 100 and scaled down: a character 55 pixels wide there is stored as
            // 0.55.
            advance = font.MeasureText(char.ConvertFromUtf32(codepoint)) / 100f;
            advances[codepoint] = advance;
        }

        return advance;
    }
}
