using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The scene's own end-of-level card, shown when no level-finish popup is wired in: it names the level, shows what
/// the first finish paid and leads on to the next level.
/// </summary>
public sealed class CookieFinishCard : Component
{
    public Node card = null!;
    public TextNode title = null!;
    public TextNode levelText = null!;
    public TextNode coinsText = null!;
    public TextNode velmoraText = null!;
    public Node rewards = null!;

    public bool IsShown => Node.Active;

    public void Show(LevelFinishRecord record, int levelNumber)
    {
        Node.Active = true;
        levelText.Text = CookieStrings.Level + " " + Number(levelNumber + 1);
        rewards.Active = record.FirstTime;
        coinsText.Text = "+" + Number(record.Coins);
        velmoraText.Text = "+" + Number(record.Velmora);
        card.Scale = new Vector2(0.1f);
        card.TweenScale(1f, 0.8f).SetEase(Ease.OutBounce);
    }

    public void Hide() => Node.Active = false;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
