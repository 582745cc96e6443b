namespace RoomEscape.Host.Scripting;

/// <summary>The commands of an input script.</summary>
public enum ScriptCommandKind
{
    /// <summary>wait MS: let this much game time pass.</summary>
    Wait,

    /// <summary>tap NAME or tap A/B/NAME: press and release at the centre of that active object.</summary>
    Tap,

    /// <summary>tapat X Y: press and release at a window pixel.</summary>
    TapAt,

    /// <summary>drag X1 Y1 X2 Y2 MS: press at one window pixel, move to the other over MS of game time, release.</summary>
    Drag,

    /// <summary>key K, or pad BUTTON (a pad button is a key): the key goes down in one frame and up in the next.</summary>
    Key,

    /// <summary>closead: press and release the close button of the full-screen advertisement; fails unless one shows with its close button.</summary>
    CloseAd,

    /// <summary>screenshot FILE: save the next drawn frame as PNG.</summary>
    Screenshot,

    /// <summary>quit: end the game after this frame is drawn.</summary>
    Quit,
}
