namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// A small room reverb: four damped feedback combs in parallel, then two all-passes in series.
/// Delay lengths are given at 44.1 kHz and scaled to the sample rate.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [556, 225];

    private readonly double[][] _combs;
    private readonly int[] _combPositions;
    private readonly double[] _combLowPass;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassPositions;
    private readonly double _feedback;
    private readonly double _damping;
    private readonly double _wet;

    public Reverb(int sampleRate, double feedback = 0.78, double damping = 0.35, double wet = 0.2)
    {
        var scale = sampleRate / 44100.0;
        _combs = [.. CombDelays.Select(d => new double[Math.Max(1, (int)(d * scale))])];
        _allPasses = [.. AllPassDelays.Select(d => new double[Math.Max(1, (int)(d * scale))])];
        _combPositions = new int[_combs.Length];
        _combLowPass = new double[_combs.Length];
        _allPassPositions = new int[_allPasses.Length];
        _feedback = feedback;
        _damping = damping;
        _wet = wet;
    }

    /// <summary>One sample in, one sample out: the dry signal plus the reverberated one.</summary>
    public double Process(double input)
    {
        var sum = 0.0;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var pos = _combPositions[c];
            var delayed = line[pos];
            _combLowPass[c] = delayed * (1 - _damping) + _combLowPass[c] * _damping;
            line[pos] = input + _combLowPass[c] * _feedback;
            _combPositions[c] = (pos + 1) % line.Length;
            sum += delayed;
        }

        var output = sum / _combs.Length;
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var pos = _allPassPositions[a];
            var delayed = line[pos];
            line[pos] = output + delayed * 0.5;
            output = delayed - output;
            _allPassPositions[a] = (pos + 1) % line.Length;
        }

        return input + _wet * output;
    }
}
