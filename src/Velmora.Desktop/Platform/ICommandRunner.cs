namespace Velmora.Desktop.Platform;

/// <summary>Starts helper programs of the desktop (opener, clipboard, notifications) without a shell.</summary>
public interface ICommandRunner
{
    /// <summary>Whether <paramref name="program"/> is on the PATH.</summary>
    bool Exists(string program);

    /// <summary>
    /// Starts <paramref name="program"/> with each argument passed as-is (never through a shell), writes
    /// <paramref name="standardInput"/> to it when given, and does not wait. False when it could not start.
    /// </summary>
    bool TryStart(string program, IReadOnlyList<string> arguments, string? standardInput = null);
}
