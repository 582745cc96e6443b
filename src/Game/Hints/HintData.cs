namespace RoomEscape.Game.Hints;

/// <summary>
/// One hint of the room, for one stage of the solution. Picture fields are sprite names in the general sprite folder
/// (empty for none). Compared by identity, never by content. Authored in the scene, either with the nine-argument
/// constructor or with an object initializer over the parameterless one (every field starts empty). Text fields hold
/// keys of the text tables ("Game1.Hint.Piano.1"), shown in the player's language.
/// </summary>
public sealed class HintData
{
    /// <summary>The progress key that retires the hint once it is in the clear list.</summary>
    public string name = string.Empty;

    /// <summary>The first hint's picture; empty for a hint without picture.</summary>
    public string hint1 = string.Empty;

    /// <summary>The first hint's text key.</summary>
    public string hint1text = string.Empty;

    /// <summary>The second hint's picture; may be empty.</summary>
    public string hint2 = string.Empty;

    /// <summary>The second hint's text key; the second-hint mode is offered only when it is not empty.</summary>
    public string hint2text = string.Empty;

    /// <summary>The position picture.</summary>
    public string pos = string.Empty;

    /// <summary>Where the hand points on the position picture.</summary>
    public HandPos handPos = HandPos.At(string.Empty, 0, 0);

    /// <summary>The answer's picture; may be empty.</summary>
    public string answer = string.Empty;

    /// <summary>The answer's text key.</summary>
    public string answerText = string.Empty;

    /// <summary>An empty hint (every field empty).</summary>
    public HintData()
    {
    }

    public HintData(string n, string h1, string ht1, string h2, string ht2, string p, HandPos ph, string a, string at)
    {
        name = n;
        hint1 = h1;
        hint1text = ht1;
        hint2 = h2;
        hint2text = ht2;
        pos = p;
        handPos = ph;
        answer = a;
        answerText = at;
    }
}
