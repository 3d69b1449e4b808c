using System.ComponentModel;
using System.Diagnostics;

namespace Velmora.Desktop.Platform;

/// <summary>Runs helper programs found on the PATH, arguments as a list, output left to the terminal.</summary>
public sealed class SystemCommandRunner(Func<string, string?>? environment = null) : ICommandRunner
{
    private readonly Func<string, string?> _environment = environment ?? Environment.GetEnvironmentVariable;

    public bool Exists(string program) => Locate(program) is not null;

    public bool TryStart(string program, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        if (Locate(program) is not { } path) return false;
        var start = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = standardInput is not null,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            if (standardInput is not null)
            {
                process.StandardInput.Write(standardInput);
                process.StandardInput.Close();
            }
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    /// <summary>The full path of <paramref name="program"/> in a PATH folder, or null; names with a path part are refused.</summary>
    public string? Locate(string program)
    {
        if (program.Length == 0 || program.IndexOfAny(['/', '\\']) >= 0) return null;
        foreach (string folder in (_environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // relative PATH entries would make the choice depend on the working directory
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows()
        || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
