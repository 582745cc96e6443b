using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Feedback;

/// <summary>
/// Taps, from a saved progress, every room object that offers a tap on every wall and in every view a tap leads
/// into, with nothing selected and then with the first held item selected, and writes down each tap that has no answer: no sound, nothing shown, hidden or
/// redrawn (pictures, balloons, texts), no zoom or turn and nothing recorded. What changes by itself on a screen
/// (animations running) is measured first and left out of the comparison. A tap that records or leaves the screen
/// is followed by a fresh Continue, so the next tap starts from the same progress.
/// </summary>
public sealed class TapAnswerSurvey(string? progressFile)
{
    private const double NavigateMs = 1500;
    private const double AnswerMs = 400;

    /// <summary>The taps made so far, each as "screen > object".</summary>
    public List<string> Tapped { get; } = [];

    /// <summary>The taps that had no answer, each as "screen > object".</summary>
    public List<string> Silent { get; } = [];

    /// <summary>Surveys the four walls and every view reached from them.</summary>
    public void Run()
    {
        var screens = new Queue<(int Wall, List<string> Path)>();
        for (var wall = RoomGame.CounterWall; wall <= RoomGame.DoorWall; wall++)
        {
            screens.Enqueue((wall, []));
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (screens.Count > 0)
        {
            var (wall, path) = screens.Dequeue();
            Survey(wall, path, seen, screens);
        }
    }

    private void Survey(int wall, List<string> path, HashSet<string> seen, Queue<(int, List<string>)> screens)
    {
        var game = Open(wall, path);
        try
        {
            var screen = ScreenName(game);
            if (!seen.Add(screen))
            {
                return;
            }

            var targets = RoomTargets(game).Select(t => t.Path).ToList();
            var noisy = Noise(game);
            var held = game.Held().FirstOrDefault();
            foreach (var (target, holding) in targets.Select(t => (t, (string?)null)).Concat(held == null ? [] : targets.Select(t => (t, (string?)held))))
            {
                if (holding != null && game.Gm.itemManager!.selectItem?.Sprite?.Name != holding)
                {
                    if (!game.Held().Contains(holding))
                    {
                        continue;
                    }

                    game.Hold(holding);
                }

                if (RoomTargets(game).FirstOrDefault(t => t.Path == target) is not { } obj)
                {
                    continue;
                }

                var at = Tappables.Now(game.Host).First(t => t.Target == obj).At;
                var before = Look(game);
                var wallBefore = game.Gm.areaNum;
                var depthBefore = game.Gm.room_TreeNum;
                var treeBefore = depthBefore >= 0 ? game.Gm.room_Tree[depthBefore] : null;
                var savedBefore = Progress(game);
                game.Host.TapAt(at);
                game.Settle(AnswerMs);
                var after = Look(game);

                var moved = game.Gm.areaNum != wallBefore || game.Gm.room_TreeNum != depthBefore || (game.Gm.room_TreeNum >= 0 && game.Gm.room_Tree[game.Gm.room_TreeNum] != treeBefore);
                var recorded = Progress(game) != savedBefore;
                var changed = after.Sounds > before.Sounds || Differs(before.Shown, after.Shown, noisy);
                var name = $"{screen} > {target}" + (holding == null ? string.Empty : $" holding {holding}");
                Tapped.Add(name);
                if (!moved && !recorded && !changed)
                {
                    Silent.Add(name);
                }

                if (game.Gm.room_TreeNum > depthBefore && !game.Gm.escape)
                {
                    screens.Enqueue((wall, [.. path, target]));
                }

                if (moved || recorded || game.Gm.escape || game.ItemPanelOpen)
                {
                    game.Dispose();
                    game = Open(wall, path);
                }
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    private RoomGame Open(int wall, List<string> path)
    {
        var game = progressFile != null && File.Exists(progressFile) ? RoomGame.ContinueFrom(wall, progressFile) : RoomGame.Start(wall);
        foreach (var step in path)
        {
            game.PressWhereReachable(step);
            game.Settle(NavigateMs);
        }

        return game;
    }

    private static string ScreenName(RoomGame game) =>
        game.Gm.room_TreeNum >= 0 ? game.Gm.room_Tree[game.Gm.room_TreeNum]!.target!.SceneObject.Name + (game.ViewPicture() is { } p ? $" ({p})" : string.Empty) : game.Gm.areas[game.Gm.areaNum].Name;

    // The room's objects (not the interface) that a tap reaches now.
    private static List<SceneObject> RoomTargets(RoomGame game) =>
        [.. Tappables.Now(game.Host).Select(t => t.Target).Where(o => o.GetComponent<UiRect>() == null)];

    private static string Progress(RoomGame game) => File.Exists(game.ProgressFile) ? File.ReadAllText(game.ProgressFile) : string.Empty;

    // What changes on this screen without a tap, over the same time a tap is given to answer.
    private static HashSet<string> Noise(RoomGame game)
    {
        var first = Look(game).Shown;
        game.Settle(AnswerMs);
        var second = Look(game).Shown;
        var noisy = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in first.Keys.Union(second.Keys))
        {
            if (first.GetValueOrDefault(key) != second.GetValueOrDefault(key))
            {
                noisy.Add(key);
            }
        }

        return noisy;
    }

    private static bool Differs(Dictionary<string, string> before, Dictionary<string, string> after, HashSet<string> noisy) =>
        before.Keys.Union(after.Keys).Any(k => !noisy.Contains(k) && before.GetValueOrDefault(k) != after.GetValueOrDefault(k));

    // Every shown object with what it draws, and the number of sounds played so far.
    private static (Dictionary<string, string> Shown, int Sounds) Look(RoomGame game)
    {
        var shown = new Dictionary<string, string>(StringComparer.Ordinal);
        var occurrences = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var obj in game.Scene.Walk(activeOnly: true))
        {
            var parts = new List<string>();
            foreach (var c in obj.Components)
            {
                switch (c)
                {
                    case SpriteRenderer r:
                        parts.Add(r.Enabled ? "sprite " + r.Sprite?.Name : "off");
                        break;
                    case UiImage im:
                        parts.Add(im.Enabled ? "image " + im.Sprite?.Name : "off");
                        break;
                    case UiText t:
                        parts.Add(t.Enabled ? "text " + t.Text : "off");
                        break;
                }
            }

            var n = occurrences[obj.Path] = occurrences.GetValueOrDefault(obj.Path) + 1;
            shown[$"{obj.Path}#{n}"] = string.Join(";", parts);
        }

        var sounds = game.Host.World.Log.Lines.Count(l => l.StartsWith("SE : ", StringComparison.Ordinal) && l != "SE : None");
        return (shown, sounds);
    }
}
