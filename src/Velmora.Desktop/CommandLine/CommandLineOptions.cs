/*
 * Turns the argument array into an immutable options record, or into a message for the first
 * mistake found. Parse walks the arguments once: it splits off an inline value, checks the name
 * against IsKnown and against those already seen, then sets a flag itself or passes name and value
 * to Apply. Each step replaces the record with a copy that has one property changed. A new option
 * has to be added to IsKnown, to the usage text, and to either the flag branch in Parse or the
 * switch in Apply.
 */
using System.Globalization;

namespace Velmora.Desktop.CommandLine;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>
    /// The usage text spells this number out by hand, so change both together.
    /// </summary>
    public const double DefaultScreenshotDelaySeconds = 3;

    public const string Usage = """
        Usage: Velmora.Desktop [options]

          --data-dir DIR       keep preferences, credentials and analytics in DIR
                               (default: $XDG_DATA_HOME/velmora or ~/.local/share/velmora)
          --scene NAME         open the scene NAME instead of the splash screen
          --screenshot FILE    save a PNG of the window to FILE, then quit
          --after SECONDS      wait this long before the screenshot (default 3)
          --server URL         use the game server at URL (http or https)
          --offline            never contact a game server
          --frame-stats        print frames stepped, drawn and shown each second
          --check-redraw       draw each changed frame again whole and count in the
                               frame stats the pixels that differ (slow)
          --version            print the game's version and quit
          --save-trial         no window: save the profile over and over, printing each
                               count once it is on disk (the crash trials kill this)
          --help, -h           show this help and quit
        """;

    /// <summary>
    /// Null here, as in the other nullable properties, means the option was not given.
    /// </summary>
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? ScreenshotFile { get; init; }
    public double ScreenshotDelaySeconds { get; init; } = DefaultScreenshotDelaySeconds;
    public Uri? ServerUrl { get; init; }
    public bool Offline { get; init; }
    public bool FrameStats { get; init; }
    public bool CheckRedraw { get; init; }
    public bool SaveTrial { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Reads the arguments; a mistake gives a result with an error message and exit code 2, never an exception.</summary>
    public static CommandLineParseResult Parse(string[] args)
    {
        var options = new CommandLineOptions();
        // Holds names after '-h' has become '--help', so giving both counts as a repeat. The
        // comparison is ordinal.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // An empty argument and a lone dash are refused here too.
            if (!arg.StartsWith('-') || arg == "-")
                return Fail($"unexpected argument '{arg}'");

            // both "--scene NAME" and "--scene=NAME" are accepted
            string name = arg;
            string? inlineValue = null;
            // Splits at the first equals sign, so '--data-dir=a=b' gives the value 'a=b'. Short
            // options are not split: '-h=x' stays whole and fails as unknown.
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
                (name, inlineValue) = (arg[..equals], arg[(equals + 1)..]);
            if (name == "-h")
                name = "--help";

            // The catch-all arms further down rely on this check: past it, a name that no other
            // arm handles can only be '--help' among the flags or '--server' among the options
            // with a value.
            if (!IsKnown(name))
                return Fail($"unknown option '{name}'");
            if (!seen.Add(name))
                return Fail($"option '{name}' is given more than once");

            if (name is "--offline" or "--help" or "--frame-stats" or "--check-redraw" or "--version" or "--save-trial")
            {
                // '--offline=' is refused as well, because its inline value is empty rather than
                // null.
                if (inlineValue is not null)
                    return Fail($"option '{name}' takes no value");
                options = name switch
                {
                    "--offline" => options with { Offline = true },
                    "--frame-stats" => options with { FrameStats = true },
                    "--check-redraw" => options with { CheckRedraw = true },
                    "--version" => options with { ShowVersion = true },
                    "--save-trial" => options with { SaveTrial = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }

            string? value = inlineValue;
            // The next argument is taken unless it starts with two dashes. A single dash is let
            // through, so '--after -1' reaches the range check in Apply and gets its more exact
            // message. An inline value that is empty, as in '--scene=', does not take the next
            // argument and fails below.
            if (value is null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrWhiteSpace(value))
                return Fail($"option '{name}' needs a value");

            var (updated, error) = Apply(options, name, value);
            if (error is not null)
                return Fail(error);
            options = updated;
        }

        // Checked after the loop, so the order of the two options does not matter.
        if (options.Offline && options.ServerUrl is not null)
            return Fail("'--offline' and '--server' cannot be used together");
        return new CommandLineParseResult(options, null);
    }

    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--scene" or "--screenshot" or "--after" or "--server" or "--offline" or "--help"
            or "--frame-stats" or "--check-redraw" or "--version" or "--save-trial";

    /// <summary>
    /// Returns a changed copy and no error, or the options as they came with a message.
    /// </summary>
    private static (CommandLineOptions Options, string? Error) Apply(CommandLineOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                return (options with { DataDir = value }, null);
            case "--scene":
                return (options with { Scene = value }, null);
            case "--screenshot":
                return (options with { ScreenshotFile = value }, null);
            case "--after":
                // The invariant culture makes '2.5' mean the same on every system. The finite test
                // is needed because the parser also accepts 'NaN' and 'Infinity', and NaN or
                // infinity is no usable delay.
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                    && double.IsFinite(seconds) && seconds >= 0
                    ? (options with { ScreenshotDelaySeconds = seconds }, null)
                    : (options, $"'--after' needs a number of seconds (0 or more, like 2.5), not '{value}'");
            default:
                // Uri puts the scheme in lower case, so 'HTTP' passes too, while a relative
                // address or another scheme such as ftp is refused.
                return Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
                    ? (options with { ServerUrl = url }, null)
                    : (options, $"'--server' needs an http or https address, not '{value}'");
        }
    }

    /// <summary>
    /// Null options are what make the result count as failed, and so give the usage exit code.
    /// </summary>
    private static CommandLineParseResult Fail(string message) =>
        new(null, $"{message}. Try '--help' for the options.");
}
