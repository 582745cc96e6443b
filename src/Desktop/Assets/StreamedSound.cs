namespace RoomEscape.Desktop.Assets;

/// <summary>Marks a decoded sound that is too long to hold in memory: it is played as a stream from its file.</summary>
public sealed class StreamedSound
{
    public static readonly StreamedSound Instance = new();

    private StreamedSound()
    {
    }
}
