using RoomEscape.Engine.SceneTree;

namespace RoomEscape.RoomCheck.Model;

/// <summary>
/// What every component of the scene declares about progress (<see cref="IDeclaresProgress"/>), in hierarchy order
/// and, on one object, in component order; and the components whose code records progress without declaring it,
/// which the checks cannot follow.
/// </summary>
public sealed class Declarations
{
    private readonly SceneIndex index;

    public Declarations(SceneIndex index)
    {
        this.index = index;
        All = index.All<IDeclaresProgress>()
            .Select(d => (Component: (Component)d, Declaration: d.DeclareProgress()))
            .Select(d => new Declared(d.Component, d.Declaration, Words(d.Declaration.Who, d.Component.SceneObject)))
            .ToList();
        Undeclared = index.Objects
            .SelectMany(o => o.Components)
            .Where(c => ProgressRecorderScan.RecordsUndeclared(c.GetType()))
            .Select(c => (c, ProgressRecorderScan.FindRecording(c.GetType())!))
            .ToList();
    }

    public IReadOnlyList<Declared> All { get; }

    /// <summary>Components that record progress without declaring it, each with the call found in its code.</summary>
    public IReadOnlyList<(Component Component, string Recording)> Undeclared { get; }

    /// <summary>The puzzles: declarations that carry a puzzle clear.</summary>
    public IEnumerable<Puzzle> Puzzles => All.Where(d => d.Declaration.Puzzle != null).Select(d => new Puzzle(d.Component, d.Declaration.Puzzle!));

    /// <summary><paramref name="text"/> with <see cref="ProgressDeclaration.PlaceToken"/> replaced by where <paramref name="place"/> stands (left as it is without an object).</summary>
    public string Words(string text, SceneObject? place) =>
        place == null ? text : text.Replace(ProgressDeclaration.PlaceToken, index.Where(place), StringComparison.Ordinal);

    /// <summary>A note's or claim's own who in words, else the declaration's.</summary>
    public string WhoOf(Declared declared, string? own) => own == null ? declared.Who : Words(own, declared.Object);
}
