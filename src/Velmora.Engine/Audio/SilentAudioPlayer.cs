namespace Velmora.Engine.Audio;

/// <summary>The player for a machine without a usable sound device: accepts every call and plays nothing.</summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    public float MasterVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public float EffectsVolume { get; set; } = 1f;

    public bool Muted { get; set; }

    public void PlayOneShot(SoundClip clip, float volumeScale = 1f) { }

    public void PlayMusic(SoundClip clip, bool loop = true) { }

    public void StopMusic() { }

    public void StopAll() { }
}
