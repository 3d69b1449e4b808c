/*
 * Finds the checkout by walking up from the test binaries to the first folder that holds
 * Velmora.slnx, and builds the story paths from it.
 */
namespace Velmora.LevelTool.Tests.Story;

/// <summary>Paths of the shipped story inside the checkout the tests run from.</summary>
internal static class StoryRepo
{
    /// <summary>
    /// Searched once, during static initialization; a failure there reaches the tests wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();
    public static string Sources => Path.Combine(Root, "content", "story");
    public static string StoryFile => Path.Combine(Root, "src", "Velmora.Game", "Resources", "Levels", "StoryJson.json");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside a Velmora checkout");
    }
}
