using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Cookie;

/// <summary>
/// The letter-swipe scene run headless on two small levels. Level 0: بار across cells 1–3, ابر down from its ا
/// (cells 2, 11, 20), the bonus word سار (cells 6, 15, 24) and the extra words ربا and سر.
/// </summary>
public sealed class CookiePlay : IDisposable
{
    public const string Levels = """
        [{"LevelId":"t0","LevelNumber":0,"Letters":["ب","ا","ر","س"],"Answers":["بار","اب ر"],"KeyAnswers":["سار"],
          "DummyAnswers":["ربا","سر"],"AnswersCellNumbers":["1,2,3","2,11,20"],"KeyAnswersCellNumbers":["6,15,24"],"IsConnected":false},
         {"LevelId":"t1","LevelNumber":1,"Letters":["ک","ا","خ"],"Answers":["خاک","کاخ"],"KeyAnswers":[],"DummyAnswers":[],
          "AnswersCellNumbers":["22,23,24","14,23,32"],"KeyAnswersCellNumbers":[],"IsConnected":false}]
        """;

    private readonly GameServices _services;
    private readonly SceneContext _context;
    private int? _levelNumber;

    /// <param name="withMenus">Carry the real level list, story overlay and season banner.</param>
    /// <param name="levels">The Persian level file, <see cref="Levels"/> unless a test damages it.</param>
    public CookiePlay(int coins = 0, bool withMenus = false, string levels = Levels)
    {
        World.Content.Files["Levels/cookie-levels-fa"] = levels;
        World.Preferences.SetString(Velmora.Game.Core.Profile.PreferenceKeys.Player, $$"""{"UserName":"Sara","CoinCount":{{coins}}}""");
        _services = World.Services();
        _context = new SceneContext(World.Host, _services, new UiKit(World.Host.Gestures, new ArtCache()), () => { });
        World.Host.Scenes.Register(SceneNames.CookieMode, () => Scene = new CookieModeScene(_context, withMenus ? new CookieMenus(_context) : null, _levelNumber));
        Manager = World.StartManager(_services);
    }

    public GameWorld World { get; } = new();

    public GameManager Manager { get; private set; }

    public CookieModeScene Scene { get; private set; } = null!;

    public CookieGameplayScripts Gameplay => Scene.Gameplay;

    /// <summary>Opens the scene (the frontier level unless a number is given) and lets the ring settle.</summary>
    public void Open(int? levelNumber = null)
    {
        _levelNumber = levelNumber;
        World.EnterScene(SceneNames.CookieMode);
        Step(1f);
    }

    /// <summary>Closes the game and starts it again on the same stored data.</summary>
    public void Restart()
    {
        World.EnterScene(SceneNames.MainMenu);
        World.Host.Step(0.02f);
        Manager.Node.Destroy();
        GameManager.instance = null;
        World.Host.Step(0.02f);
        Manager = World.StartManager(World.Services());
    }

    public void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f) World.Host.Step(0.05f);
    }

    /// <summary>Drags the mouse from piece to piece spelling <paramref name="word"/>, then lets go.</summary>
    public void Swipe(string word)
    {
        var points = new List<Vector2>();
        var used = new List<CookieLetter>();
        foreach (char letter in word)
        {
            var piece = Gameplay.letterContainer.allCookies.First(p => p.Letter == letter && !used.Contains(p));
            used.Add(piece);
            points.Add(Scene.Camera.WorldToScreen(piece.collider.WorldCenter));
        }
        var gestures = World.Host.Gestures;
        gestures.Feed(PointerEvent.Down(points[0].X, points[0].Y));
        gestures.Feed(PointerEvent.Move(points[0].X + 20f, points[0].Y));
        for (int i = 1; i < points.Count; i++)
        {
            var middle = (points[i - 1] + points[i]) / 2f;
            gestures.Feed(PointerEvent.Move(middle.X, middle.Y));
            gestures.Feed(PointerEvent.Move(points[i].X, points[i].Y));
        }
        gestures.Feed(PointerEvent.Up(points[^1].X, points[^1].Y));
        World.Host.Step(0.02f);
    }

    public void Type(string keys)
    {
        foreach (char c in keys) World.Host.Input.TextInput(c);
        World.Host.Input.KeyDown(Key.Enter);
        World.Host.Step(0.02f);
    }

    public int[] Revealed() =>
        Gameplay.tileManager.allTiles.Where(t => t.isDiscovered).Select(t => t.CellNumber).Order().ToArray();

    public void Dispose() => World.Dispose();
}
