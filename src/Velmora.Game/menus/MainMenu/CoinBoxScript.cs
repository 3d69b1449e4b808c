using System.Collections;
using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// The coin counter: shows the profile's coins when it appears, swells while coins are added, and in the main
/// menu opens the shop when tapped.
/// </summary>
public sealed class CoinBoxScript : Component
{
    public const float SwellScale = 3f, RestScale = 2f;

    public TextNode coinText = null!;

    /// <summary>What a tap does (the main menu: go to the shop).</summary>
    public Action? OpenQuickShop;

    /// <summary>The coin text's rest size, so the 2 → 3 → 2 swell of the counter stays proportional to its layout.</summary>
    public float textScaleUnit = 0.5f;

    private bool _wasShown;

    protected override void Start() => ShowCount();

    protected override void Update(float deltaSeconds)
    {
        bool shown = Node.ActiveInHierarchy;
        if (shown && !_wasShown) ShowCount();
        _wasShown = shown;
    }

    public void ShowCount()
    {
        if (GameManager.instance?.player is { } player) coinText.Text = player.CoinCount.ToString(CultureInfo.InvariantCulture);
    }

    public void Tapped()
    {
        GameManager.instance?.PlayTapClip();
        OpenQuickShop?.Invoke();
    }

    /// <summary>Adds <paramref name="increasedCoins"/> with a swell of the counter; <paramref name="duration"/> is not used.</summary>
    public void IncrementCoins(int increasedCoins, float duration = 0f) => StartSequence(Increment(increasedCoins));

    public void Increment(int increasedCoins, float duration) => IncrementCoins(increasedCoins, duration);

    private IEnumerator Increment(int increasedCoins)
    {
        coinText.Node.TweenScale(SwellScale * textScaleUnit, 0.2f);
        if (GameManager.instance is { } manager)
        {
            manager.PlayGetCoinClip();
            manager.player.CoinCount += increasedCoins;
            manager.SetUiElements();
            ShowCount();
            manager.SavePlayer();
        }
        yield return Wait.Seconds(0.5f);
        coinText.Node.TweenScale(RestScale * textScaleUnit, 0.2f);
    }
}
