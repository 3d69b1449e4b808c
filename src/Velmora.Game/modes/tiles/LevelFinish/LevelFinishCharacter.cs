using System.Collections;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// The mascot that bounces in when a level is finished, and the bonus chest that turns away and pours its coins
/// into the coin box. Scales are relative to each picture's resting size (the mascot rests at 40, the chest at 25).
/// </summary>
public sealed class LevelFinishCharacter : Component
{
    public const float CharacterRest = 40f;
    public const float PrizeRest = 25f;
    public const float BounceSeconds = 0.7f;
    public const float CoinFlightSeconds = 0.3f;
    public const float CoinSpacingSeconds = 0.1f;

    public Node character = null!;
    public Node prize = null!;
    public readonly List<Node> coins = [];
    public Node coinBoxTransform = null!;
    public Node Background = null!;

    /// <summary>Called when the last coin of the chest has landed: pays the chest.</summary>
    public Action? onCoinsLanded;
    /// <summary>Whether the popup is still open when the chest has turned (a closed popup flies no coins).</summary>
    public Func<bool> isPopupShown = () => true;

    private readonly object _characterTween = new();
    private readonly object _prizeTween = new();
    private readonly object _backgroundTween = new();
    private readonly List<Vector2> _coinHomes = [];
    private SequenceHandle _coinFlight;

    public void ShowCharacter()
    {
        prize.Active = false;
        character.Active = true;
        Bounce(character, _characterTween, 15f / CharacterRest, 56f / CharacterRest);
        AnimateBackground();
    }

    public void ShowPrize()
    {
        prize.Active = true;
        character.Active = false;
        Node.Tweens().Kill(_prizeTween);
        prize.Scale = new Vector2(10f / PrizeRest);
        prize.Rotation = 0f;
        // the chest turns a quarter about its upright axis: on a flat canvas its width folds to nothing
        Node.Tweens().Sequence()
            .Append(prize.TweenScale(35f / PrizeRest, BounceSeconds).SetEase(Ease.OutBounce))
            .Append(prize.TweenScale(1f, BounceSeconds))
            .Append(prize.TweenScale(new Vector2(0f, 1f), 0.5f))
            .AppendCallback(() =>
            {
                if (isPopupShown()) _coinFlight = StartSequence(CoinFlight());
            })
            .SetId(_prizeTween).SetLink(prize);
        AnimateBackground();
    }

    public void AnimateBackground() => Bounce(Background, _backgroundTween, 15f / CharacterRest, 56f / CharacterRest);

    /// <summary>Stops the chest's flight and puts every coin back where it waits, hidden.</summary>
    public void StopCoins()
    {
        _coinFlight.Stop();
        RememberCoinHomes();
        for (int i = 0; i < coins.Count; i++)
        {
            coins[i].KillTweens();
            coins[i].Active = false;
            if (i < _coinHomes.Count) coins[i].Position = _coinHomes[i];
        }
    }

    private void Bounce(Node node, object id, float from, float peak)
    {
        Node.Tweens().Kill(id);
        node.Scale = new Vector2(from);
        Node.Tweens().Sequence()
            .Append(node.TweenScale(peak, BounceSeconds).SetEase(Ease.OutBounce))
            .Append(node.TweenScale(1f, BounceSeconds))
            .SetId(id).SetLink(node);
    }

    private void RememberCoinHomes()
    {
        if (_coinHomes.Count == coins.Count) return;
        _coinHomes.Clear();
        foreach (var coin in coins) _coinHomes.Add(coin.Position);
    }

    private IEnumerator CoinFlight()
    {
        RememberCoinHomes();
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var home = _coinHomes[i];
            coin.Active = true;
            coin.TweenPosition(coinBoxTransform.WorldPosition, CoinFlightSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                coin.Active = false;
                coin.Position = home;
            });
            yield return Wait.Seconds(CoinSpacingSeconds);
        }
        // the chest pays when its last coin has landed in the box
        yield return Wait.Seconds(CoinFlightSeconds - CoinSpacingSeconds);
        yield return Wait.NextFrame;
        onCoinsLanded?.Invoke();
        ShowCharacter();
    }
}
