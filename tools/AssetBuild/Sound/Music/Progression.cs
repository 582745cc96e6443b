/*
 * Spells out the tune's chords as a fixed list totalling 64 beats, sixteen bars of four. Small
 * helpers pair each chord quality with its voicing and melody scale, while chords of a one-off
 * quality are built directly. Chords of one quality share a scale array, so changing an array's
 * contents would alter them all.
 */
namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// The tune's harmony: sixteen bars in F major, a gentle cycle of ii-V turns whose last bar leads back to the first.
/// </summary>
public static class Progression
{
    /// <summary>
    /// Leaves out the fourth (5), a semitone above the major third.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 7, 9, 11];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Mixolydian = [0, 2, 4, 7, 9, 10];
    private static readonly int[] Locrian = [0, 3, 5, 6, 10];

    private static Chord Maj9(string name, int root, double beats) => new(name, root, [4, 7, 11, 14], Major, beats);

    private static Chord Maj7(string name, int root, double beats) => new(name, root, [4, 7, 11], Major, beats);

    private static Chord Min9(string name, int root, double beats) => new(name, root, [3, 7, 10, 14], Dorian, beats);

    private static Chord Min7(string name, int root, double beats) => new(name, root, [3, 7, 10], Dorian, beats);

    private static Chord Dom9(string name, int root, double beats) => new(name, root, [4, 10, 14], Mixolydian, beats);

    private static Chord Dom13(string name, int root, double beats) => new(name, root, [4, 10, 14, 21], Mixolydian, beats);

    /// <summary>
    /// The 13 is the flat ninth: on A (9) it gives 22, pitch class 10, B flat. The scale holds
    /// chord tones only, without that ninth.
    /// </summary>
    private static Chord Dom7b9(string name, int root, double beats) => new(name, root, [4, 10, 13], [0, 4, 7, 10], beats);

    /// <summary>
    /// Must stay below the scale arrays: static initialisers run in textual order, so chords built
    /// earlier would hold null scales.
    /// </summary>
    public static IReadOnlyList<Chord> Chords { get; } =
    [
        Maj9("Fmaj9", 5, 4),
        new("Em7b5", 4, [3, 6, 10], Locrian, 2), Dom7b9("A7b9", 9, 2),
        Min9("Dm9", 2, 4),
        Min7("Cm7", 0, 2), Dom9("F9", 5, 2),
        Maj7("Bbmaj7", 10, 4),
        new("Bbm6", 10, [3, 7, 9], [0, 2, 3, 7, 9], 2), Dom9("Eb9", 3, 2),
        Min7("Am7", 9, 2), Dom9("D9", 2, 2),
        Min7("Gm7", 7, 2), Dom9("C9", 0, 2),

        Maj9("Fmaj9", 5, 4),
        Min9("Dm9", 2, 4),
        Min9("Gm9", 7, 4),
        Dom13("C13", 0, 4),
        Min7("Am7", 9, 2), Dom7b9("D7b9", 2, 2),
        Min9("Gm9", 7, 4),
        Min7("Gm7", 7, 2), Dom9("C9", 0, 2),
        Maj7("Fmaj7", 5, 2), new("C9sus", 0, [5, 10, 14], Mixolydian, 2),
    ];
}
