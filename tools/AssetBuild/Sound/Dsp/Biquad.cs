/*
 * Filters a signal with a recursive formula over the current sample and the two previous inputs
 * and outputs. The factories go through Design, and SetCoefficients turns rate, frequency, q and
 * shape into five coefficients that Process applies. Because of that history, samples must arrive
 * in order and an instance should serve a single signal.
 */
namespace RoomEscape.AssetBuild.Sound.Dsp;

/// <summary>A second-order filter section (the usual audio cookbook designs), processed one sample at a time.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// All zero at first, as if silence came before the first sample.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    private Biquad()
    {
    }

    /// <summary>
    /// The default q is about 1/√2, which gives a flat passband without a resonant peak at the
    /// cutoff.
    /// </summary>
    public static Biquad LowPass(double sampleRate, double frequency, double q = 0.7071) =>
        Design(sampleRate, frequency, q, FilterShape.LowPass);

    public static Biquad HighPass(double sampleRate, double frequency, double q = 0.7071) =>
        Design(sampleRate, frequency, q, FilterShape.HighPass);

    /// <summary>Band-pass with 0 dB gain at the centre frequency.</summary>
    public static Biquad BandPass(double sampleRate, double frequency, double q) =>
        Design(sampleRate, frequency, q, FilterShape.BandPass);

    /// <summary>Moves the filter to a new frequency keeping its state, for sweeps.</summary>
    public void Retune(double sampleRate, double frequency, double q, FilterShape shape) =>
        SetCoefficients(sampleRate, frequency, q, shape);

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slot is filled first; the other way round, both would hold the newest sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static Biquad Design(double sampleRate, double frequency, double q, FilterShape shape)
    {
        var filter = new Biquad();
        filter.SetCoefficients(sampleRate, frequency, q, shape);
        return filter;
    }

    private void SetCoefficients(double sampleRate, double frequency, double q, FilterShape shape)
    {
        // The clamp keeps the angle above zero and below half the sample rate: at 44100 Hz, a
        // request for 30000 becomes 19845.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        // A larger q gives a smaller alpha and so a narrower, longer-ringing response; q must be
        // above zero.
        var alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (shape)
        {
            case FilterShape.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case FilterShape.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        // Dividing everything by a0 makes the leading feedback coefficient 1, so Process needs no
        // division.
        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }
}
