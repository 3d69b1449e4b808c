/*
 * Puts the online screens into a stepped game world and steers them without a server or a network.
 * The constructor fills the static web-service results first, then registers and enters a scene
 * whose Build creates the menus, so tests can use Menus as soon as the constructor returns. Tests
 * call screen methods directly, advance time with Run, and answer the connection check through
 * AnswerCheck. What the screens ask for lands in Calls, Lines, MatchesStarted and Quits. The
 * canned results and the screens' static instances are shared by the whole process, so each scene
 * must be disposed before the next one is built.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Online.Flow;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.WireEnums;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

/// <summary>
/// A headless game with the online screens on a scene, canned server state, and partners that write down what
/// they were asked; the connection check answers when the test says so.
/// </summary>
internal sealed class FlowScene : IDisposable, IOnlineRequests, IConnectionCheck, IInfoLog
{
    public const string Name = "OnlineFlowTest";
    public const float Frame = 1f / 60f;

    /// <param name="withGuide">The tutorial's guide over the screens, told as each one opens.</param>
    public FlowScene(FlowArtCache art, int playCount = 3, int coins = 1000, bool withGuide = false)
    {
        // World comes from a property initializer, so it exists before this body runs. Coins and
        // play count are set before the scene is entered, so the screens find them in place when
        // they are built.
        Manager = World.StartManager();
        Manager.player.CoinCount = coins;
        World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, playCount);
        // These numbers are what the tests count with: fees of 50, 100 and 200, a VIP time of 1
        // day and 5 hours, and an ampersand in NormalText that the match type screen shows as a
        // line break.
        InitialDataWebServices.result = new GetInitialDataResult
        {
            Characters = "",
            OnlineConfig = new OnlineConfig
            {
                NormalText = "عادی&سکه", NormalFee = 50, ProText = "حرفه‌ای", ProFee = 100, VipText = "ویژه", VipFee = 200,
                VipRemaining = new TimeSpan(1, 5, 0, 0), GameTime = 60, CheckUrl = "http://localhost/",
            },
        };
        // OpponentLeague is null on purpose of the rank text: the before face then shows an empty
        // rank for the opponent, next to "4" for the player.
        GetOpponentWebService.result = new GetOpponentResult
        {
            OpponentUserName = "User@42", League = 4, OpponentLeague = null, Ttf = 1, Stickers = "",
            GameWord = new GameWord { Word = "سیب", Progress = [] },
        };
        // The wheel's winning sector is number 6, worth 200 coins, while sector 1 is worth 100.
        // The two differ, so a test can tell which of them was paid.
        SendOnlineDataWebServices.result = new SendOnlineDataResult { CookiePrize = 5, WheelOfFortune = Wheel(prizeId: 6) };
        SpinWheelWebServices.result = new RespinWheelOfFortuneResult();

        var context = new SceneContext(World.Host, Manager.Services, new UiKit(World.Host.Gestures, art.Art, art.Pictures), () => Quits++);
        // This object plays the request, connection and log partners itself. FinalScores is a
        // lambda that reads Scores when it is called, so a test may set Scores at any time before
        // the after face opens. The fixed seed gives the same random sequence on each run.
        var seams = new OnlineFlowSeams
        {
            Requests = this, Connection = this, Log = this, Random = new Random(11), FinalScores = () => Scores,
            Tutorial = withGuide ? new TutorialOnlineHooks() : new NoOnlineTutorialHooks(),
        };
        World.Host.Scenes.Register(Name, () => new HostScene(context, seams, this, withGuide));
        World.EnterScene(Name);
        World.Host.Step(Frame);
    }

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    /// <summary>
    /// Filled by HostScene.Build, not by the constructor body; the null-forgiving start value only
    /// covers the time until the scene is built.
    /// </summary>
    public OnlineMenuManager Menus { get; private set; } = null!;
    public OnlineFlowWebScreens Screens { get; } = new();
    public List<string> Calls { get; } = [];
    public List<string> Lines { get; } = [];
    public (int, int) Scores { get; set; }
    public int MatchesStarted { get; private set; }
    /// <summary>How often the game asked to quit.</summary>
    public int Quits { get; private set; }
    /// <summary>The connection check waiting for its answer.</summary>
    public (Action Success, Action Failed)? PendingCheck { get; private set; }

    public int Coins => Manager.player.CoinCount;

    public void Run(float seconds)
    {
        // Steps whole frames until the summed time reaches the target, so a positive time gives at
        // least one step and may overrun by up to about a frame; zero gives none. Callers add a
        // small margin to a screen's own duration to be clearly past its end.
        for (float t = 0f; t < seconds; t += Frame) World.Host.Step(Frame);
    }

    /// <summary>Steps until the connection check is asked, then answers it.</summary>
    public void AnswerCheck(bool reached)
    {
        // Waits at most 600 frames, which is 10 seconds of game time, and then throws, so a flow
        // that does not ask for a check fails the test instead of hanging it.
        for (int i = 0; i < 600 && PendingCheck is null; i++) World.Host.Step(Frame);
        var (success, failed) = PendingCheck ?? throw new InvalidOperationException("no connection check was asked");
        // Cleared before the answer is given, so that a new check asked from inside the callback
        // stays pending and is not wiped out.
        PendingCheck = null;
        (reached ? success : failed)();
    }

    public static WheelOfFortune Wheel(int prizeId) => new()
    {
        PrizeId = prizeId, NextLetterChance = 20, CongratText = "آفرین",
        Package =
        [
            new() { Id = 1, Type = PrizeTypes.Coin, Value = "100" }, new() { Id = 2, Type = PrizeTypes.Velmora, Value = "5" },
            new() { Id = 3, Type = PrizeTypes.Alphabet, Value = "ی" }, new() { Id = 4, Type = PrizeTypes.Null, Value = "پوچ" },
            new() { Id = 5, Type = PrizeTypes.Coin, Value = "50" }, new() { Id = 6, Type = PrizeTypes.Coin, Value = "200" },
            new() { Id = 7, Type = PrizeTypes.Velmora, Value = "10" }, new() { Id = 8, Type = PrizeTypes.Alphabet, Value = "س" },
        ],
    };

    /// <summary>Plays the way from the match type to the before face: choose, pick a free character, get an opponent, reach the server.</summary>
    public void ReachBeforeFace(MatchType type)
    {
        // The order follows the flow: the mode must be chosen before a character, and the first
        // character is one that needs no purchase. HideOnlineLoading and OpponentFound stand for
        // the server's reply to the opponent request. The finder then asks for the connection
        // check, and after PresentSeconds of showing the opponent the before face opens.
        Menus.GoToInitialOnlineLoadingMenu();
        var matchTypes = InitialOnlineLoadingMenu.instance!;
        switch (type)
        {
            case MatchType.Pro: matchTypes.FindProOpp(); break;
            case MatchType.VIP: matchTypes.FindVIPOpp(); break;
            default: matchTypes.FindNormalOpp(); break;
        }
        var characters = CharacterSelectManager.instance!;
        characters.Select(characters.allCharacters[0]);
        Screens.HideOnlineLoading();
        Screens.OpponentFound();
        AnswerCheck(reached: true);
        Run(OpponentFinderMenu.PresentSeconds + 0.1f);
    }

    public void Dispose()
    {
        // destroying the screens lets the next test's screens become the instances
        if (World.Host.Scenes.ActiveScene is { } active) active.Canvas.Destroy();
        // The static results are replaced by empty ones after the world is gone, so the next test
        // does not inherit this scene's wheel, opponent or bought characters.
        World.Dispose();
        InitialDataWebServices.result = new GetInitialDataResult();
        GetOpponentWebService.result = new GetOpponentResult();
        SendOnlineDataWebServices.result = new SendOnlineDataResult();
        SpinWheelWebServices.result = new RespinWheelOfFortuneResult();
    }

    public void GetOpponent(MatchType matchType) => Calls.Add("GetOpponent " + matchType);
    public void BuyItem(EnumHelpers.ItemType itemType, int itemId) => Calls.Add($"BuyItem {itemType} {itemId}");
    public void Respin(int pricePaid) => Calls.Add("Respin " + pricePaid);
    /// <summary>
    /// Keeps just the latest pair of callbacks: a second check asked before the first is answered
    /// replaces it.
    /// </summary>
    public void Check(Action success, Action failed) => PendingCheck = (success, failed);
    public void Info(string line) => Lines.Add(line);

    private sealed class HostScene(SceneContext context, OnlineFlowSeams seams, FlowScene owner, bool withGuide) : Scene
    {
        public override string Name => FlowScene.Name;

        public override void Build()
        {
            owner.Menus = OnlineFlow.Create(Canvas, context, seams);
            owner.Menus.MatchStarting += () => owner.MatchesStarted++;
            if (withGuide) TutorialScript.Create(Canvas, context, TutorialTargetSets.Online());
        }
    }
}

/// <summary>One set of drawn pictures for a whole test class.</summary>
public sealed class FlowArtCache
{
    public ArtCache Art { get; } = new();
    public Velmora.Game.Core.Art.ArtLibrary Pictures { get; } = Velmora.Game.Core.Art.ArtLibrary.Shipped();
}
