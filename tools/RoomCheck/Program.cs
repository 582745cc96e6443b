namespace RoomEscape.RoomCheck;

/// <summary>Entry point of <c>dotnet run --project tools/RoomCheck</c>.</summary>
public static class Program
{
    public static int Main(string[] args) => RoomCheckApp.Run(args, Console.Out);
}
