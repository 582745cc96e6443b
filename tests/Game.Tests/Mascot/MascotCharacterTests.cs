/*
 * Checks what a mascot character does when tapped: taking the wanted item, opening and closing its
 * balloon, paging through hints, and staying inert as a copy inside a photo. Each test builds a
 * MascotStage with one group and mostly calls Button directly on the figure. Taking an item has
 * two phases: the tap writes the save and starts the animation, and the event at the animation's
 * end swaps the characters and hands out the gift. Figures stand in the garden view unless given
 * another parent, so tests zoom in first to make them active.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Save;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Game.Tests.Mascot;

public class MascotCharacterTests
{
    private const string SeedsIcon = "Assets/T/Sprites/ItemIcon/Seeds.png";

    /// <summary>
    /// Each list gets its own copy of the names, so using an item can shorten the inventory without
    /// touching itemGet.
    /// </summary>
    private static SaveManager.Player Holding(params string[] items) => new() { itemGet = [.. items], inventory = [.. items] };

    /// <summary>
    /// The flags tell whether the bird stays on stage, whether the gift reaches the bar, and
    /// whether the garden shows its after picture. Only ItemPresent puts the gift in the bar, and
    /// only AfterChange keeps the bird and changes the picture.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.None, false, false, false)]
    [InlineData(CharacterType.ItemPresent, false, true, false)]
    [InlineData(CharacterType.AfterChange, true, false, true)]
    [InlineData(CharacterType.ItemTakeOnly, false, false, false)]
    [InlineData(CharacterType.GimmickClear, false, false, false)]
    public void Taking_the_wanted_item_records_at_once_and_the_end_of_the_animation_finishes_as_the_kind_says(CharacterType kind, bool staysOnStage, bool giftInBar, bool afterPicture)
    {
        MascotCharacter bird = null!, next = null!;
        using var stage = new MascotStage(Holding("Seeds"), s =>
        {
            bird = s.Figure("Bird", kind, "BirdBath", use: "Seeds", get: "Gift");
            next = s.Figure("Bird_Next", CharacterType.None, "Bird_Next");
            s.Group("Bird", bird, next);
        });
        stage.ZoomIn();
        Assert.True(bird.view_Character!.Enabled);
        stage.Select("Seeds");

        var mark = stage.Game.Mark();
        // With Seeds selected, this one tap records everything and starts "Take". The checks up to
        // the next wait run before the animation has ended.
        bird.Button();

        Assert.True(stage.Game.BlockPanel.Enabled);
        Assert.Equal("Take", bird.animator!.CurrentStateName);
        Assert.True(MascotStage.Shown(bird.views[0]));
        var saved = stage.Game.SavedProgress();
        Assert.Equal(["BirdBath"], saved.clear);
        // Only AfterChange also adds its name to the list of after pictures.
        Assert.Equal(kind == CharacterType.AfterChange ? ["BirdBath"] : [], saved.after);
        // The save gets the gift for all five kinds, including those whose bar does not show it
        // afterwards.
        Assert.Equal(["Seeds", "Gift"], saved.itemGet);
        Assert.Equal(["Seeds"], saved.itemUse);
        Assert.Equal(["Gift"], saved.inventory);
        // The successor must wait until the bird has finished its animation, or both would be seen
        // together.
        Assert.False(next.SceneObject.ActiveSelf);

        // The group logs this line once the animation's end event has reached the manager.
        // Settling and two more frames then let the gift's icon and the after sequence finish.
        stage.Game.RunUntilLine("キャラクター検索結果\u3000：\u3000Bird", mark);
        stage.Game.Settle();
        stage.Game.Host.RunFrames(2);

        Assert.Equal(staysOnStage, bird.SceneObject.ActiveSelf);
        // The separate picture and the animator go off even for AfterChange, where the bird's
        // object itself stays active.
        Assert.False(bird.view_Character.Enabled);
        Assert.False(bird.animator.Enabled);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.True(next.view_Character!.Enabled);
        Assert.Equal(giftInBar ? "Gift" : "", stage.Game.Bar()[0]);
        Assert.Equal(afterPicture ? "Garden_After" : "Garden", stage.Zoom.target!.Sprite?.Name);
        Assert.Equal(0, stage.Game.Gm.room_TreeNum);
        Assert.False(stage.Game.BlockPanel.Enabled);

        // The after sequence of the bird runs without a clear sound.
        Assert.DoesNotContain(stage.Game.LinesFrom(mark), l => l.StartsWith("SE : ", StringComparison.Ordinal) && l != "SE : Enter");
    }

    [Fact]
    public void A_tap_without_the_wanted_item_pops_the_balloon_with_the_items_icon_open_and_the_next_tap_closes_it()
    {
        MascotCharacter bird = null!;
        // The assignment inside the argument keeps the figure for the test while it is being added
        // to its group.
        using var stage = new MascotStage(Holding("Gift"), s => s.Group("Bird", bird = s.Figure("Bird", CharacterType.ItemPresent, "BirdBath", use: "Seeds")));
        stage.ZoomIn();
        // An item is selected on purpose, but the wrong one, so the tap must open the balloon and
        // leave Gift in the bar.
        stage.Select("Gift");
        var balloon = bird.fukidashi!;

        bird.Button();
        Assert.True(balloon.ActiveSelf);
        Assert.Equal(MascotCharacter.FukidashiState, bird.fukidashi_Animator!.CurrentStateName);
        Assert.Equal("Seeds", bird.fukidashi_Utigawa!.Sprite?.Name);
        // The balloon shows the very sprite held in itemIcon, not a second load of it.
        Assert.Same(bird.itemIcon, bird.fukidashi_Utigawa.Sprite);

        bird.Button();
        Assert.False(balloon.ActiveSelf);
        Assert.Equal("Gift", stage.Game.Bar()[0]);
        Assert.False(stage.Game.BlockPanel.Enabled);
        Assert.Contains("アイテム\u3000Seeds\u3000が必要", stage.Game.LinesFrom(0));
    }

    private static (int Page, bool Open, Color[] Marks) HintState(MascotCharacter cat) =>
        (cat.hint_Count, cat.fukidashi!.ActiveSelf, cat.hint_PageMarks.Select(m => m.Color).ToArray());

    /// <summary>
    /// Builds the expected marks for the three hint pages: page 1 gives white, walnut, white.
    /// </summary>
    private static Color[] ActiveAt(int page) =>
        Enumerable.Range(0, 3).Select(i => i == page ? MascotStage.Walnut : Color.White).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_character_pages_through_its_hints_until_its_key_is_recorded_and_then_changes_kind_in_the_same_tap(bool coffeeSelected)
    {
        MascotCharacter cat = null!;
        // The cat is placed beside the zoom object on the wall instead of in the garden, so it is
        // active without zooming in.
        using var stage = new MascotStage(Holding("Coffee"), s =>
            s.Group("Cat", cat = s.Figure("Cat", CharacterType.Hint, "Cat", use: "Coffee", get: "CardKey", nextType: CharacterType.ItemPresent, parent: s.Zoom.SceneObject.Parent)));
        Assert.Same(MascotStage.HintPages[0], cat.fukidashi_Utigawa!.Sprite);

        // The first tap opens the balloon on page 0 and the next two turn to pages 1 and 2. The
        // fourth closes it and goes back to page 0, so a later tap would start from the beginning.
        var expected = new[] { (0, true), (1, true), (2, true), (0, false) };
        foreach (var (page, open) in expected)
        {
            cat.Button();
            Assert.Equal((page, open), (HintState(cat).Page, HintState(cat).Open));
            Assert.Equal(ActiveAt(page), HintState(cat).Marks);
            Assert.Same(MascotStage.HintPages[page], cat.fukidashi_Utigawa.Sprite);
        }

        // The kind is still Hint, because the record that ends the hints is written only now and
        // is noticed at the next tap.
        Assert.Equal(CharacterType.Hint, cat.type);
        stage.Game.Save.Save_Clear("Coffee");
        if (coffeeSelected)
        {
            stage.Select("Coffee");
        }

        // This tap first changes the kind and then acts as the new one: it takes Coffee if that is
        // selected and otherwise opens the balloon with its icon.
        cat.Button();

        Assert.Equal(CharacterType.ItemPresent, cat.type);
        // The page marks belong to the hints and must not stay over the item icon that now fills
        // the balloon.
        Assert.All(cat.hint_PageMarks, m => Assert.False(m.Enabled));
        Assert.Equal("Coffee", cat.fukidashi_Utigawa.Sprite?.Name);
        var balloon = cat.fukidashi!;
        if (coffeeSelected)
        {
            Assert.False(balloon.ActiveSelf);
            Assert.Equal("Take", cat.animator!.CurrentStateName);
            Assert.Contains("Cat", stage.Game.SavedProgress().clear);
            stage.Game.Settle();
            // The take animation has to end before CardKey reaches the bar and the cat leaves the
            // stage.
            stage.Game.Host.RunFrames(2);
            Assert.Equal("CardKey", stage.Game.Bar()[0]);
            Assert.False(cat.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.True(balloon.ActiveSelf);
            Assert.Equal(MascotCharacter.FukidashiState, cat.fukidashi_Animator!.CurrentStateName);

            // From now on the cat is its next kind: the balloon toggles.
            cat.Button();
            Assert.False(balloon.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(CharacterType.None, true)]
    [InlineData(CharacterType.GimmickClear, true)]
    [InlineData(CharacterType.ItemPresent, false)]
    [InlineData(CharacterType.AfterChange, false)]
    [InlineData(CharacterType.ItemTakeOnly, false)]
    [InlineData(CharacterType.Hint, false)]
    public void Leaving_the_view_closes_an_open_balloon_except_for_None_and_GimmickClear(CharacterType kind, bool staysOpen)
    {
        MascotCharacter bird = null!;
        // The inventory is empty, so the tap opens the balloon for all six kinds; the Hint kind
        // opens it on its first page.
        using var stage = new MascotStage(null, s => s.Group("Bird", bird = s.Figure("Bird", kind, "BirdBath", use: "Seeds", nextType: CharacterType.ItemPresent)));
        stage.ZoomIn();
        bird.Button();
        Assert.True(bird.fukidashi!.ActiveSelf);

        stage.Game.TapAndSettle(stage.Game.ArrowBack.SceneObject);

        // The bird is inactive because its view was left. This does not alter the balloon's own
        // ActiveSelf, so a false value there means that the balloon was really closed.
        Assert.False(bird.SceneObject.ActiveInHierarchy);
        Assert.Equal(staysOpen, bird.fukidashi.ActiveSelf);
    }

    [Fact]
    public void A_copy_inside_a_photo_loads_nothing_and_reacts_to_nothing()
    {
        MascotCharacter bird = null!;
        using var stage = new MascotStage(Holding("Seeds"), s => s.Group("Bird", bird = s.Figure("Bird", CharacterType.ItemPresent, "BirdBath", use: "Seeds", get: "Gift")));
        var memo = stage.Game.Host.World.CurrentScene!.Create("Memo_0");
        stage.ZoomIn();
        // The balloon is opened before copying so that the copy starts with an open one, which
        // ItemPresent would close on leaving the view if the copy still reacted.
        bird.Button();
        // Counted after the original has loaded its icon, so that a further load by the copy would
        // raise the number.
        var icons = stage.Game.Host.World.Assets.ReferenceCount(SeedsIcon);

        var photo = stage.Game.Host.World.CurrentScene!.Instantiate(stage.Game.Gm.CameraMemo_Target(), memo);
        stage.Game.Host.RunFrames(2);
        var copy = photo.FindDescendant("Bird")!.RequireComponent<MascotCharacter>();
        var mark = stage.Game.Mark();

        Assert.True(copy.cameraMemoBlock);
        Assert.Null(copy.itemIcon);
        Assert.Equal(icons, stage.Game.Host.World.Assets.ReferenceCount(SeedsIcon));

        // With the wanted item selected, the calls below would take Seeds, finish the animation,
        // play a sound and close the balloon on a live character.
        stage.Select("Seeds");
        copy.Button();
        copy.AnimationEnd();
        copy.SE(AudioManager.SE.Door);
        photo.SetActive(false);
        stage.Game.Host.RunFrames(2);

        Assert.True(copy.fukidashi!.ActiveSelf);
        // The copy must refer to the balloon cloned with it, or acting on one would change the
        // other.
        Assert.NotSame(bird.fukidashi, copy.fukidashi);
        Assert.True(bird.SceneObject.ActiveSelf);
        Assert.Equal("Seeds", stage.Game.Bar()[0]);
        Assert.False(stage.Game.BlockPanel.Enabled);
        Assert.False(stage.Game.Save.Check_Clear("BirdBath"));
        Assert.DoesNotContain(stage.Game.LinesFrom(mark), l => l.StartsWith("SE : ", StringComparison.Ordinal) || l.StartsWith("キャラクター", StringComparison.Ordinal));
    }
}
