/*
 * Checks component declarations against real play, by comparing sets of facts and inventories
 * rather than the sequence of events. Each entry of Cases supplies starting progress, a build
 * function and a play function; the first theory starts the game, reads the declaration, plays,
 * and hands declaration, start and saved progress to AssertMatches. The mascot theory ends in the
 * same check but sets up its own stage for each character kind. The build helpers create the
 * "Obj_" zoom objects that the play functions look up by name, so both sides must change together.
 */
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Progress;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Mascot;
using RoomEscape.Game.Tests.Puzzles;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Game.Tests.Progress;

/// <summary>
/// What a component declares (<see cref="IDeclaresProgress"/>) is what it does: each component is played through
/// every step it declares, and the keys it recorded and the inventory it left are compared with the declaration.
/// This catches a declaration drifting from its code.
/// </summary>
public class DeclarationMatchesPlayTests
{
    /// <summary>
    /// A play function has to run through the whole declaration, because AssertMatches compares all
    /// declared records and items at once: a step left out shows up as a missing fact or a wrong
    /// inventory.
    /// </summary>
    public static TheoryData<PlayCase> Cases() =>
    [
        new("a pick-up", new TestGameSettings { Icons = ["Key", "Photo"] },
            b => b.PickUp(b.Walls[0], "Get_Key1", inventoryName: "Key"),
            (game, c) => game.TapAndSettle(((ItemGet)c).SceneObject)),
        new("the tripod once the birds are there",
            new TestGameSettings { Pictures = ["Tripod"], Icons = ["Photo"], Progress = new SaveManager.Player { clear = ["BirdBath"], after = ["BirdBath"] } },
            BuildTripod,
            (game, c) =>
            {
                game.TapAndSettle(game.Host.Find("Obj_Tripod"));
                ((TriPod)c).Shutter();
                // The shutter records from inside an async sequence, so the game must settle
                // before the saved progress is read.
                game.Settle();
            }),
        new("the coffee maker", new TestGameSettings { Pictures = ["Cupboard"], Icons = ["Coffee"] }, BuildCoffeeMaker, (game, c) =>
        {
            game.TapAndSettle(game.Host.Find("Obj_Cupboard"));
            var maker = (CoffeeMaker)c;
            // The order matters: each step builds on the state the one before it left, and
            // settling in between lets that step finish first.
            foreach (var step in new Action[] { maker.SetTheCup, maker.CoffeeIn, maker.SetTheCap, maker.ItemGet })
            {
                step();
                game.Settle();
            }
        }),
        new("a combination",
            new TestGameSettings
            {
                Slots = 4,
                Icons = ["Photo", "Magnifier", "Photo_Zoom"],
                Recipes = [new ItemManager.ItemMatchingList("Photo", "Magnifier", "Photo_Zoom")],
                Progress = new SaveManager.Player { itemGet = ["Photo", "Magnifier"], inventory = ["Photo", "Magnifier"] },
            },
            b => b.Gm.itemManager!,
            (game, _) =>
            {
                game.TapAndSettle(game.Slots[0].SceneObject);
                game.TapAndSettle(game.Slots[0].SceneObject);
                game.TapAndSettle(game.Slots[1].SceneObject);
            }),
        new("a keypad with a back clear", new TestGameSettings { Pictures = ["Register"] }, BuildKeyPad, (game, c) =>
        {
            game.TapAndSettle(game.Host.Find("Obj_Register"));
            // The digits are the answer 2, 7, 1, 4 that BuildKeyPad sets, followed by the E key.
            KeyPadTests.Press((KeyPad)c, "2714E");
            game.Settle();
        }),
        new("a pipe board once its pieces are in",
            new TestGameSettings { Pictures = [PipeBoard.Name], Progress = new SaveManager.Player { itemUse = ["Pipe_Tee", "Pipe_Elbow"] } },
            b =>
            {
                var view = b.PuzzleView(PipeBoard.Name).ViewObject();
                return view.AddComponent(PipeBoard.Greenhouse.Build(b, view));
            },
            (game, c) =>
            {
                game.TapAndSettle(game.Host.Find("Obj_" + PipeBoard.Name));
                // Each number is a piece index and each repeat one more turn of that piece, so
                // piece 7 is turned three times and piece 11 once. The list belongs to the
                // Greenhouse board and must be worked out again if that layout changes.
                foreach (var tap in new[] { 0, 0, 1, 1, 2, 3, 3, 4, 4, 7, 7, 7, 8, 8, 11 })
                {
                    ((PipeGimmick)c).Turn(tap);
                }

                game.Settle();
            }),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Playing_every_declared_step_records_and_hands_over_what_the_declaration_says(PlayCase play)
    {
        IDeclaresProgress component = null!;
        using var game = TestGame.Start(play.Settings, b => component = play.Build(b));
        // The component exists only once Start has run the build callback. Its declaration is read
        // before play, so it cannot be shaped by what play changes.
        var declared = component.DeclareProgress();
        // Without this, an empty declaration would match a play that records nothing, and the case
        // would pass without testing anything.
        Assert.NotEmpty(declared.Steps);

        play.Play(game, component);

        AssertMatches(declared, play.Start, game.SavedProgress());
    }

    [Theory]
    [InlineData(CharacterType.ItemPresent)]
    [InlineData(CharacterType.AfterChange)]
    [InlineData(CharacterType.ItemTakeOnly)]
    [InlineData(CharacterType.GimmickClear)]
    public void A_mascot_taking_its_item_records_and_hands_over_what_its_declaration_says(CharacterType kind)
    {
        // Seeds must be held and already recorded as got: the bird can then take them, and their
        // pick-up is not counted as a fact of this play.
        var start = new SaveManager.Player { itemGet = ["Seeds"], inventory = ["Seeds"] };
        MascotCharacter bird = null!;
        using var stage = new MascotStage(start, s =>
        {
            bird = s.Figure("Bird", kind, "BirdBath", use: "Seeds", get: "Gift");
            s.Group("Bird", bird, s.Figure("Bird_Next", CharacterType.None, "Bird_Next"));
        });
        var declared = bird.DeclareProgress();
        stage.ZoomIn();
        stage.Select("Seeds");

        bird.Button();
        stage.Game.Settle();

        AssertMatches(declared, start, stage.Game.SavedProgress());
    }

    // The facts recorded since the start are those the declared steps record; the inventory is the start's less what they take, plus what they give.
    private static void AssertMatches(ProgressDeclaration declared, SaveManager.Player start, SaveManager.Player saved)
    {
        // Only new facts count. In the tripod case BirdBath is cleared before play, so it drops
        // out here; a declaration listing a fact already present at the start would fail the
        // comparison.
        var recorded = Facts(saved).Except(Facts(start)).ToHashSet();
        Assert.Equal(declared.Records.ToHashSet(), recorded);
        var inventory = start.inventory.ToList();
        foreach (var step in declared.Steps)
        {
            // Takes are removed before gives are added, step by step, so a step may use what an
            // earlier one gave but not what it gives itself. Starting from Seeds, a step that
            // takes Seeds and gives Gift leaves just Gift.
            step.Takes.ToList().ForEach(t => Assert.True(inventory.Remove(t), $"{step.Text} takes {t}, which was not held"));
            inventory.AddRange(step.Gives);
        }

        // Sorting both sides makes slot order irrelevant, while an item held twice still has to
        // appear twice.
        Assert.Equal(inventory.Order(StringComparer.Ordinal), saved.inventory.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each list gets its own kind of fact, so BirdBath in both clear and after yields two distinct
    /// facts and a record written to the wrong list is noticed.
    /// </summary>
    private static IEnumerable<ProgressFact> Facts(SaveManager.Player p) =>
        p.clear.Select(ProgressFact.Clear)
            .Concat(p.after.Select(ProgressFact.After))
            .Concat(p.itemGet.Select(ProgressFact.Got))
            .Concat(p.itemUse.Select(ProgressFact.Used));

    private static IDeclaresProgress BuildTripod(TestGameBuilder b)
    {
        var view = b.View("Tripod");
        b.ZoomObject(b.Walls[0], "Obj_Tripod", view);
        var obj = b.Scene.Create("TriPod", view.SceneObject);
        return obj.AddComponent(new TriPod { sprites = [new("Tripod_View_Empty", 16, 16), new("Tripod_View_Birds", 16, 16)], cameraScreen = b.Picture(obj, "CameraScreen") });
    }

    private static IDeclaresProgress BuildCoffeeMaker(TestGameBuilder b)
    {
        var view = b.View("Cupboard");
        b.ZoomObject(b.Walls[0], "Obj_Cupboard", view);
        var obj = b.Scene.Create("CoffeeMaker", view.SceneObject);
        var maker = obj.AddComponent(new CoffeeMaker { getItemName = "Coffee" });
        // Enum.GetValues goes by ascending value, so the renderers are added in the order of the
        // enum's values.
        foreach (var type in Enum.GetValues<CoffeeMaker.Type>())
        {
            var picture = b.Picture(obj, "Cupboard_" + type);
            if (type != CoffeeMaker.Type.Cap)
            {
                picture.SceneObject.SetActive(true);
                picture.Enabled = false;
            }

            maker.spriteRenderers.Add(picture);
        }

        return maker;
    }

    private static IDeclaresProgress BuildKeyPad(TestGameBuilder b)
    {
        var view = b.PuzzleView("Register").ViewObject();
        var pad = new KeyPad
        {
            select = [-1, -1, -1, -1],
            answer = [2, 7, 1, 4],
            sprites = KeyPadTests.DigitPictures.ToList<Engine.Rendering.Sprite?>(),
            messageSprites = [new Engine.Rendering.Sprite("Msg_Entry", 10, 10), new Engine.Rendering.Sprite("Msg_Error", 10, 10)],
        };
        // The displays are attached to the pad before it joins the scene, so it is complete when
        // it becomes a component of the view.
        KeyPadTests.AddDisplays(b, view, pad);
        return view.AddComponent(pad);
    }
}
