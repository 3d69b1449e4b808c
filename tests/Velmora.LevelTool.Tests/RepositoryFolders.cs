/*
 * Finds the repository from wherever the test binaries run, by climbing from their folder until
 * one holds Velmora.slnx. The other paths are built on that root.
 */
namespace Velmora.LevelTool.Tests;

internal static class RepositoryFolders
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
            // Reached when the climb passes the drive's root, whose Parent is null.
            throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    public static string Lexicon => Path.Combine(Root, "content", "lexicon");

    public static string ShippedLevels => Path.Combine(Root, "src", "Velmora.Game", "Resources", "Levels");
}
