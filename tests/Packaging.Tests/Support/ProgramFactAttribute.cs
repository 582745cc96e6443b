namespace RoomEscape.Packaging.Tests.Support;

/// <summary>A fact that runs a program from the PATH; skipped, naming the Debian package to install, when it is missing.</summary>
public sealed class ProgramFactAttribute : FactAttribute
{
    public ProgramFactAttribute(string program, string debianPackage)
    {
        if (Tool.Find(program) == null)
        {
            Skip = $"{program} is not installed (apt-get install {debianPackage})";
        }
    }
}
