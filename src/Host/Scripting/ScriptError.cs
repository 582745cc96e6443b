namespace RoomEscape.Host.Scripting;

/// <summary>Why a script line could not run: its 1-based line number, its text and the reason.</summary>
public sealed record ScriptError(int Line, string Text, string Reason)
{
    /// <summary>One line for the console and the log, naming the line and its text.</summary>
    public string Message => $"Script line {Line} \"{Text}\": {Reason}";

    public override string ToString() => Message;
}
