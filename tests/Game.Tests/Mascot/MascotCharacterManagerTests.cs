/*
 * Checks how the manager decides which character of a group is on stage, at the start of play and
 * after a clear name is reported through Next. Each test builds a MascotStage, whose callback
 * creates the figures and puts them into groups, and then reads active flags and log lines. The
 * order within a group matters, because the first character without a recorded clear is the one to
 * appear.
 */
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Save;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Game.Tests.Mascot;

public class MascotCharacterManagerTests
{
    /// <summary>
    /// A name follows the Hit text, while NoHit is a complete line. Both are compared exactly,
    /// full-width spaces included.
    /// </summary>
    private const string Hit = "キャラクター検索結果\u3000：\u3000";
    private const string NoHit = "キャラクター検索ヒットなし";

    [Fact]
    public void At_start_of_play_each_group_puts_on_stage_only_its_first_character_whose_clear_is_not_recorded()
    {
        var figures = new Dictionary<string, MascotCharacter>();
        // A is recorded, so B appears and C waits behind it. D is the first of its own group, and
        // the group Done has nobody left to show.
        using var stage = new MascotStage(new SaveManager.Player { clear = ["A", "E", "F"] }, s =>
        {
            foreach (var name in new[] { "A", "B", "C", "D", "E", "F" })
            {
                figures[name] = s.Figure(name, CharacterType.ItemTakeOnly, name);
            }

            s.Group("First", figures["A"], figures["B"], figures["C"]);
            s.Group("Second", figures["D"]);
            s.Group("Done", figures["E"], figures["F"]);
        });

        // The names are sorted because a dictionary promises no order.
        Assert.Equal(["B", "D"], figures.Where(f => f.Value.SceneObject.ActiveSelf).Select(f => f.Key).Order());
        Assert.True(figures["B"].view_Character!.Enabled);
        Assert.False(figures["C"].view_Character!.Enabled);
        // The closing tag with a capital C is part of the filter and keeps out red lines that end
        // in "</color>".
        Assert.Equal(new[] { "<color=Red>B : True</Color>", "<color=Red>D : True</Color>" }, stage.Game.LinesFrom(0).Where(l => l.StartsWith("<color=Red>", StringComparison.Ordinal) && l.EndsWith("</Color>", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_solved_gimmick_retires_the_character_of_its_name_brings_on_the_next_and_shows_its_views()
    {
        MascotCharacter cat = null!, mouse = null!, behind = null!;
        using var stage = new MascotStage(null, s =>
        {
            cat = s.Figure("Cat", CharacterType.Hint, "Cat", nextType: CharacterType.ItemPresent);
            mouse = s.Figure("Mouse", CharacterType.GimmickClear, "SeedBox");
            behind = s.Figure("Mouse_Behind", CharacterType.None, "Behind");
            s.Group("Cat", cat);
            s.Group("Mouse", mouse, behind);
        });
        Assert.True(mouse.SceneObject.ActiveSelf);

        stage.Game.Save.Save_Clear("SeedBox");
        var mark = stage.Game.Mark();
        // SeedBox is the clearName of the mouse and neither its object name nor its group name, so
        // the search must go by clearName.
        stage.Manager.Next("SeedBox");

        Assert.False(mouse.SceneObject.ActiveSelf);
        Assert.False(mouse.view_Character!.Enabled);
        Assert.True(behind.SceneObject.ActiveSelf);
        Assert.True(cat.SceneObject.ActiveSelf);
        Assert.True(MascotStage.Shown(mouse.views[0]));
        // Only the views of the character just cleared appear; those of its successor wait for its
        // own clear.
        Assert.False(MascotStage.Shown(behind.views[0]));
        // The group Cat answers first and finds nothing. The group Mouse then takes its old
        // character off, brings the next one on, and logs its hit last.
        Assert.Equal(new[] { NoHit, "<color=Red>Mouse : False</Color>", "<color=Red>Mouse_Behind : True</Color>", Hit + "Mouse" }, stage.Game.LinesFrom(mark));
    }

    [Fact]
    public void A_clear_name_that_no_group_holds_is_logged_by_every_group_and_changes_nothing()
    {
        MascotCharacter a = null!, b = null!;
        using var stage = new MascotStage(null, s =>
        {
            a = s.Figure("A", CharacterType.None, "A");
            b = s.Figure("B", CharacterType.None, "B");
            s.Group("A", a);
            s.Group("B", b);
        });
        var mark = stage.Game.Mark();

        stage.Manager.Next("Nobody");
        stage.Manager.AnimationEnd("Nobody");

        // Two groups answer two calls, which makes four lines.
        Assert.Equal(new[] { NoHit, NoHit, NoHit, NoHit }, stage.Game.LinesFrom(mark));
        Assert.True(a.SceneObject.ActiveSelf && b.SceneObject.ActiveSelf);
        // A call to AnimationEnd without a match must not leave the panel that blocks input
        // switched on.
        Assert.False(stage.Game.BlockPanel.Enabled);
    }
}
