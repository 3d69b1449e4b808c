using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Hosting;
using Velmora.Engine.Input;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Core;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Online;
using Velmora.Game.Tests.Web;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Online;

/// <summary>
/// The duel scene headless against scripted server answers. Two rings: سرد (words سرد, درس, سر) and بار (words
/// بار, ابر). The opponent's connectivity checks pass or fail as <see cref="Online"/> says.
/// </summary>
public sealed class OnlineMatchPlay : IDisposable
{
    public const string MatchKey = "match-key-7";
    public const string Opponent = """
        {"HasError":false,"Key":"match-key-7","OpponentUserName":"User@99","OpponentLeague":2,"Levels":[
          {"LevelId":"r0","LevelNumber":0,"Letters":["س","ر","د"],"Answers":["سرد","درس"],"KeyAnswers":[],"DummyAnswers":["سرد","درس","سر"]},
          {"LevelId":"r1","LevelNumber":1,"Letters":["ب","ا","ر"],"Answers":["بار"],"KeyAnswers":[],"DummyAnswers":["بار","ابر"]}],
         "Cookies":5,"League":3,"Fid":4,"Ttf":0,"Lid":1.0}
        """;
    public const string Result = """{"HasError":false,"Cookies":9,"CookiePrize":2,"WheelOfFortune":null}""";

    private readonly ScriptedConnectivity _connectivity;

    public OnlineMatchPlay(int gameTime = 20, int coins = 100, int playCount = 1, int normalFee = 10, string lid = "1.0",
        bool withFlow = false)
    {
        Web.SignIn();
        Web.Game.player.CoinCount = coins;
        Web.World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, playCount);
        InitialDataWebServices.result = new GetInitialDataResult
        {
            OnlineConfig = new OnlineConfig { GameTime = gameTime, NormalFee = normalFee, CheckUrl = "https://game.test/check" },
        };
        Web.Server.Answer("/api/Online/GetOpponent", Opponent.Replace("\"Lid\":1.0", "\"Lid\":" + lid, StringComparison.Ordinal));
        Web.Server.Answer("/api/Online/SendOnlineData", Result);
        _connectivity = new ScriptedConnectivity(Web.World.Host.MainThread, () => Online);
        var context = new SceneContext(Web.World.Host, Web.Game.Services, new UiKit(Web.World.Host.Gestures, new ArtCache()), () => { });
        Web.World.Host.Scenes.Register(SceneNames.OnlineGameplay,
            () => Scene = new OnlineGameplayScene(context, new OnlineSceneSeams
            {
                Connectivity = _connectivity,
                Menus = withFlow ? new FlowMenus(context, _connectivity) : null,
            }));
    }

    public WebWorld Web { get; } = new();

    public OnlineGameplayScene Scene { get; private set; } = null!;

    public OnlineGameplayScripts Gameplay => Scene.Gameplay;

    public QuickMatchMenus Menus => (QuickMatchMenus)Scene.Menus;

    /// <summary>Whether the opponent's connectivity checks pass.</summary>
    public bool Online { get; set; } = true;

    public int Checks => _connectivity.Count;

    /// <summary>Opens the scene, lets the opponent arrive and counts the start down: the match is running.</summary>
    public void OpenAndStart()
    {
        Web.World.EnterScene(SceneNames.OnlineGameplay);
        Step(0.1f);
        Web.Settle();
        Step(QuickMatchMenus.CountdownSeconds + 0.5f);
    }

    /// <summary>Opens the scene with its screens, picks a Normal match and a free character, and waits for the match to run.</summary>
    public void StartThroughTheScreens()
    {
        Web.World.EnterScene(SceneNames.OnlineGameplay);
        Step(0.1f);
        Velmora.Game.Online.Flow.InitialOnlineLoadingMenu.instance!.FindNormalOpp();
        var characters = Velmora.Game.Online.Flow.CharacterSelectManager.instance!;
        characters.Select(characters.allCharacters[0]);
        Web.Settle();
        StepUntil(() => !Gameplay.isPause, maxSeconds: 30f);
    }

    public void Step(float seconds, float frame = 0.05f)
    {
        for (float t = 0f; t < seconds; t += frame) Web.World.Host.Step(frame);
    }

    /// <summary>Steps until <paramref name="done"/>; a match that never gets there fails the test instead of hanging it.</summary>
    public void StepUntil(Func<bool> done, float maxSeconds = 60f)
    {
        for (float t = 0f; !done(); t += 0.5f)
        {
            if (t > maxSeconds) throw new TimeoutException("The match never got there.");
            Step(0.5f);
        }
    }

    /// <summary>Drags the mouse from piece to piece spelling <paramref name="word"/>, lets go, and says whether it scored.</summary>
    public bool Play(string word)
    {
        int before = Gameplay.onlineData.UserLogs!.Count;
        var points = new List<Vector2>();
        var used = new List<CookieLetter>();
        foreach (char letter in word)
        {
            var piece = Gameplay.letterContainer.allCookies.First(p => p.Letter == letter && !used.Contains(p));
            used.Add(piece);
            points.Add(Scene.Camera.WorldToScreen(piece.collider.WorldCenter));
        }
        var gestures = Web.World.Host.Gestures;
        gestures.Feed(PointerEvent.Down(points[0].X, points[0].Y));
        gestures.Feed(PointerEvent.Move(points[0].X + 20f, points[0].Y));
        for (int i = 1; i < points.Count; i++)
        {
            var middle = (points[i - 1] + points[i]) / 2f;
            gestures.Feed(PointerEvent.Move(middle.X, middle.Y));
            gestures.Feed(PointerEvent.Move(points[i].X, points[i].Y));
        }
        gestures.Feed(PointerEvent.Up(points[^1].X, points[^1].Y));
        Step(0.6f);
        return Gameplay.onlineData.UserLogs!.Count > before && Gameplay.onlineData.UserLogs[^1].IsCorrect;
    }

    /// <summary>Types <paramref name="word"/> on the keyboard and presses Enter; says whether it scored.</summary>
    public bool Type(string word)
    {
        int before = Gameplay.onlineData.UserLogs!.Count;
        var input = Web.World.Host.Input;
        foreach (char letter in word) input.TextInput(letter);
        input.KeyDown(Velmora.Engine.Input.Key.Enter);
        Step(0.6f);
        return Gameplay.onlineData.UserLogs!.Count > before && Gameplay.onlineData.UserLogs[^1].IsCorrect;
    }

    /// <summary>The record the server received, deciphered with the match key.</summary>
    public string SentRecord()
    {
        var sent = Web.Server.To("/api/Online/SendOnlineData").Last();
        string data = System.Text.Json.JsonDocument.Parse(sent.Body).RootElement.GetProperty("Data").GetString()!;
        return EncryptionHelpers.DecryptWithTripleDes(data, MatchKey);
    }

    /// <summary>Closes the duel so its components let go of their instances, then the game.</summary>
    public void Dispose()
    {
        Web.World.EnterScene(SceneNames.MainMenu);
        Web.World.Host.Step(0.02f);
        Web.Dispose();
    }

    /// <summary>Takes the quick-match card away, as the menus do before a new match.</summary>
    public void HideCard() => Scene.Canvas.Children.First(c => c.Name == "QuickMatch").Active = false;

    private sealed class ScriptedConnectivity(MainThreadQueue mainThread, Func<bool> online) : IOnlineConnectivity,
        Velmora.Game.Online.Flow.IConnectionCheck
    {
        public void Check(Action success, Action failed) => mainThread.Enqueue(online() ? success : failed);

        public int Count;

        public void HasOnlineConnection(Action success, Action failed)
        {
            Count++;
            bool up = online();
            mainThread.Enqueue(up ? success : failed);
        }
    }
}
