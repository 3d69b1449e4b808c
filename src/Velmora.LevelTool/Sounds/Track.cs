namespace Velmora.LevelTool.Sounds;

/// <summary>
/// A mono mixing buffer at <see cref="SampleRate"/>. A looping track wraps whatever runs past its end back to
/// its start, so a note's tail rings on into the next pass and the loop has no seam.
/// </summary>
internal sealed class Track
{
    public const int SampleRate = 44100;

    private readonly double[] _samples;

    public Track(double seconds, bool loops = false)
    {
        _samples = new double[Math.Max(1, (int)Math.Round(seconds * SampleRate))];
        Loops = loops;
    }

    public bool Loops { get; }

    public int Length => _samples.Length;

    public double this[int index] => _samples[index];

    public static int ToIndex(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if (Loops)
            _samples[((index % _samples.Length) + _samples.Length) % _samples.Length] += value;
        else if (index >= 0 && index < _samples.Length)
            _samples[index] += value;
    }

    /// <summary>
    /// Centres the wave and scales its loudest point to <paramref name="peak"/>, or lower when its average
    /// power would pass <paramref name="maxRms"/> (held tones sound louder than clicks of the same peak);
    /// unless it loops, its very ends are faded.
    /// </summary>
    public void Master(double peak, double maxRms = 1)
    {
        double mean = 0;
        foreach (double s in _samples)
            mean += s;
        mean /= _samples.Length;
        double loudest = 0;
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] -= mean;
            loudest = Math.Max(loudest, Math.Abs(_samples[i]));
        }
        double power = 0;
        foreach (double s in _samples)
            power += s * s;
        double rms = Math.Sqrt(power / _samples.Length);
        double scale = loudest > 0 ? Math.Min(peak / loudest, maxRms / rms) : 0;
        int fade = Loops ? 0 : Math.Min(ToIndex(0.004), _samples.Length / 2);
        for (int i = 0; i < _samples.Length; i++)
        {
            double edge = 1;
            if (i < fade)
                edge = (double)i / fade;
            else if (i >= _samples.Length - fade)
                edge = (double)(_samples.Length - 1 - i) / fade;
            _samples[i] *= scale * edge;
        }
    }

    /// <summary>The samples as signed 16-bit values, clipped at full scale.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(_samples[i] * 32767, MidpointRounding.ToEven), -32767, 32767);
        return pcm;
    }
}
