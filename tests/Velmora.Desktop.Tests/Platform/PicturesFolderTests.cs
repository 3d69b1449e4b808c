/*
 * Checks how the pictures folder is chosen and how a shared picture is kept there. Resolve takes
 * its variables from a lookup function, so the cases never touch the real environment, and the
 * launcher runs with recorders in place of real commands and toasts.
 */
using Velmora.Desktop.Platform;
using Velmora.Game.Device.Intents;

namespace Velmora.Desktop.Tests.Platform;

public sealed class PicturesFolderTests
{
    /// <summary>
    /// An absolute path from the environment is taken as it stands. An entry in user-dirs.dirs has
    /// $HOME filled in, so "$HOME/Bilder" with HOME=/home/p gives /home/p/Bilder. When neither
    /// gives a usable folder, Pictures under HOME is the answer.
    /// </summary>
    [Theory]
    // XDG_PICTURES_DIR in the environment, user-dirs.dirs text, folder chosen
    [InlineData("/data/pics", null, "/data/pics")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/p/Bilder")]
    [InlineData("relative/pics", null, "/home/p/Pictures")]        // a relative folder would land anywhere
    [InlineData(null, "# nothing set\n", "/home/p/Pictures")]
    [InlineData(null, null, "/home/p/Pictures")]
    public void Resolve_FollowsTheXdgUserDirectories(string? fromEnvironment, string? userDirs, string expected)
    {
        using var config = new TempDataDir();
        // With null the file does not exist at all, which is another case than a file without the
        // key; both must end at the default.
        if (userDirs is not null) File.WriteAllText(config.File("user-dirs.dirs"), userDirs);
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/p", ["XDG_CONFIG_HOME"] = config.Path, [PicturesFolder.Key] = fromEnvironment,
        };

        Assert.Equal(expected, PicturesFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void SharedPicture_IsCopiedIntoThePicturesFolderAndTheToastSaysWhere()
    {
        using var data = new TempDataDir();
        // Not created here: the launcher has to make the folder, or GetFiles below would throw.
        string pictures = Path.Combine(data.Path, "Pictures");
        File.WriteAllBytes(data.File("MyImage.png"), [1, 2, 3]);
        var runner = new RecordingCommandRunner([]);
        var toasts = new RecordingToasts();
        var launcher = new DesktopIntentLauncher(runner, new DesktopClipboard(runner, _ => null), toasts, pictures);

        launcher.Share(new ShareRequest("متن", data.File("MyImage.png"), "ولمورا", "image/png", true, "ولمورا", null));
        launcher.Share(new ShareRequest("متن", data.File("MyImage.png"), "ولمورا", "image/png", true, "ولمورا", null));

        var kept = Directory.GetFiles(pictures);
        Assert.Equal(2, kept.Length);   // a second share never overwrites the first
        Assert.All(kept, file => Assert.Equal([1, 2, 3], File.ReadAllBytes(file)));
        // one toast a share: the text (no clipboard here) and where its picture went
        Assert.Equal(2, toasts.Shown.Count);
        Assert.All(toasts.Shown, toast => Assert.StartsWith("متن\n" + HandOffStrings.PictureSaved, toast, StringComparison.Ordinal));
        // GetFiles promises no order, so each path is looked for among all the toasts. Two
        // different paths and two toasts mean that each share named its own copy.
        Assert.Contains(toasts.Shown, toast => toast.EndsWith(DesktopIntentLauncher.Verbatim(kept[0]), StringComparison.Ordinal));
        Assert.Contains(toasts.Shown, toast => toast.EndsWith(DesktopIntentLauncher.Verbatim(kept[1]), StringComparison.Ordinal));
    }
}
