/*
 * Tests sharing a captured screen: inviting a friend with a picture, sharing a screenshot and
 * deleting saved pictures. Script puts an IntentManager and an AskFriendScript on one node in an
 * engine host, with a fake capture that writes to a temporary folder and a launcher that records
 * shares. Run then steps simulated time, because the script waits for the picture file before it
 * shares.
 */
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Game.Device.Intents;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Device;

[Collection(IntentCollection.Name)]
public sealed class AskFriendScriptTests : IDisposable
{
    private sealed class FileWritingCapture(bool writes, bool allows) : IScreenCapture
    {
        public List<string> Requested { get; } = [];

        public void CaptureToFile(string path)
        {
            Requested.Add(path);
            // Four bytes are enough for the share to go ahead; with writes false the file never
            // appears, which drives the script into its time limit.
            if (writes) File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        }

        public void RequestStoragePermission(Action<bool> answer) => answer(allows);
    }

    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-share-").FullName;
    private readonly EngineHost _host = new();
    private readonly RecordingLauncher _launcher = new();

    private AskFriendScript Script(IScreenCapture capture)
    {
        var services = new IntentServices
        {
            Launcher = _launcher, Analytics = new RecordingAnalytics(), Preferences = new MemoryPreferences(),
            SceneManager = _host.Scenes, PersistentDataPath = _folder,
            Settings = new IntentSettings { AskFriendLink = "https://dl.example", ScreenshotLink = "https://dl.example" },
        };
        IntentManager.instance = null;
        var node = new Node("Device");
        _host.Scenes.PersistentRoot.AddChild(node);
        node.AddComponent(new IntentManager(services));
        return node.AddComponent(new AskFriendScript(services, capture));
    }

    /// <summary>
    /// Advances the host in steps of 0.05 simulated seconds without real waiting, so 0.3 seconds
    /// take about six steps.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f) _host.Step(0.05f);
    }

    [Fact]
    public void AskFriend_SharesTheCapturedPictureWithTheInvitation()
    {
        var script = Script(new FileWritingCapture(writes: true, allows: true));

        script.AskFriend();
        Run(0.3f);

        var share = Assert.Single(_launcher.Shared);
        Assert.Equal(Path.Combine(_folder, "MyImage.png"), share.FilePath);
        Assert.EndsWith("https://dl.example", share.Body);
        Assert.Equal(("ولمورا", "image/png", "ولمورا", (string?)null), (share.Subject, share.MimeType, share.ChooserTitle, share.Package));
    }

    [Theory]
    [InlineData(true, false, 0)]      // permission refused: nothing at all
    [InlineData(false, true, 0)]      // the capture never lands: the wait gives up, nothing is shared
    [InlineData(true, true, 1)]
    public void Screenshot_SharesOnlyAWrittenFileTheyAllowed(bool writes, bool allows, int shares)
    {
        var capture = new FileWritingCapture(writes, allows);
        var script = Script(capture);

        script.Screenshot();
        // Runs half a second past the limit, so a count of 0 means the script gave up and is not
        // still waiting.
        Run(AskFriendScript.FileWaitLimitSeconds + 0.5f);

        Assert.Equal(shares, _launcher.Shared.Count);
        if (allows) Assert.EndsWith("_screenshot.png", Assert.Single(capture.Requested));
        if (shares == 1) Assert.Equal("Select sharing app", _launcher.Shared[0].ChooserTitle);
    }

    [Fact]
    public void ClearSavedScreenshots_RemovesOnlyPictures()
    {
        var script = Script(new FileWritingCapture(true, true));
        File.WriteAllText(Path.Combine(_folder, "a.png"), "");
        // The preferences file lies in the same folder as the pictures and has to survive.
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), "{}");

        script.Clear_SavedScreenShots();

        Assert.Equal(["preferences.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    public void Dispose()
    {
        // xUnit calls Dispose after each test, even a failed one; the static manager would
        // otherwise reach the next test.
        IntentManager.instance = null;
        Directory.Delete(_folder, recursive: true);
    }
}
