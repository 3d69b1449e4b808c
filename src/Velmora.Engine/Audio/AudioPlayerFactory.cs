using Microsoft.Xna.Framework.Audio;

namespace Velmora.Engine.Audio;

/// <summary>
/// Picks the sound output at start-up: MonoGame's when an audio device opens, otherwise a silent player (a build
/// server, a container, a machine without sound), after one line in the log saying why.
/// </summary>
public static class AudioPlayerFactory
{
    public static IAudioPlayer Create(Action<string> log) => Create(log, () =>
    {
        ProbeDevice();
        return new MonoGameAudioPlayer(log);
    });

    /// <summary>Uses <paramref name="openDevice"/>, or the silent player when it fails in any way.</summary>
    public static IAudioPlayer Create(Action<string> log, Func<IAudioPlayer> openDevice)
    {
        try { return openDevice(); }
        catch (Exception e)
        {
            // any failure here means the same thing to the player: no sound this run
            log($"No audio device, the game runs silent: {e.GetType().Name}: {e.Message}");
            return new SilentAudioPlayer();
        }
    }

    /// <summary>Makes OpenAL open the device now, so a missing one is found here rather than at the first sound.</summary>
    private static void ProbeDevice()
    {
        using var effect = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
        using var instance = effect.CreateInstance();
        instance.Volume = 0f;
    }
}
