namespace Velmora.LevelTool.Sounds;

/// <summary>Every sound the game ships, in a fixed order.</summary>
internal static class SoundCatalogue
{
    public static IReadOnlyList<SoundRecipe> All() =>
        [.. InterfaceSounds.All(), .. OnlineSounds.All(), .. VoiceSounds.All(), .. StorySounds.All()];
}
