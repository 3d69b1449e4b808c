/*
 * Starts the converter once per picture, waits for it to end, and reports a failed start or a
 * non-zero exit code as an IOException.
 */
using System.Diagnostics;

namespace Velmora.LevelTool.Art;

/// <summary>Debian's librsvg command-line converter (package librsvg2-bin).</summary>
public sealed class RsvgConvert(string program = "rsvg-convert") : ISvgRasterizer
{
    public void Rasterize(string svgFile, int size, string pngFile)
    {
        // Only the error stream is captured, because the PNG goes straight to a file through -o.
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        // arguments one by one, never through a shell: file names are passed as they are
        foreach (string argument in new[] { "-w", $"{size}", "-h", $"{size}", "-a", "-f", "png", "-o", pngFile, svgFile })
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new IOException($"{program} did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new IOException($"{program} not found ({e.Message}); install it with: apt-get install -y librsvg2-bin", e);
        }
        using (process)
        {
            // Read before waiting: a converter blocked on a full error pipe would never exit, and
            // the wait would never end.
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new IOException($"{program} failed on {Path.GetFileName(svgFile)}: {errors.Trim()}");
        }
    }
}
