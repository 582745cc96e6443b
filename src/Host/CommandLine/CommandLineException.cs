namespace RoomEscape.Host.CommandLine;

/// <summary>A command line that cannot be used; the message says which option and why, in one line.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
