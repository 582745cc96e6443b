namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// One chord of the progression: its root as a pitch class (0 = C), the voicing as semitones above the root
/// (rootless, as a pianist comps), the scale its melody notes come from, and its length in beats.
/// </summary>
public sealed record Chord(string Symbol, int Root, int[] Voicing, int[] Scale, double Beats)
{
    /// <summary>MIDI note numbers of the voicing, placed so that its lowest note lies in G3..F#4.</summary>
    public IEnumerable<int> VoicedNotes()
    {
        var lowest = Root + Voicing[0];
        var shift = 55 + (((lowest - 55) % 12) + 12) % 12 - lowest;
        return Voicing.Select(interval => Root + interval + shift);
    }

    /// <summary>The MIDI note of the root in the bass range A1..G#2.</summary>
    public int BassRoot => 33 + (((Root - 33) % 12) + 12) % 12;
}
