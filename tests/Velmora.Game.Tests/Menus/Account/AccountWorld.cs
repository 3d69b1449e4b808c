using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Account;
using Velmora.Game.Tests.Web;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Menus.Account;

/// <summary>
/// A headless game with the account popups on a scene, their calls going through the real client to a scripted
/// server, and every answer the popups do not take written down by <see cref="RecordingScreens"/>.
/// </summary>
internal sealed class AccountWorld : IDisposable
{
    public const string Name = "AccountTest";
    private const float Frame = 1f / 60f;

    /// <param name="bySingletons">Answers find the popups through their instances rather than a screens object of their own.</param>
    public AccountWorld(ArtCache art, bool bySingletons = false)
    {
        // a named account with a token: start-up then only asks for initial data, which nobody answers
        Web.SignIn();
        var context = new SceneContext(Web.World.Host, Web.Game.Services, new UiKit(Web.World.Host.Gestures, art), () => { });
        Web.World.Host.Scenes.Register(Name, () => new TestScene(context, this));
        Web.World.EnterScene(Name);
        Step();
        Web.Settle();
        Web.Gateway.Screens = bySingletons ? new AccountWebScreen() : Popups.Screens(Web.Screens);
        Web.Screens.Calls.Clear();
    }

    public WebWorld Web { get; } = new();
    public AccountPopups Popups { get; private set; } = null!;
    public int HomeReturns { get; private set; }
    public ScriptedServer Server => Web.Server;
    public SignupPopup Signup => Popups.signupPopup;
    public LoginPopup Login => Popups.loginPopup;
    public List<string> Toasts => Web.World.Toasts.Shown;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Web.World.Host.Step(Frame);
    }

    /// <summary>A press and release on a node, as a finger would.</summary>
    public void Tap(Node node)
    {
        var at = node.WorldPosition;
        Web.World.Host.Gestures.Feed(PointerEvent.Down(at.X, at.Y));
        Web.World.Host.Gestures.Feed(PointerEvent.Up(at.X, at.Y));
    }

    public void Tap(Button button) => Tap(button.Node);

    /// <summary>Taps the field and types the text into it from the keyboard.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field.Node);
        foreach (char c in text) Web.World.Host.Input.TextInput(c);
    }

    public void Press(Engine.Input.Key key) => Web.World.Host.Input.KeyDown(key);

    /// <summary>Runs the exchanges started so far and a frame after them.</summary>
    public void Answer()
    {
        Web.Settle();
        Step();
    }

    public void Dispose()
    {
        // the popups' instances outlive a test unless their nodes go
        Popups.Node.Destroy();
        Web.Dispose();
    }

    private sealed class TestScene(SceneContext context, AccountWorld owner) : Scene
    {
        public override string Name => AccountWorld.Name;

        public override void Build() =>
            owner.Popups = AccountPopups.Create(Canvas, context, owner.Web.Gateway.Account, () => owner.HomeReturns++);
    }
}
