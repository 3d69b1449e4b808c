using Velmora.Engine.Audio;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Core.Audio;

/// <summary>
/// The online mode's music and effects and the voice of Haj Zabih. Long-lived like the game manager: the first
/// instance wins and survives scene loads, a later copy destroys itself.
/// </summary>
public sealed class SoundManager(IAudioPlayer audio, SceneManager scenes, ISoundBank bank, Random random) : Component
{
    /// <summary>Members whose name contains "sfx" are effects; the others are music.</summary>
#pragma warning disable CS8981 // the lower-case name is the one the rest of the game uses
    public enum sounds
#pragma warning restore CS8981
    {
        online_before_bgm = 0,
        online_draw_sfx = 1,
        online_finish_sfx = 2,
        online_lose_sfx = 3,
        online_playgame_bgm = 4,
        online_ticktack_sfx = 5,
        online_win_sfx = 6,
        online_getreward_sfx = 7,
    }

    public static SoundManager? instance;

    /// <summary>Indexed by <see cref="sounds"/>; a clip that does not ship is null and stays silent.</summary>
    public readonly List<SoundClip?> audioClips = [];
    public readonly List<SoundClip> zabihBlueClips = [];
    public readonly List<SoundClip> zabihGreenClips = [];
    public readonly List<SoundClip> zabihRedClips = [];

    protected override void Awake()
    {
        if (!LongLived.Claim(ref instance, this, scenes.PersistentRoot)) return;
        foreach (var sound in Enum.GetValues<sounds>()) audioClips.Add(bank.Find(sound.ToString()));
        LoadSeries("zabihBlue", zabihBlueClips);
        LoadSeries("zabihGreen", zabihGreenClips);
        LoadSeries("zabihRed", zabihRedClips);
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }

    /// <summary>Effects play once over whatever plays; music replaces the music playing before.</summary>
    public void PlaySound(sounds sound)
    {
        if (audioClips.ElementAtOrDefault((int)sound) is not { } clip) return;
        if (sound.ToString().Contains("sfx", StringComparison.Ordinal)) audio.PlayOneShot(clip);
        else audio.PlayMusic(clip);
    }

    public void PlayClip(SoundClip clip, float volume) => audio.PlayOneShot(clip, volume);

    public void PlayBlueZabihClip(float volume) => PlayRandom(zabihBlueClips, volume);
    public void PlayGreenZabihClip(float volume) => PlayRandom(zabihGreenClips, volume);
    public void PlayRedZabihClip(float volume) => PlayRandom(zabihRedClips, volume);

    /// <summary>Stops the music and every effect still sounding.</summary>
    public void StopAllSounds() => audio.StopAll();

    private void PlayRandom(List<SoundClip> clips, float volume)
    {
        if (clips.Count > 0) PlayClip(clips[random.Next(clips.Count)], volume);
    }

    // A voice set ships as "{set}_0.wav", "{set}_1.wav", … and ends at the first number missing.
    private void LoadSeries(string set, List<SoundClip> into)
    {
        for (int i = 0; bank.Find(set + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } clip; i++) into.Add(clip);
    }
}
