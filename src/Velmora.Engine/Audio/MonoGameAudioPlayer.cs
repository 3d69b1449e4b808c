using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace Velmora.Engine.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). One-shots overlap freely; one music track loops until replaced or stopped.
/// Clips become device buffers on first play. If the device goes away while running, the player falls silent
/// (reported once) instead of throwing into the game.
/// </summary>
public sealed class MonoGameAudioPlayer : IAudioPlayer, IDisposable
{
    private readonly ConditionalWeakTable<SoundClip, SoundEffect> _effects = new();
    private readonly List<(SoundEffectInstance Instance, float Volume)> _oneShots = new();
    private readonly Action<string> _log;
    private SoundEffectInstance? _music;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _muted;
    private bool _failed;

    /// <summary>Creating the player does not touch the device; <see cref="AudioPlayerFactory"/> checks that one exists.</summary>
    public MonoGameAudioPlayer(Action<string> log) => _log = log;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Silences everything while keeping <see cref="MasterVolume"/> and the music's place.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolumes();
        }
    }

    private float Gain => _muted ? 0f : _masterVolume;

    private float MusicGain => Gain * _musicVolume;

    private float EffectsGain => Gain * _effectsVolume;

    public void PlayOneShot(SoundClip clip, float volumeScale = 1f) => Guarded(() =>
    {
        ForgetFinishedOneShots();
        if (EffectsGain <= 0f) return;  // nothing to hear; do not keep a voice busy
        float volume = Math.Clamp(volumeScale, 0f, 1f);
        var instance = EffectOf(clip).CreateInstance();
        instance.Volume = volume * EffectsGain;
        instance.Play();
        _oneShots.Add((instance, volume));
    });

    public void PlayMusic(SoundClip clip, bool loop = true) => Guarded(() =>
    {
        StopMusic();
        _music = EffectOf(clip).CreateInstance();
        _music.IsLooped = loop;
        _music.Volume = MusicGain;
        _music.Play();
    });

    public void StopMusic() => Guarded(() =>
    {
        _music?.Stop();
        _music?.Dispose();
        _music = null;
    });

    public void StopAll() => Guarded(() =>
    {
        StopMusic();
        foreach (var (instance, _) in _oneShots)
        {
            instance.Stop();
            instance.Dispose();
        }
        _oneShots.Clear();
    });

    public void Dispose()
    {
        StopAll();
        foreach (var (_, effect) in _effects) effect.Dispose();
        _effects.Clear();
    }

    /// <summary>The device form of a clip. PCM bytes are little-endian 16-bit, as the clip holds them.</summary>
    internal static SoundEffect CreateEffect(SoundClip clip)
    {
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        return new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
    }

    private SoundEffect EffectOf(SoundClip clip) => _effects.GetValue(clip, CreateEffect);

    private void ApplyVolumes() => Guarded(() =>
    {
        if (_music is not null) _music.Volume = MusicGain;
        foreach (var (instance, volume) in _oneShots) instance.Volume = volume * EffectsGain;
    });

    private void ForgetFinishedOneShots()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Instance.State != SoundState.Stopped) continue;
            _oneShots[i].Instance.Dispose();
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Sound is never worth a crash: a failing device silences the player for the rest of the run.</summary>
    private void Guarded(Action action)
    {
        if (_failed) return;
        try { action(); }
        catch (InstancePlayLimitException)
        {
            // every voice is busy: this one sound is skipped
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or ArgumentException or DllNotFoundException)
        {
            _failed = true;
            _log($"Sound stopped working and is now off: {e.Message}");
        }
    }
}
