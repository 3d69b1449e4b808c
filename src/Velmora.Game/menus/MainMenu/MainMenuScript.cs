using System.Collections;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// Runs the main menu: shows the profile's counts, opens the section a card names, and quits on a second back
/// press within two seconds.
/// </summary>
public sealed class MainMenuScript(SceneContext context) : Component, ICoinDisplay
{
    public const float QuitWindowSeconds = 2f;

    public static MainMenuScript? instance;

    public TextNode coinText = null!;
    public TextNode starText = null!;
    public TextNode velmoraText = null!;
    public bool quitTrigger;

    protected override void Awake()
    {
        instance ??= this;
        context.Host.Input.KeyPressed += OnKey;
    }

    protected override void Start()
    {
        GameManager.instance?.RegisterCoinDisplay(SceneNames.MainMenu, this);
        SetUiElements();
    }

    protected override void OnDestroy()
    {
        context.Host.Input.KeyPressed -= OnKey;
        GameManager.instance?.UnregisterCoinDisplay(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetUiElements()
    {
        var player = GameManager.instance?.player;
        coinText.Text = Numbers(player?.CoinCount ?? 0);
        starText.Text = Numbers(player?.StarCount ?? 0);
        velmoraText.Text = Numbers(player?.VelmoraCount ?? 0);
    }

    public void OpenMode(ModeCard card)
    {
        var manager = GameManager.instance;
        manager?.PlayTapClip();
        if (card.Scene is null)
        {
            context.Services.Toasts.Show(MenuStrings.StoryLater);
            return;
        }
        if (manager is not null) manager.selectedMode = card.Mode;
        context.Host.Scenes.LoadSceneAsync(card.Scene);
    }

    private void OnKey(Key key)
    {
        if (key != Key.Escape || IsDestroyed) return;
        if (quitTrigger)
        {
            context.Quit();
            return;
        }
        context.Services.Toasts.Show(MenuStrings.PressBackTwice);
        quitTrigger = true;
        StartSequence(ClearQuitTrigger());
    }

    private IEnumerator ClearQuitTrigger()
    {
        yield return Wait.Seconds(QuitWindowSeconds);
        quitTrigger = false;
    }

    private static string Numbers(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
