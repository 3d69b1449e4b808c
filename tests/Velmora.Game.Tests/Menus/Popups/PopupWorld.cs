/*
 * Gives popup tests a running game without a window: building a PopupWorld starts the manager,
 * wires the popups' outside partners to one recording object, enters a small scene and steps one
 * frame. A test then taps nodes, runs time forward and reads what the partners were asked. Spider
 * and Popups are filled in by the scene's Build, so they are usable only once the scene has been
 * entered. Disposing the PopupWorld disposes the game world beneath it.
 */
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Menus.Popups;

/// <summary>A headless game with a scene holding the popup hub and the daily-gift spider, with recording partners.</summary>
internal sealed class PopupWorld : IDisposable
{
    public const string Name = "PopupTest";
    public const float Frame = 1f / 60f;
    public static readonly DateTime Now = new(2026, 3, 20, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The property initialisers run before this body, so World, Clock and Partners already exist
    /// here. The manager has to come first because the scene context takes its services.
    /// </summary>
    public PopupWorld(ArtCache art, string? dataFolder = null)
    {
        Manager = World.StartManager();
        var context = new SceneContext(World.Host, Manager.Services, new UiKit(World.Host.Gestures, art), () => { });
        // One Partners object fills eight seams, so its Calls list keeps requests to different
        // services in the order they were made.
        Seams = new PopupSeams
        {
            Clock = Clock,
            Urls = Partners,
            Notifications = Partners,
            Video = Partners,
            GiftCodes = Partners,
            Images = Partners,
            Sharing = Partners,
            InitialData = Partners,
            Menu = Partners,
            DataFolder = dataFolder,
        };
        // Registration only stores a factory. It must come before EnterScene, which looks the
        // scene up by this name.
        World.Host.Scenes.Register(Name, () => new TestScene(context, this));
        World.EnterScene(Name);
        World.Host.Step(Frame);
    }

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    public FakeTamperProofClock Clock { get; } = new(Now, trusted: true);
    public PopupPartners Partners { get; } = new();
    public PopupSeams Seams { get; }
    /// <summary>
    /// Null until TestScene.Build assigns it; the constructor enters the scene before returning, so
    /// tests see it filled.
    /// </summary>
    public PopupManager Popups { get; private set; } = null!;
    public SpiderScript Spider { get; private set; } = null!;

    public void Run(float seconds)
    {
        // Whole frames are stepped until the time is covered, so a length between frames rounds
        // up: 0.02 seconds takes two steps of 1/60. Zero takes none.
        for (float t = 0f; t < seconds; t += Frame) World.Host.Step(Frame);
    }

    /// <summary>A press and release at a node's place on the canvas, as a finger would.</summary>
    public void Tap(Engine.Nodes.Node node)
    {
        // The node's world position is fed unchanged as the pointer position, which relies on
        // canvas and pointer coordinates agreeing. No frame is stepped here, so effects that need
        // time call for Run afterwards.
        var at = node.WorldPosition;
        World.Host.Gestures.Feed(Engine.Gestures.PointerEvent.Down(at.X, at.Y));
        World.Host.Gestures.Feed(Engine.Gestures.PointerEvent.Up(at.X, at.Y));
    }

    public void Dispose() => World.Dispose();

    private sealed class TestScene(SceneContext context, PopupWorld owner) : Scene
    {
        public override string Name => PopupWorld.Name;

        public override void Build()
        {
            // The spider and the popup manager share the same seams, hence the same clock and the
            // same recorder. Build hands both back to the owner, since the scene object itself is
            // not kept.
            owner.Spider = SpiderScript.Create(Canvas, context, owner.Seams, new Vector2(540f, 900f));
            owner.Popups = PopupManager.Create(Canvas, context, owner.Seams);
        }
    }
}

/// <summary>Every partner of the popups at once, writing down what it was asked.</summary>
internal sealed class PopupPartners : IUrlOpener, ILocalNotifications, IRewardedVideoAds, IGiftCodeService, IPresentImages,
    IReferralSharing, IInitialDataView, IMenuHooks
{
    /// <summary>
    /// Entries are plain text compared by tests, so their wording matters. Several leave details
    /// out: a notification omits its message, and the sharing entries omit the body.
    /// </summary>
    public List<string> Calls { get; } = [];
    public bool AdAvailable { get; set; }
    public bool StorageAllowed { get; set; }
    public bool AllowWhenAsked { get; set; }
    public PixelImage? Picture { get; set; }
    public int PictureLoads { get; private set; }

    public void Open(string url) => Calls.Add("open " + url);
    public void ScheduleNotif(string title, string message, DateTime when) => Calls.Add($"notify {title} {when:yyyy-MM-dd HH:mm}");
    public bool IsAdAvailable() => AdAvailable;
    public void ShowAd() => Calls.Add("ad");
    public void RedeemCode(string code) => Calls.Add("redeem " + code);

    /// <summary>
    /// The picture is delivered before Load returns, so no frame has to pass. A null Picture plays
    /// the part of a failed download.
    /// </summary>
    public void Load(string url, Action<PixelImage?> done)
    {
        PictureLoads++;
        done(Picture);
    }

    public void ShareText(string subject, string chooserTitle, string body) => Calls.Add("share " + subject);
    public void ShareSms(string body) => Calls.Add("sms");
    public bool HasStoragePermission() => StorageAllowed;
    /// <summary>
    /// The request is noted before the answer is given, so whatever the callback triggers, such as
    /// a share, lands after "ask" in Calls. The answer does not change StorageAllowed.
    /// </summary>
    public void RequestStoragePermission(Action<bool> answered) { Calls.Add("ask"); answered(AllowWhenAsked); }
    public void SharePictureToTelegram(PixelImage picture, string body, string chooserTitle) => Calls.Add("telegram");

    public bool HasInitialData { get; set; }
    public bool Activator { get; set; }
    public IReadOnlyList<PresentOffer> Presents { get; set; } = [];
    public IReadOnlyList<int> ReferralCoins { get; set; } = [];

    public bool IsMenuTutorialRunning { get; set; }
    public void SetShopButtonState() => Calls.Add("shop state");
    public void ShowReferralEntryPopup() => Calls.Add("referral entry");
    public void EnableVideoButton(bool isActive) => Calls.Add("video button " + isActive);
}
