namespace RoomEscape.Host.Scripting;

/// <summary>A script that cannot be read: carries the <see cref="ScriptError"/> of the first bad line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(ScriptError error)
        : base(error.Message)
    {
        Error = error;
    }

    public ScriptError Error { get; }
}
