/*
 * Checks the address builders and the manager that passes links, shares and word look-ups to the
 * device, with no device behind them. RecordingLauncher takes the launcher's place and keeps what
 * it is asked to do, so a test acts on the manager and then reads Opened or Shared. The address
 * builders are called directly, without a manager. The manager tests get theirs from Manager() or
 * build a Vajeyab box on the same recorders, which are new for each case because xUnit creates the
 * test class again every time. IntentManager.instance is static, which is why those tests sit in a
 * collection of their own.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Device.Intents;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Device;

/// <summary>
/// Opened takes plain opens and in-app browser pages in one list, so their order is kept. The text
/// shape tells them apart: "uri -&gt; package" for an open addressed to one app, "url [title|back]"
/// for the browser.
/// </summary>
public sealed class RecordingLauncher : IIntentLauncher
{
    public List<string> Opened { get; } = [];
    public List<ShareRequest> Shared { get; } = [];
    public string[] Installed { get; set; } = [];
    /// <summary>
    /// Makes InstalledPackages throw instead of returning a list; the exception's message reappears
    /// in the analytics event the manager sends.
    /// </summary>
    public bool ListFails { get; set; }

    public void OpenUri(string uri, string? package = null) => Opened.Add(package is null ? uri : $"{uri} -> {package}");
    public void Share(ShareRequest request) => Shared.Add(request);
    public void OpenInAppBrowser(string url, string title, string backText) => Opened.Add($"{url} [{title}|{backText}]");

    public IReadOnlyList<string> InstalledPackages() =>
        ListFails ? throw new InvalidOperationException("package manager gone") : Installed;
}

public sealed class IntentUrlTests
{
    /// <summary>
    /// The expected texts are UTF-8 bytes in percent form: the ZWNJ (U+200C) becomes %E2%80%8C, and
    /// a space becomes %20, not a plus sign. In the third row the final Arabic yeh (U+064A) must
    /// come out as %DB%8C, which is the Persian yeh U+06CC, so the letter is replaced before
    /// escaping.
    /// </summary>
    [Theory]
    [InlineData("می‌روم", "https://dict.example/?q=%D9%85%DB%8C%E2%80%8C%D8%B1%D9%88%D9%85")]   // the ZWNJ stays in the word
    [InlineData("سیب زمینی", "https://dict.example/?q=%D8%B3%DB%8C%D8%A8%20%D8%B2%D9%85%DB%8C%D9%86%DB%8C")]
    [InlineData("علي", "https://dict.example/?q=%D8%B9%D9%84%DB%8C")]                         // Arabic yeh looks up the Persian word
    [InlineData("a&q=b#c", "https://dict.example/?q=a%26q%3Db%23c")]                        // no way out of the q value
    public void DictionarySearch_EscapesTheWordIntoQ(string word, string expected) =>
        Assert.Equal(expected, IntentUrls.DictionarySearch("https://dict.example/", word));

    /// <summary>
    /// An address that already has a "?" gets "&amp;q=" and keeps its own parameters; a second "?"
    /// would make the word part of the lang value.
    /// </summary>
    [Fact]
    public void DictionarySearch_AddressWithAQuery_AddsQAfterIt() =>
        Assert.Equal("https://dict.example/s?lang=fa&q=%D9%86%D8%A7%D9%86", IntentUrls.DictionarySearch("https://dict.example/s?lang=fa", "نان"));

    /// <summary>
    /// The link follows the message after one line feed (%0A), and its own ":" and "/" are escaped
    /// as %3A and %2F so that it stays inside the body value. A null link adds neither the break
    /// nor anything else.
    /// </summary>
    [Theory]
    [InlineData("سلام", null, "sms:?body=%D8%B3%D9%84%D8%A7%D9%85")]
    [InlineData("hi there", "https://x.example/a", "sms:?body=hi%20there%0Ahttps%3A%2F%2Fx.example%2Fa")]
    public void Sms_PutsTheLinkAfterALineBreak(string message, string? url, string expected) =>
        Assert.Equal(expected, IntentUrls.Sms(message, url));

    [Fact]
    public void StoreDetails_UsesTheStoreScheme() =>
        Assert.Equal("bazaar://details?id=com.velmora.game", IntentUrls.StoreDetails("com.velmora.game"));

    /// <summary>
    /// Null and empty codes count alike: the body must stop right after the download address, with
    /// no label left hanging. With a code, a CRLF, the label and the code follow it.
    /// </summary>
    [Theory]
    [InlineData(null, "https://dl.example")]
    [InlineData("", "https://dl.example")]
    [InlineData("AB12", "https://dl.example\r\n کددعوت من: AB12")]
    public void AskFriendBody_AddsTheReferralCodeWhenThereIsOne(string? code, string ending)
    {
        string body = AskFriendScript.AskFriendBody("https://dl.example", code);
        Assert.StartsWith("به نظرت با این حروف چه کلماتی میشه ساخت؟\r\n", body);
        Assert.EndsWith(ending, body);
    }
}

[Collection(IntentCollection.Name)]
public sealed class IntentManagerTests
{
    private readonly RecordingLauncher _launcher = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly MemoryPreferences _preferences = new();

    /// <summary>
    /// Clears the static instance before attaching, so the new manager starts without one left by
    /// an earlier test. Settings are not given here, so tests using this manager run with the
    /// default dictionary address.
    /// </summary>
    private IntentManager Manager()
    {
        IntentManager.instance = null;
        var services = new IntentServices
        {
            Launcher = _launcher, Analytics = _analytics, Preferences = _preferences,
            SceneManager = new SceneManager(), PersistentDataPath = Path.GetTempPath(),
        };
        var manager = new Node("Intents").AddComponent(new IntentManager(services));
        IntentManager.instance = null;   // tests run side by side; none of them reads the instance
        return manager;
    }

    /// <summary>
    /// A share is addressed to a package only when the target has one and exactly that name is
    /// installed. In the third row the installed name merely starts with the wanted one, so a
    /// prefix comparison would fail there; in the last the app is installed but no target was asked
    /// for.
    /// </summary>
    [Theory]
    // installed apps, target, package the share is addressed to
    [InlineData(new string[0], SocialNetworkType.Telegram, null)]                                   // not installed: the chooser
    [InlineData(new[] { "org.telegram.messenger" }, SocialNetworkType.Telegram, "org.telegram.messenger")]
    [InlineData(new[] { "org.telegram.messenger.web" }, SocialNetworkType.Telegram, null)]           // names compare exactly
    [InlineData(new[] { "org.telegram.messenger" }, SocialNetworkType.None, null)]
    public void Share_GoesStraightToAnInstalledApp(string[] installed, SocialNetworkType target, string? package)
    {
        _launcher.Installed = installed;

        Manager().Share("متن", null, null, "ولمورا", "image/png", true, "ولمورا", target);

        var request = Assert.Single(_launcher.Shared);
        Assert.Equal(package, request.Package);
        Assert.Equal("ولمورا", request.ChooserTitle);
    }

    /// <summary>
    /// A failing package list is caught and answered with true, so the caller sees no exception.
    /// The event text is the recorder's "error:" prefix, the manager's own label and then the
    /// exception message.
    /// </summary>
    [Fact]
    public void GetAppExist_WhenTheListFails_CountsAsInstalledAndWarns()
    {
        _launcher.ListFails = true;

        Assert.True(Manager().GetAppExist(SocialNetworkType.Line));
        Assert.Equal(["error:DEV_REP GetAppExist:package manager gone"], _analytics.Events);
    }

    [Fact]
    public void RateGame_OpensTheStorePageAndStopsThePrompts()
    {
        Manager().RateGame();

        Assert.Equal(["bazaar://details?id=com.velmora.game -> com.farsitel.bazaar"], _launcher.Opened);
        // The flag is stored as the text "true", not as a bool. MemoryPreferences is typed, so a
        // value written with SetBool would read back here as an empty string and fail.
        Assert.Equal("true", _preferences.GetString("cafeBazaarComment"));
    }

    /// <summary>
    /// The scheme decides the route: a web link goes out without a package, while a store address
    /// is tied to the store app's package.
    /// </summary>
    [Theory]
    // address the popups open, what reaches the launcher
    [InlineData("https://t.me/ostrel_games", "https://t.me/ostrel_games")]
    [InlineData("bazaar://details?id=com.ostrel.tarnwick", "bazaar://details?id=com.ostrel.tarnwick -> com.farsitel.bazaar")]
    public void OpenUrl_SendsStorePagesToTheStoreApp(string url, string opened)
    {
        Manager().OpenUrl(url);

        Assert.Equal([opened], _launcher.Opened);
    }

    /// <summary>
    /// Only the ending is compared, because the address in front of it comes from the default
    /// settings. A word made of spaces counts as no word, and nothing is opened.
    /// </summary>
    [Theory]
    [InlineData("سیب زمینی", "?q=%D8%B3%DB%8C%D8%A8%20%D8%B2%D9%85%DB%8C%D9%86%DB%8C [فرهنگ آقام|بازگشت]")]
    [InlineData("  ", null)]
    public void LookUpWord_OpensTheDictionaryPageOfTheAnswer(string word, string? ending)
    {
        Manager().LookUpWord(word);

        if (ending is null) Assert.Empty(_launcher.Opened);
        else Assert.EndsWith(ending, Assert.Single(_launcher.Opened));
    }

    [Fact]
    public void Vajeyab_OpensTheDictionaryInTheGamesBrowser()
    {
        var services = new IntentServices
        {
            Launcher = _launcher, Analytics = _analytics, Preferences = _preferences,
            SceneManager = new SceneManager(), PersistentDataPath = Path.GetTempPath(),
            Settings = new IntentSettings { DictionarySearchAddress = "https://dict.example/" },
        };
        // The dictionary address is set in this test's own settings, so the whole opened text can
        // be compared. The answer has to be assigned before SetText, which puts it into the text
        // node.
        var text = new Engine.Ui.TextNode();
        var box = new Node("Answer").AddComponent(new Vajeyab(services, text)) ;
        box.answer = "نان";

        box.SetText();
        box.FindWordMeaning();

        Assert.Equal("نان", text.Text);
        Assert.Equal(["https://dict.example/?q=%D9%86%D8%A7%D9%86 [فرهنگ آقام|بازگشت]"], _launcher.Opened);
    }
}

/// <summary>
/// Keeps these tests from running beside other collections, since they all write the static
/// IntentManager.instance. The shared constant ties the attribute on the test class to this
/// definition.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class IntentCollection
{
    public const string Name = "intent manager";
}
