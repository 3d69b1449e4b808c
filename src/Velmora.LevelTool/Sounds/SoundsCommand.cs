namespace Velmora.LevelTool.Sounds;

/// <summary>
/// <c>sounds [DIR]</c>: synthesises every game sound as a 16-bit mono 44.1 kHz WAV file into DIR (by default the
/// game's sound resources folder). The output is the same, byte for byte, on every run.
/// </summary>
internal static class SoundsCommand
{
    public const string DefaultFolder = "src/Velmora.Game/Resources/Sounds";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length > 1 || args is ["--help" or "-h"])
        {
            errors.WriteLine("usage: Velmora.LevelTool sounds [DIR]   (default DIR: " + DefaultFolder + ")");
            return args.Length > 1 ? 2 : 0;
        }
        string folder = args.Length == 1 ? args[0] : DefaultFolder;
        try
        {
            Directory.CreateDirectory(folder);
            long total = 0;
            var recipes = SoundCatalogue.All();
            foreach (var recipe in recipes)
            {
                byte[] wav = Encode(recipe);
                File.WriteAllBytes(Path.Combine(folder, recipe.Name + ".wav"), wav);
                total += wav.Length;
            }
            output.WriteLine($"wrote {recipes.Count} sounds ({total / 1024} KiB) to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"sounds: cannot write to '{folder}': {e.Message}");
            return 1;
        }
    }

    public static byte[] Encode(SoundRecipe recipe) => WavFile.Encode(recipe.Render().ToPcm16(), Track.SampleRate);
}
