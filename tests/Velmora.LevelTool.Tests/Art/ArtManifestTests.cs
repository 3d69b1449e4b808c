/*
 * Keeps three things in step: the art names the game asks for, the ArtManifest entries, and the
 * PNG files shipped in the game's resources. The first two tests compare these lists and check the
 * sizes, licence and readme of the shipped folder. The others run ArtCommand on a temporary
 * package, with a rasterizer that only notes its calls, so they check selection, order and refusal
 * without drawing anything.
 */
using System.Buffers.Binary;
using Velmora.Game.Core.Art;
using Velmora.LevelTool.Art;

namespace Velmora.LevelTool.Tests.Art;

public sealed class ArtManifestTests
{
    /// <summary>
    /// Points into the source tree, not the build output, so the tests see the files as they are
    /// kept in the repository.
    /// </summary>
    private static string ShippedArt => Path.Combine(RepositoryFolders.Root, "src", "Velmora.Game", "Resources", "Art");

    [Fact]
    public void Manifest_makes_each_name_the_game_asks_for_exactly_once()
    {
        var names = ArtManifest.All.Select(entry => entry.Name).ToList();

        // Checked separately, because a name doubled in both lists would still pass the comparison
        // below. Sorting is ordinal, so the order does not depend on the machine's culture.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(ArtNames.All().Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.Equal(14, ArtNames.Characters.Count);
        Assert.Equal(8, ArtNames.Poses.Count);
    }

    [Fact]
    public void Shipped_folder_holds_exactly_the_manifest_at_its_sizes_with_licence_and_sources()
    {
        // Comparing the full sorted lists catches a missing picture as well as a leftover one that
        // no entry claims.
        var shipped = Directory.GetFiles(ShippedArt, "*.png").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(ArtManifest.All.Select(entry => entry.Name).Order(StringComparer.Ordinal), shipped);

        foreach (var entry in ArtManifest.All)
        {
            var (width, height) = PngSize(Path.Combine(ShippedArt, entry.Name + ".png"));
            // The longer side must equal the entry's size and the shorter must exceed half of it:
            // for a size of 256, 256×129 passes and 256×128 does not.
            Assert.True(Math.Max(width, height) == entry.Size && Math.Min(width, height) > entry.Size / 2,
                $"{entry.Name}.png is {width}×{height}, expected {entry.Size} px");
        }
        long bytes = Directory.GetFiles(ShippedArt).Sum(file => new FileInfo(file).Length);
        // The upper bound is 4 × 1,048,576 = 4,194,304 bytes for all files directly in the folder,
        // licence and readme included.
        Assert.InRange(bytes, 1, 4L << 20);
        Assert.Contains("Microsoft Corporation", File.ReadAllText(Path.Combine(ShippedArt, "LICENSE")));
        // The readme must match the generated text exactly, so a manifest change that alters that
        // text also needs a new README.md.
        Assert.Equal(ArtReadme.Text(ArtManifest.All), File.ReadAllText(Path.Combine(ShippedArt, "README.md")));
    }

    [Fact]
    public void Command_draws_every_entry_at_its_size_from_the_unpacked_package()
    {
        using var temp = new TempFolder();
        string flat = Path.Combine(temp.Path, "package", "icons", "flat");
        Directory.CreateDirectory(flat);
        // An empty SVG element is enough, because the recording rasterizer never opens the file.
        foreach (var entry in ArtManifest.All) File.WriteAllText(Path.Combine(flat, entry.Svg + ".svg"), "<svg/>");
        File.WriteAllText(Path.Combine(temp.Path, "package", "LICENSE"), "MIT License\nCopyright (c) packager");
        var rasterizer = new RecordingRasterizer();
        string output = Path.Combine(temp.Path, "out");

        // The argument names the folder above "package", so the command has to find icons/flat one
        // level further down.
        int code = ArtCommand.Run(["--package", temp.Path, "--out", output], TextWriter.Null, TextWriter.Null, rasterizer);

        Assert.Equal(0, code);
        var expected = ArtManifest.All.Select(e => (Path.Combine(flat, e.Svg + ".svg"), e.Size, Path.Combine(output, e.Name + ".png")));
        // Order matters here: one call per entry, in manifest order, each with its source, size
        // and target.
        Assert.Equal(expected, rasterizer.Calls);
        string licence = File.ReadAllText(Path.Combine(output, "LICENSE"));
        // The package's licence text does not contain this name, so the command must have added it
        // while keeping the packager's own line.
        Assert.Contains("Microsoft Corporation", licence);
        Assert.Contains("Copyright (c) packager", licence);
        Assert.True(File.Exists(Path.Combine(output, "README.md")));
    }

    /// <summary>
    /// The first case puts icons/flat directly under the given folder and leaves out only coin.svg;
    /// the second passes an empty folder.
    /// </summary>
    [Theory]
    [InlineData(true, "coin.svg")]           // one SVG gone: named, nothing drawn
    [InlineData(false, "icons/flat")]        // not the package at all
    public void Command_refuses_an_incomplete_package_and_says_what_is_missing(bool isPackage, string expectedInMessage)
    {
        using var temp = new TempFolder();
        if (isPackage)
        {
            string flat = Path.Combine(temp.Path, "icons", "flat");
            Directory.CreateDirectory(flat);
            foreach (var entry in ArtManifest.All.Where(e => e.Svg != "coin"))
                File.WriteAllText(Path.Combine(flat, entry.Svg + ".svg"), "<svg/>");
        }
        var errors = new StringWriter();
        var rasterizer = new RecordingRasterizer();

        int code = ArtCommand.Run(["--package", temp.Path, "--out", Path.Combine(temp.Path, "out")], TextWriter.Null, errors, rasterizer);

        Assert.Equal(1, code);
        Assert.Contains(expectedInMessage, errors.ToString());
        // No call at all means that the whole package is checked before the first picture is
        // drawn, so a refusal leaves no half-finished set.
        Assert.Empty(rasterizer.Calls);
    }

    /// <summary>
    /// Reads the size from the PNG header without decoding the picture. After the 8-byte signature
    /// and a 4-byte length, the chunk name stands at offset 12, the width at 16 and the height at
    /// 20, both big-endian, so 24 bytes are enough. ReadExactly throws if the file is shorter.
    /// </summary>
    private static (int Width, int Height) PngSize(string file)
    {
        byte[] head = new byte[24];
        using (var stream = File.OpenRead(file)) stream.ReadExactly(head);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    private sealed class RecordingRasterizer : ISvgRasterizer
    {
        public List<(string Svg, int Size, string Png)> Calls { get; } = [];

        /// <summary>
        /// Creates no PNG, so tests can check the recorded target path but not a file there.
        /// </summary>
        public void Rasterize(string svgFile, int size, string pngFile) => Calls.Add((svgFile, size, pngFile));
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("velmora-art-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
