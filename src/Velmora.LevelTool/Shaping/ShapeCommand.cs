using System.Text;
using Velmora.Engine.Text;

namespace Velmora.LevelTool.Shaping;

/// <summary>
/// <c>shape [--digits]</c>: reads logical lines on standard input and writes each line's visual form — exactly the
/// characters the renderer draws, left to right — one output line per input line, UTF-8.
/// </summary>
internal static class ShapeCommand
{
    private const string Usage = "usage: Velmora.LevelTool shape [--digits]   (logical lines on stdin, visual lines on stdout)";

    public static int Run(string[] args, Stream input, Stream output, TextWriter errors)
    {
        bool persianDigits = false;
        foreach (string arg in args)
        {
            switch (arg)
            {
                case "--digits": persianDigits = true; break;
                case "--help" or "-h": errors.WriteLine(Usage); return 0;
                default: errors.WriteLine($"shape: unknown option '{arg}'"); errors.WriteLine(Usage); return 2;
            }
        }

        var options = new ShapeOptions(PersianDigits: persianDigits);
        using var reader = new StreamReader(input, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        using var writer = new StreamWriter(output, new UTF8Encoding(false)) { NewLine = "\n" };
        while (reader.ReadLine() is { } line) writer.WriteLine(TextShaper.ShapeLine(line, options));
        return 0;
    }
}
