using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The online screens' coin counter. It follows the profile's coins; a purchase counts the shown amount down
/// over half a second while the coins themselves are taken at once.
/// </summary>
public sealed class FlowCoinBox : Component, ICoinDisplay
{
    public const float CountSeconds = 0.5f;

    public TextNode coinText = null!;

    private int _shown = int.MinValue;
    private int _countFrom, _countTo;
    private float _countLeft;

    public void SetUiElements() => _shown = int.MinValue;

    /// <summary>Takes <paramref name="price"/> coins, saves, and lets the counter run down to the new amount.</summary>
    public void Spend(int price)
    {
        if (GameManager.instance is not { } manager) return;
        _countFrom = manager.player.CoinCount;
        manager.DeductCoins(price);
        _countTo = manager.player.CoinCount;
        _countLeft = CountSeconds;
        coinText.Node.TweenPunchScale(new System.Numerics.Vector2(0.15f), CountSeconds);
    }

    protected override void Update(float deltaSeconds)
    {
        if (GameManager.instance?.player is not { } player) return;
        int coins = player.CoinCount;
        if (_countLeft > 0f)
        {
            _countLeft = MathF.Max(0f, _countLeft - deltaSeconds);
            coins = (int)MathF.Round(_countTo + (_countFrom - _countTo) * (_countLeft / CountSeconds));
        }
        if (coins == _shown) return;
        _shown = coins;
        coinText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
