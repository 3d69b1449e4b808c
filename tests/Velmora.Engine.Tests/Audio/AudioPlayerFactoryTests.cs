/*
 * Checks that the audio factory returns the player its opening delegate builds, and that it falls
 * back to a silent player with one log entry when that delegate throws.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public class AudioPlayerFactoryTests
{
    private static readonly SoundClip Clip = new("tap", new short[100], 22050, 1);

    [Fact]
    public void Without_a_device_the_game_gets_a_silent_player_and_one_log_line()
    {
        var log = new List<string>();

        var player = AudioPlayerFactory.Create(log.Add, () => throw new InvalidOperationException("OpenAL device could not be initialized"));

        Assert.IsType<SilentAudioPlayer>(player);
        Assert.Single(log);
        Assert.Contains("OpenAL device could not be initialized", log[0]);
    }

    [Fact]
    public void The_silent_player_accepts_every_call()
    {
        var player = new SilentAudioPlayer { MasterVolume = 0.4f, Muted = true };

        player.PlayOneShot(Clip, 2f);
        player.PlayMusic(Clip);
        player.StopMusic();
        player.StopAll();

        Assert.Equal(0.4f, player.MasterVolume);
    }

    [Fact]
    public void A_working_device_is_used()
    {
        // A silent player stands in for the device, so no sound hardware is needed. The log
        // delegate throws, which makes any logging on the success path fail the test.
        var device = new SilentAudioPlayer();

        Assert.Same(device, AudioPlayerFactory.Create(_ => throw new InvalidOperationException("nothing to log"), () => device));
    }
}
