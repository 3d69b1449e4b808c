namespace Velmora.LevelTool.Sounds;

/// <summary>One sound file to make: its name (the file is <c>Name.wav</c>) and how to render it.</summary>
internal sealed record SoundRecipe(string Name, Func<Track> Render)
{
    /// <summary>Peak level for effects: a little below full scale, leaving room for overlapping one-shots.</summary>
    public const double EffectPeak = 0.8;

    /// <summary>Loudness ceiling of an effect, so a held tone is not louder than a tap.</summary>
    public const double EffectMaxRms = 0.22;

    /// <summary>Music sits under the effects.</summary>
    public const double MusicPeak = 0.5;

    public static SoundRecipe Effect(string name, double seconds, Action<Track> score) => new(name, () =>
    {
        var track = new Track(seconds);
        score(track);
        track.Master(EffectPeak, EffectMaxRms);
        return track;
    });

    public static SoundRecipe Loop(string name, double seconds, Action<Track> score) => new(name, () =>
    {
        var track = new Track(seconds, loops: true);
        score(track);
        track.Master(MusicPeak);
        return track;
    });
}
