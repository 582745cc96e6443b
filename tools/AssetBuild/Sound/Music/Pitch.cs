namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>Equal-tempered pitch: MIDI note 69 is A4 at 440 Hz.</summary>
public static class Pitch
{
    public static double Hertz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
