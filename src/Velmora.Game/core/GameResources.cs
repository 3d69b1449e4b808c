using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Content;

namespace Velmora.Game.Core;

/// <summary>Where the shipped content and sounds live: "Resources" beside the executable.</summary>
public static class GameResources
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Level and story files, "Resources/Levels/{name}.json".</summary>
    public static IContentSource Content() => new FolderContentSource(Root);

    /// <summary>Sound clips, "Resources/Sounds/{clip field name}.wav".</summary>
    public static ISoundBank Sounds(Action<string>? reportProblem = null) =>
        new FolderSoundBank(Path.Combine(Root, "Sounds"), reportProblem);
}
