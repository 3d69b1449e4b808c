namespace Velmora.Engine.Audio;

/// <summary>A loaded sound: mono or stereo 16-bit PCM samples. The audio device turns it into its own buffer.</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate, int channels)
{
    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public double DurationSeconds => Samples.Length / (double)(SampleRate * Channels);
}
