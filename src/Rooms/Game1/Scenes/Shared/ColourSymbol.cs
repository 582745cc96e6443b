using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Rooms.Game1.Scenes.Shared;

/// <summary>
/// The symbol on a picture that a puzzle tints: each frame it shows the symbol of the colour <see cref="source"/>
/// shows (<see cref="ColourSymbols"/>), and nothing while that colour is none of the puzzle colours (an empty point,
/// a white wing). Sits on its own picture, normally a child of the tinted one so that it moves with it.
/// </summary>
public sealed class ColourSymbol : Component
{
    /// <summary>The tinted picture whose colour picks the symbol.</summary>
    public SpriteRenderer? source;

    /// <summary>The symbol pictures, one per entry of <see cref="ColourSymbols.Table"/>, in its order.</summary>
    public List<Sprite?> symbols = new();

    private SpriteRenderer? own;

    /// <summary>The colour entry shown now, or null when no symbol shows.</summary>
    public ColourSymbols.Entry? Shown { get; private set; }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    /// <summary>Takes the symbol of the source's colour now (also called by the frame update).</summary>
    public void Follow()
    {
        own ??= SceneObject.GetComponent<SpriteRenderer>();
        if (own == null || source == null)
        {
            return;
        }

        var entry = ColourSymbols.Of(source.Color);
        var index = entry == null ? -1 : IndexOf(entry);
        Shown = index < 0 ? null : entry;
        own.Enabled = index >= 0 && index < symbols.Count;
        if (own.Enabled)
        {
            own.Sprite = symbols[index];
        }
    }

    private static int IndexOf(ColourSymbols.Entry entry)
    {
        for (var i = 0; i < ColourSymbols.Table.Count; i++)
        {
            if (ReferenceEquals(ColourSymbols.Table[i], entry))
            {
                return i;
            }
        }

        return -1;
    }
}
