namespace Velmora.Engine.Audio;

/// <summary>
/// Sound output. One-shots overlap each other; music is a single looping track that a new track replaces.
/// With no audio device the host supplies a silent player, so callers never check for one.
/// </summary>
public interface IAudioPlayer
{
    /// <summary>Global listener volume, 0…1, applied to everything.</summary>
    float MasterVolume { get; set; }

    /// <summary>The music's share of <see cref="MasterVolume"/>, 0…1.</summary>
    float MusicVolume { get; set; }

    /// <summary>The one-shots' share of <see cref="MasterVolume"/>, 0…1.</summary>
    float EffectsVolume { get; set; }

    void PlayOneShot(SoundClip clip, float volumeScale = 1f);

    void PlayMusic(SoundClip clip, bool loop = true);

    void StopMusic();

    /// <summary>Stops the music and every one-shot still playing.</summary>
    void StopAll();
}
