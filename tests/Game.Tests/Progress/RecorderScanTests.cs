using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Progress;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Game.Tests.Progress;

/// <summary>Every component type of the game whose code records progress declares what it records.</summary>
public class RecorderScanTests
{
    private static readonly Type[] GameComponents = typeof(GameManager).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
        .ToArray();

    [Fact]
    public void Every_game_component_that_records_progress_declares_it()
    {
        var undeclared = GameComponents.Where(ProgressRecorderScan.RecordsUndeclared)
            .Select(t => $"{t.Name}: {ProgressRecorderScan.FindRecording(t)}")
            .ToList();

        Assert.True(undeclared.Count == 0, "record progress without IDeclaresProgress:\n" + string.Join("\n", undeclared));
    }

    [Fact]
    public void The_scan_finds_the_recorders_through_direct_calls_closures_state_machines_and_base_types()
    {
        var recorders = GameComponents.Where(t => ProgressRecorderScan.FindRecording(t) != null).ToHashSet();

        // Direct calls, a record inside an async sequence (GameManager's ending, the tripod's shutter), inherited code.
        Type[] expected =
        [
            typeof(ItemGet), typeof(ItemManager), typeof(KeyPad), typeof(PasscodeReader), typeof(ButtonGimmick), typeof(ButtonSelectGimmick),
            typeof(ItemUseGimmick), typeof(ItemUseGimmick_Game1), typeof(Piano), typeof(Tenbin), typeof(TriPod), typeof(CoffeeMaker),
            typeof(PipeGimmick), typeof(MascotCharacter), typeof(GameManager),
        ];
        Assert.All(expected, t => Assert.Contains(t, recorders));

        // Reading progress or writing the settings is no recording.
        Assert.DoesNotContain(typeof(View), recorders);
        Assert.DoesNotContain(typeof(ObjectCall), recorders);
        Assert.DoesNotContain(typeof(ItemUse), recorders);
    }
}
