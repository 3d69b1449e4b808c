/*
 * Recorders that take the place of the command runner and the toast service, so tests can read
 * afterwards what would have been started or shown.
 */
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

/// <summary>Pretends the named programs are installed and writes down each start instead of running it.</summary>
public sealed class RecordingCommandRunner(params string[] installed) : ICommandRunner
{
    /// <summary>
    /// The three lists grow together, so one index describes one start.
    /// </summary>
    public List<string> Started { get; } = [];
    public List<IReadOnlyList<string>> Arguments { get; } = [];
    public List<string?> Inputs { get; } = [];

    public bool Exists(string program) => installed.Contains(program);

    public bool TryStart(string program, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        // A program that is not installed leaves no record, and the false lets the caller fall
        // back to something else.
        if (!Exists(program)) return false;
        Started.Add(program);
        Arguments.Add(arguments);
        Inputs.Add(standardInput);
        return true;
    }
}

public sealed class RecordingToasts : Velmora.Game.Device.IToastService
{
    public List<string> Shown { get; } = [];
    public void Show(string text) => Shown.Add(text);
}
