using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Scripting;

/// <summary>
/// One parsed script line: its 1-based <see cref="Line"/> number and <see cref="Text"/> (without comment), what it
/// does, and its arguments: <see cref="Argument"/> (the object name or path of tap, the file of screenshot),
/// <see cref="Numbers"/> (milliseconds for wait; X Y for tapat; X1 Y1 X2 Y2 MS for drag, coordinates in window
/// pixels) and <see cref="Key"/>.
/// </summary>
public sealed record ScriptCommand(int Line, string Text, ScriptCommandKind Kind)
{
    public string Argument { get; init; } = string.Empty;

    public IReadOnlyList<double> Numbers { get; init; } = Array.Empty<double>();

    public Key Key { get; init; }
}
