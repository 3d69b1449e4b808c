namespace Velmora.Desktop.CommandLine;

/// <summary>Either the parsed options or a message saying what is wrong with the command line.</summary>
public sealed record CommandLineParseResult(CommandLineOptions? Options, string? Error)
{
    public const int UsageErrorExitCode = 2;

    public bool Succeeded => Options is not null;

    /// <summary>0 when the command line was good, 2 for a usage error.</summary>
    public int ExitCode => Succeeded ? 0 : UsageErrorExitCode;
}
