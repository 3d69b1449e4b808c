/*
 * Covers how the desktop game hands links, texts and shares to other programs, and what the player
 * sees when no program is there to take them. DesktopHandOff.Classify sorts an address into a kind
 * and a target, while DesktopIntentLauncher acts on requests through a command runner, a clipboard
 * and toasts. The recording runner is given the names of the installed programs and is later asked
 * what was started, with which arguments and input. Environment variables come in as lambdas, so
 * the outcome does not depend on the session running the tests.
 */
using Velmora.Desktop.Platform;
using Velmora.Game.Device.Intents;


namespace Velmora.Desktop.Tests.Platform;

public sealed class DesktopHandOffTests
{
    /// <summary>
    /// Web addresses pass unchanged. A store link becomes a web page whose last path segment is the
    /// id, and is refused when the id is empty. An sms link yields its unescaped body for copying,
    /// with %0A turned into a line break. Refused addresses carry an empty target; they include
    /// other schemes, a missing scheme and a line break inside the address.
    /// </summary>
    [Theory]
    [InlineData("https://dict.example/?q=%D9%86%D8%A7%D9%86", HandOffKind.OpenInBrowser, "https://dict.example/?q=%D9%86%D8%A7%D9%86")]
    [InlineData("http://example.org/page", HandOffKind.OpenInBrowser, "http://example.org/page")]
    [InlineData("bazaar://details?id=com.velmora.game", HandOffKind.OpenInBrowser, "https://cafebazaar.ir/app/com.velmora.game")]
    [InlineData("sms:?body=%D8%B3%D9%84%D8%A7%D9%85%0Ahttps%3A%2F%2Fx", HandOffKind.CopySms, "سلام\nhttps://x")]
    [InlineData("file:///etc/passwd", HandOffKind.Refuse, "")]
    [InlineData("javascript:alert(1)", HandOffKind.Refuse, "")]
    [InlineData("ftp://example.org/x", HandOffKind.Refuse, "")]
    [InlineData("--help", HandOffKind.Refuse, "")]                       // could read as an option of the opener
    [InlineData("example.org/page", HandOffKind.Refuse, "")]
    [InlineData("https://example.org/\nrm", HandOffKind.Refuse, "")]
    [InlineData("bazaar://details?id=", HandOffKind.Refuse, "")]
    [InlineData("", HandOffKind.Refuse, "")]
    public void Classify_OpensOnlyWebPages(string address, HandOffKind kind, string target) =>
        Assert.Equal(new HandOff(kind, target), DesktopHandOff.Classify(address));

    [Fact]
    public void DictionaryLookup_ReachesTheOpenerAsOneArgument()
    {
        var runner = new RecordingCommandRunner("xdg-open");
        var launcher = new DesktopIntentLauncher(runner, new DesktopClipboard(runner, _ => null), new RecordingToasts());
        // The search text holds a zero-width non-joiner and a space, which must arrive escaped as
        // %E2%80%8C and %20, leaving nothing in the argument that could split it.
        string url = IntentUrls.DictionarySearch("https://dict.example/", "می‌روم بیرون");

        launcher.OpenInAppBrowser(url, IntentStrings.DictionaryTitle, IntentStrings.DictionaryBack);

        Assert.Equal(["xdg-open"], runner.Started);
        Assert.Equal(["https://dict.example/?q=%D9%85%DB%8C%E2%80%8C%D8%B1%D9%88%D9%85%20%D8%A8%DB%8C%D8%B1%D9%88%D9%86"],
            Assert.Single(runner.Arguments));
    }

    [Fact]
    public void NoOpener_SaysSoInAToast()
    {
        var toasts = new RecordingToasts();
        // No names are given, so no opener can be found.
        var runner = new RecordingCommandRunner();
        new DesktopIntentLauncher(runner, new DesktopClipboard(runner, _ => null), toasts).OpenUri("https://example.org/");

        Assert.Equal([HandOffStrings.NoOpener + "\nexample.org"], toasts.Shown);
    }

    /// <summary>
    /// The scheme is dropped and valid escapes are decoded. The last row would be 53 characters
    /// without its scheme; its final segment gives way to an ellipsis, which makes 40.
    /// </summary>
    [Theory]
    [InlineData("https://vajehyab.com/?q=%D8%AA%D9%86%DA%AF%D9%87", "vajehyab.com/?q=تنگه")]
    [InlineData("https://cafebazaar.ir/app/com.velmora.game", "cafebazaar.ir/app/com.velmora.game")]
    [InlineData("http://example.org/a%zz", "example.org/a%zz")]   // a broken escape is shown as it is
    [InlineData("https://example.org/a-very-long-path/that-runs/past-the-toast", "example.org/a-very-long-path/that-runs/…")]
    public void NoOpenerToast_ShowsTheAddressReadably_WithinItsWidth(string url, string shown)
    {
        Assert.Equal(shown, DesktopIntentLauncher.ReadableAddress(url));
        Assert.True(shown.Length <= DesktopIntentLauncher.LongestShownAddress);
    }

    /// <summary>
    /// wl-copy needs a Wayland display and xclip needs an X display, and the program must also be
    /// installed. With both displays and both programs, wl-copy wins; a Wayland session with only
    /// xclip and no X display gets no command.
    /// </summary>
    [Theory]
    // session variables, installed programs, expected copy command (null: none)
    [InlineData("wayland-0", ":0", new[] { "wl-copy", "xclip" }, "wl-copy")]
    [InlineData(null, ":0", new[] { "wl-copy", "xclip" }, "xclip -selection clipboard")]
    [InlineData("wayland-0", null, new[] { "xclip" }, null)]
    [InlineData(null, null, new[] { "wl-copy", "xclip" }, null)]
    public void Clipboard_PicksTheSessionsProgram(string? wayland, string? display, string[] installed, string? expected)
    {
        var clipboard = new DesktopClipboard(new RecordingCommandRunner(installed),
            name => name switch { "WAYLAND_DISPLAY" => wayland, "DISPLAY" => display, _ => null });

        var command = clipboard.CopyCommand();

        // Program and arguments are joined into one line for comparison; no command stays null, as
        // the rows expect.
        Assert.Equal(expected, command is { } c ? string.Join(' ', [c.Program, .. c.Arguments]) : null);
    }

    /// <summary>
    /// Line ends become a plain \n, and a space at the start of a line or an empty line is dropped.
    /// A link is broken after its last slash, and each piece is wrapped in U+200E marks so that it
    /// keeps its direction inside right-to-left text.
    /// </summary>
    [Theory]
    [InlineData("بیا\r\n ولمورا", "بیا\nولمورا")]
    [InlineData("short", "short")]
    [InlineData("بیا\n\nhttps://velmora.example/r/YL822SS", "بیا\n\u200Ehttps://velmora.example/r/\u200E\n\u200EYL822SS\u200E")]   // a link reads left to right
    public void Shown_KeepsTheTextsLines(string text, string shown) => Assert.Equal(shown, DesktopIntentLauncher.Shown(text));

    /// <summary>
    /// The break comes after the last slash, or after 30 characters when there is none: 36
    /// characters become lines of 30 and 6. Each line gets its own pair of U+200E marks, since a
    /// mark does not carry over a line break.
    /// </summary>
    [Theory]
    [InlineData("/home/p/Pictures/Velmora-20270103-043258.png", "/home/p/Pictures/\nVelmora-20270103-043258.png")]
    [InlineData("https://cafebazaar.ir/app/com.velmora.game", "https://cafebazaar.ir/app/\ncom.velmora.game")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghijklmnopqrstuvwxyz0123\n456789")]
    public void Verbatim_BreaksALongAddressIntoLinesThatFit(string text, string lines) =>
        Assert.Equal(lines.Split('\n').Select(line => "\u200E" + line + "\u200E"), DesktopIntentLauncher.Verbatim(text).Split('\n'));

    [Fact]
    public void Shown_KeepsALongTextWhole()
    {
        // Six repeats without a line break or link: ordinary text must come back in one piece,
        // unlike an address given to Verbatim.
        string text = string.Concat(Enumerable.Repeat("بیا ولمورا بازی کن، کد دعوت من YL822SS است ", 6)).Trim();
        Assert.Equal(text, DesktopIntentLauncher.Shown(text));
    }

    [Theory]
    [InlineData(new[] { "xclip" }, "متن در حافظه کپی شد؛ هر جا خواستی بچسبانش.")]
    [InlineData(new string[0], "بیا ولمورا بازی کن")]                         // no clipboard: the text itself is shown
    public void Share_CopiesTheTextOrShowsIt(string[] installed, string toast)
    {
        var toasts = new RecordingToasts();
        var runner = new RecordingCommandRunner(installed);
        // The lambda answers ":0" for the Wayland variable too, so the outcome rests only on which
        // programs are installed.
        var launcher = new DesktopIntentLauncher(runner, new DesktopClipboard(runner, _ => ":0"), toasts);

        launcher.Share(new ShareRequest("بیا ولمورا بازی کن", null, null, "text/plain", true, null, null));

        Assert.Equal([toast], toasts.Shown);
        // With xclip the text goes to the program's input and the toast only confirms it; without
        // a program no input is recorded.
        Assert.Equal(installed.Length == 0 ? [] : new string?[] { "بیا ولمورا بازی کن" }, runner.Inputs);
    }

    /// <summary>
    /// A name that contains a path is refused even where that file exists, as /bin/sh does on Unix
    /// systems.
    /// </summary>
    [Theory]
    [InlineData("xdg-open", true)]
    [InlineData("../bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Locate_FindsOnlyPlainNamesOnThePath(string program, bool found)
    {
        using var dir = new TempDataDir();
        string fake = dir.File("xdg-open");
        File.WriteAllText(fake, "#!/bin/sh\n");
        // Unix needs the execute bit before a file counts as a program; Windows has no such mode,
        // and the call is not supported there.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The relative entry stands first, so the search has to get past it to reach the temporary
        // directory.
        var runner = new SystemCommandRunner(name => name == "PATH" ? "relative/dir:" + dir.Path : null);

        Assert.Equal(found, runner.Locate(program) is not null);
    }
}
