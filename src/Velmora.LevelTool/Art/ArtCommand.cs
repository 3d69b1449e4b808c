using Velmora.LevelTool.Commands;

namespace Velmora.LevelTool.Art;

/// <summary>
/// <c>art [--package DIR] [--out DIR]</c>: draws every picture of <see cref="ArtManifest"/> from the Fluent Emoji npm
/// package (fluentui-emoji, its icons/flat SVGs) into the game's art folder, with the licence and a list of sources.
/// Run once when the manifest changes; the PNGs are committed.
/// </summary>
internal static class ArtCommand
{
    public const string DefaultPackage = "node_modules/fluentui-emoji";
    public const string DefaultFolder = "src/Velmora.Game/Resources/Art";

    public static int Run(string[] args, TextWriter output, TextWriter errors) => Run(args, output, errors, new RsvgConvert());

    public static int Run(string[] args, TextWriter output, TextWriter errors, ISvgRasterizer rasterizer)
    {
        if (args is ["--help" or "-h"] || !OptionsAreKnown(args))
        {
            errors.WriteLine($"usage: Velmora.LevelTool art [--package DIR] [--out DIR]   (defaults: {DefaultPackage}, {DefaultFolder})");
            return args is ["--help" or "-h"] ? 0 : 2;
        }
        string package = ToolPaths.Option(args, "--package") ?? DefaultPackage;
        string folder = ToolPaths.Option(args, "--out") ?? DefaultFolder;

        string? svgFolder = FlatSvgFolder(package);
        if (svgFolder is null)
        {
            errors.WriteLine($"art: no icons/flat folder in '{package}'; get the package with: npm pack fluentui-emoji");
            return 1;
        }
        var missing = ArtManifest.All.Where(entry => !File.Exists(SvgPath(svgFolder, entry))).Select(entry => entry.Svg + ".svg").ToList();
        if (missing.Count > 0)
        {
            errors.WriteLine($"art: the package lacks {missing.Count} picture(s): {string.Join(", ", missing)}");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var entry in ArtManifest.All)
            rasterizer.Rasterize(SvgPath(svgFolder, entry), entry.Size, Path.Combine(folder, entry.Name + ".png"));
        File.WriteAllText(Path.Combine(folder, "README.md"), ArtReadme.Text(ArtManifest.All));
        File.WriteAllText(Path.Combine(folder, "LICENSE"), ArtReadme.Licence(PackageLicence(package, svgFolder)));
        output.WriteLine($"wrote {ArtManifest.All.Count} pictures to {folder}");
        return 0;
    }

    private static bool OptionsAreKnown(string[] args) =>
        args.Length % 2 == 0 && args.Where((_, i) => i % 2 == 0).All(name => name is "--package" or "--out");

    /// <summary>The flat SVGs, whether DIR is the package itself or the folder it was unpacked into.</summary>
    private static string? FlatSvgFolder(string package) =>
        new[] { Path.Combine(package, "icons", "flat"), Path.Combine(package, "package", "icons", "flat") }.FirstOrDefault(Directory.Exists);

    private static string SvgPath(string svgFolder, ArtEntry entry) => Path.Combine(svgFolder, entry.Svg + ".svg");

    private static string? PackageLicence(string package, string svgFolder)
    {
        string file = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(svgFolder)!)!, "LICENSE");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
