using Velmora.Engine.Gestures;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Tests.Web;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Menus.Leaderboard;

/// <summary>A signed-in headless game whose leaderboard popup talks through the real client to a scripted server.</summary>
internal sealed class LeaderboardWorld : IDisposable
{
    public const string Name = "LeaderboardTest";
    public const string SendData = "/api/Data/SendData";
    public const float Frame = 1f / 60f;

    public LeaderboardWorld(ArtCache art, bool offline = false)
    {
        // a popup of an earlier test would otherwise keep the one-instance place
        LeaderboardScript.instance = null;
        Game.Menus.Leaderboard.Leaderboard.instance = null;
        Web.SignIn();
        Web.Gateway.Screens = new LeaderboardWebScreen();
        var host = Web.World.Host;
        var context = new SceneContext(host, Web.Game.Services, new UiKit(host.Gestures, art), () => { });
        host.Scenes.Register(Name, () => new TestScene(context, this, offline ? null : Web.Gateway));
        Web.World.EnterScene(Name);
        host.Step(Frame);
    }

    public WebWorld Web { get; } = new();
    public Game.Menus.Leaderboard.Leaderboard Popup { get; private set; } = null!;
    public LeaderboardScript Script => Popup.leaderboardScript;

    /// <summary>Opens the popup and lets the request and its answer run to the end.</summary>
    public void Open()
    {
        Popup.Show();
        Web.Settle();
        Run(0.6f);
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) Web.World.Host.Step(Frame);
    }

    public void Tap(Engine.Nodes.Node node)
    {
        var at = node.WorldPosition;
        Web.World.Host.Gestures.Feed(PointerEvent.Down(at.X, at.Y));
        Web.World.Host.Gestures.Feed(PointerEvent.Up(at.X, at.Y));
    }

    /// <summary>A finger drag from <paramref name="from"/> moving by <paramref name="by"/> in a few steps, one frame apart.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 by)
    {
        var gestures = Web.World.Host.Gestures;
        gestures.Feed(PointerEvent.Down(from.X, from.Y));
        for (int i = 1; i <= 6; i++)
        {
            Run(Frame);
            var at = from + by * (i / 6f);
            gestures.Feed(PointerEvent.Move(at.X, at.Y));
        }
        // the finger rests before lifting, so the list stops where it was left
        Run(0.2f);
        var end = from + by;
        gestures.Feed(PointerEvent.Up(end.X, end.Y));
    }

    public void Dispose() => Web.Dispose();

    private sealed class TestScene(SceneContext context, LeaderboardWorld owner, WebServerGateway? gateway) : Scene
    {
        public override string Name => LeaderboardWorld.Name;

        public override void Build() =>
            owner.Popup = gateway is null
                ? LeaderboardPanel.Create(Canvas, context with { Services = Offline(context.Services) })
                : LeaderboardPanel.Create(Canvas, context, gateway);

        // the same services without a server, as on a build with none configured
        private static GameServices Offline(GameServices s) => new()
        {
            Preferences = s.Preferences, Credentials = s.Credentials, Content = s.Content, Scenes = s.Scenes, Audio = s.Audio,
            Analytics = s.Analytics, Toasts = s.Toasts, Random = s.Random, Clock = s.Clock,
        };
    }
}
