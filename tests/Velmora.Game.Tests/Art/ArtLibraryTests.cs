/*
 * Checks how pictures are looked up by name, kept in memory and reported when they cannot be read.
 * xUnit builds a new instance for each test case, so each one starts with its own temporary folder
 * and an empty log, and Dispose removes the folder. The last test reads the game's own resources
 * instead of that folder.
 */
using Velmora.Engine.Drawing;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Content;

namespace Velmora.Game.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-art-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ArtLibrary Library() => new(_folder, _log.Add);

    [Fact]
    public void Reads_a_picture_once_and_hands_out_the_same_texture_after()
    {
        var image = new PixelImage(3, 2);
        image.Rgba[0] = 200;
        image.Rgba[3] = 255;
        PngFile.Save(image, Path.Combine(_folder, ArtNames.Character(DialogEnums.Character.ostad) + ".png"));
        var library = Library();

        var first = library.Character(DialogEnums.Character.ostad);
        // With the file gone, the second lookup can only succeed from memory. It also asks by
        // plain name, so Character and Find have to share one cache entry.
        File.Delete(Path.Combine(_folder, "character_ostad.png"));
        var second = library.Find("character_ostad");

        Assert.NotNull(first);
        Assert.Equal((3, 2, 200, 255), (first.Width, first.Height, first.Rgba[0], first.Rgba[3]));
        Assert.Same(first, second);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("icon_nothing", null)]          // not shipped
    [InlineData("../secrets", null)]            // would step out of the folder
    [InlineData("", null)]
    [InlineData("icon_broken", "not a png")]    // present but unreadable
    public void A_missing_or_bad_picture_is_null_and_logged_once(string name, string? fileText)
    {
        if (fileText is not null) File.WriteAllText(Path.Combine(_folder, name + ".png"), fileText);
        var library = Library();

        Assert.Null(library.Find(name));
        // The failure must be remembered as well: a second lookup that logged again would break
        // the single-entry check below.
        Assert.Null(library.Find(name));
        Assert.Single(_log);
    }

    [Fact]
    public void A_pose_without_a_face_is_an_empty_slot_not_a_problem()
    {
        Assert.Null(Library().Pose(DialogEnums.Pos.Special2));
        Assert.Empty(_log);
    }

    [Fact]
    public void Every_shipped_name_loads_from_the_game_resources()
    {
        var library = ArtLibrary.Shipped(_log.Add);

        // Keeping the names rather than a count makes a failing run print which pictures are
        // missing.
        var missing = ArtNames.All().Where(name => library.Find(name) is null).ToList();

        Assert.Empty(missing);
        Assert.Empty(_log);
    }
}
