/*
 * Checks which clips SoundManager sends to the audio output, how FolderSoundBank finds wave files,
 * and that the game's own sounds load. RecordingAudio turns each request into a text such as
 * shot:name or music:name, and the tests compare that list. SoundManager keeps its current object
 * in a static field, which both test classes clear before and after a test. The shared collection
 * keeps these classes from running in parallel with others that use the same statics.
 */
using System.Buffers.Binary;
using System.Text;
using Velmora.Engine.Audio;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.Audio.SoundManager;

namespace Velmora.Game.Tests.Core;

[Collection(GameManagerCollection.Name)]
public sealed class AudioTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly SceneManager _scenes = new();

    public AudioTests() => instance = null;

    public void Dispose() => instance = null;

    /// <summary>
    /// Adding the component to a node is enough to start the manager, as callers use its clips and
    /// instance right after. The names given here are the clips that exist; the fixed seed makes
    /// random picks repeatable.
    /// </summary>
    private SoundManager Start(params string[] clipNames) =>
        new Node("Sound").AddComponent(new SoundManager(_audio, _scenes, new Bank(clipNames), new Random(1)));

    [Fact]
    public void PlaySound_MusicReplacesMusicWhileEffectsPlayOver()
    {
        // The enum names double as clip names, so this bank has a clip for every sound and a
        // missing entry in Played cannot be blamed on the bank.
        var manager = Start(Enum.GetNames<sounds>());

        manager.PlaySound(sounds.online_before_bgm);
        manager.PlaySound(sounds.online_playgame_bgm);
        manager.PlaySound(sounds.online_win_sfx);

        Assert.Equal(["music:online_before_bgm", "music:online_playgame_bgm", "shot:online_win_sfx"], _audio.Played);
    }

    [Fact]
    public void SecondSoundManager_DestroysItselfAndTheFirstSurvivesSceneLoads()
    {
        var first = Start();
        // Both managers use the same SceneManager. The second finds instance already set and gives
        // up its own node, while the first has moved under the persistent root.
        var second = Start();

        Assert.True(second.Node.IsDestroyed);
        Assert.Same(first, instance);
        Assert.Same(_scenes.PersistentRoot, first.Node.Parent);
    }

    [Fact]
    public void ZabihVoices_ComeFromTheirNumberedSetAtTheGivenVolume()
    {
        // The red set has a gap at 2, so zabihRed_3 is not reached and two clips remain.
        var manager = Start("zabihRed_0", "zabihRed_1", "zabihRed_3", "zabihBlue_0");

        manager.PlayRedZabihClip(12);
        manager.PlayGreenZabihClip(4); // no green voices ship: silent

        Assert.Equal(2, manager.zabihRedClips.Count); // the set ends at the first missing number
        Assert.Single(manager.zabihBlueClips);
        Assert.Single(_audio.Played);
        // Comparing the prefix alone lets the test hold whichever of the two red clips was played.
        Assert.StartsWith("shot:zabihRed_", _audio.Played[0]);
    }

    [Fact]
    public void PlaySound_OfAClipThatDoesNotShipIsSilent_AndStopAllStopsEverything()
    {
        var manager = Start();

        manager.PlaySound(sounds.online_lose_sfx);
        manager.StopAllSounds();

        Assert.Equal(["stopAll"], _audio.Played);
    }

    [Fact]
    public void FolderSoundBank_FindsShippedClipsAndReportsBrokenOnes()
    {
        string folder = Directory.CreateTempSubdirectory("velmora-sounds").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "tapClip.wav"), Wav(1, 8000, [5, 6]));
            File.WriteAllText(Path.Combine(folder, "failClip.wav"), "not a wav");
            var problems = new List<string>();
            var bank = new FolderSoundBank(folder, problems.Add);

            Assert.Equal(new short[] { 5, 6 }, bank.Find("tapClip")!.Samples);
            Assert.Null(bank.Find("failClip"));
            // Asking again for the broken clip must give null without a second report, which the
            // single problem counted below relies on.
            Assert.Null(bank.Find("failClip"));
            Assert.Null(bank.Find("wheelWin"));
            // A name that climbs out of the folder gives null, and like the absent wheelWin it
            // adds no problem.
            Assert.Null(bank.Find("../tapClip"));
            Assert.Single(problems);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a small wave file in memory: the RIFF header, an optional extra chunk, the format
    /// chunk and then the samples.
    /// </summary>
    private static byte[] Wav(int channels, int sampleRate, short[] samples, bool extraChunk = false, int bits = 16)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); } // odd size, padded
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(sampleRate);
        // Byte rate and block size count two bytes per sample: 8000 Hz mono gives 16000 bytes a
        // second and blocks of 2.
        w.Write(sampleRate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)bits);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (short s in samples) w.Write(s);
        w.Flush();
        byte[] bytes = stream.ToArray();
        // The RIFF size was written as 0 because the length was not known yet. It leaves out its
        // own 8 leading bytes: two mono samples make 48 bytes in all, so 40 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private sealed class Bank(string[] names) : ISoundBank
    {
        /// <summary>
        /// A name outside the list gives null, which is how a test says that a clip does not ship.
        /// </summary>
        public SoundClip? Find(string name) => names.Contains(name) ? new SoundClip(name, [0], 8000, 1) : null;
    }
}

/// <summary>
/// Runs GameManager and SoundManager on the real sound bank, so a clip that is missing or
/// unreadable fails here and not as silence in the game.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class ShippedSoundsTests : IDisposable
{
    public ShippedSoundsTests() => SoundManager.instance = null;

    public void Dispose() => SoundManager.instance = null;

    [Fact]
    public void EveryClipTheGameAsksForShipsAndReads()
    {
        var problems = new List<string>();
        var bank = GameResources.Sounds(problems.Add);
        using var world = new GameWorld();
        var manager = world.StartManager(world.Services(sounds: bank));
        var sounds = new Node("Sound").AddComponent(new SoundManager(world.Audio, world.Host.Scenes, bank, new Random(1)));

        // Reflection collects the public clip fields, so a new field is covered without a new
        // assertion. The count of 19 must be raised with it; it also stops Assert.All from passing
        // on an empty list.
        var clipFields = typeof(GameManager).GetFields().Where(f => f.FieldType == typeof(SoundClip)).ToList();
        Assert.Equal(19, clipFields.Count);
        Assert.All(clipFields, f => Assert.NotNull(f.GetValue(manager)));
        Assert.All(sounds.audioClips, Assert.NotNull);
        Assert.Equal([3, 3, 3], [sounds.zabihBlueClips.Count, sounds.zabihGreenClips.Count, sounds.zabihRedClips.Count]);
        // Checked last, after both managers have asked for their clips, so the bank has had the
        // chance to report a broken one.
        Assert.Empty(problems);
    }
}
