/*
 * Runs the after-match prize wheel from its first display to the payout. Shown resets the
 * controls, shuffles the sectors and picks the prize; RequestRotate then starts the free spin, or
 * charges for a re-spin and waits for Respun or RespinFailed. RotateWheel turns the wheel to the
 * selected sector, SpinEnded offers what it landed on, and RedeemPrize pays it and closes the
 * wheel. The steps share selectedPrize, package, isRotating and rotateCount, so Shown must run
 * before any spin, and a landing must end before it can be redeemed or replaced.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Effects;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.WireEnums;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The prize wheel of a won Pro or VIP match. The server has chosen the sectors and where the wheel stops; the
/// wheel shuffles the sectors for show, spins to the chosen one and pays it. VIP wheels can be spun again for
/// rising prices, each landing chosen by the server, and can award the letters of the VIP word.
/// </summary>
public sealed class OnlineWheelOfChance(OnlineFlowContext flow) : InstanceComponent<OnlineWheelOfChance>
{
    public const float SpinSeconds = 5f, ButtonDip = 25f, LetterWaitSeconds = 2f;

    public Node wheel = null!;
    public TextNode[] prizeText = [];
    public SpriteRenderer[] prizeIcons = [];
    public ITexture? coinSprite, cookieSprite, starSprite;
    public Button rotateButton = null!;
    public TextNode rotateText = null!, rotateFeeText = null!;
    public Node feePanel = null!;
    public Button acceptButton = null!;
    public TextNode acceptPrizeAmountText = null!;
    public SpriteRenderer acceptPrizeImage = null!;
    public TextNode letterPrizeText = null!;
    public Node letterPrizePanel = null!;
    public TextNode fixCookiePrizeAmountText = null!;
    /// <summary>
    /// Makes one letter tile under the given node; it must be set before a VIP wheel with a word is
    /// shown, since BuildLetterTiles calls it unchecked.
    /// </summary>
    public Func<Node, LetterPrize> letterPrize = null!;
    public Node letterPrizeContainer = null!;
    /// <summary>
    /// Tiles run from the word's last letter to its first, and the list is empty unless the wheel
    /// is a VIP one with a word.
    /// </summary>
    public readonly List<LetterPrize> allLeterPrizes = [];
    public TextNode nextLetterChance = null!;
    public Node nextLetterChancePanel = null!;
    /// <summary>Shown after landing on an empty sector, the one way out of the wheel then.</summary>
    public Button closeButton = null!;
    /// <summary>
    /// The sector the next spin lands on and, after landing, the prize to redeem. While it is null,
    /// RotateWheel and RedeemPrize do nothing.
    /// </summary>
    public WheelOfFortuneItem? selectedPrize;
    /// <summary>
    /// Indexed by the number of spins already made. Entry 0 is never charged, because the first
    /// spin skips the price check; with the defaults the second spin costs 100 and the third 200.
    /// </summary>
    public List<int> RotatePrices = [.. OnlineWheelSpin.DefaultRotatePrices];
    /// <summary>
    /// Spins started on this wheel. RotateWheel raises it as a spin begins, so in SpinEnded it
    /// already counts the landing and indexes the next price.
    /// </summary>
    public int rotateCount;
    public bool isRotating;
    /// <summary>
    /// StickerPackContainer reads this to hold back the opponent's unprompted stickers on the
    /// after-match face while the wheel is up.
    /// </summary>
    public bool isWheelShown;
    /// <summary>
    /// Read by OnlineMenuPopupManager when the last letter of the word is lit.
    /// </summary>
    public string? congratText;
    /// <summary>The sectors in the shuffled order the wheel shows them.</summary>
    public List<WheelOfFortuneItem> package = [];

    /// <summary>
    /// The button's resting position, taken once on the first dip so that an interrupted dip cannot
    /// shift it.
    /// </summary>
    private Vector2? _buttonHome;
    private TweenHandle _spin;

    /// <summary>
    /// Looked up on each use; a missing loading menu counts as not VIP, which means one spin and no
    /// letters.
    /// </summary>
    private static bool IsVip => InitialOnlineLoadingMenu.instance?.selectedMatchType == MatchType.VIP;

    public void Shown()
    {
        isWheelShown = true;
        rotateButton.Node.Active = true;
        rotateButton.Interactable = true;
        rotateText.Text = OnlineFlowStrings.Spin;
        acceptButton.Node.Active = false;
        // an empty landing shows no amount: nothing is left from a prize of an earlier wheel
        acceptPrizeAmountText.Node.Active = acceptPrizeImage.Node.Active = false;
        feePanel.Active = false;
        closeButton.Node.Active = false;
        letterPrizePanel.Active = false;
        // A tween left from an earlier wheel would go on turning this one and call SpinEnded on
        // it, so it is stopped before the rotation is reset.
        _spin.Kill();
        wheel.Rotation = 0f;
        if (IsVip) flow.Seams.Tutorial.Wheel();

        var result = SendOnlineDataWebServices.result;
        var first = result.WheelOfFortune;
        if (first?.Package is not { Count: >= OnlineWheelSpin.SectorCount } sectors)
        {
            // eight labels need eight sectors; without them there is nothing to spin
            HideWheel();
            return;
        }
        // The shuffle works in place on the list held by the match result, so package and that
        // result share one order. The prize is found by id afterwards, which makes its new
        // position irrelevant.
        OnlineWheelSpin.Shuffle(sectors, flow.Random);
        package = sectors;
        selectedPrize = sectors.FirstOrDefault(s => s.Id == first.PrizeId);
        rotateCount = 0;
        // Only fills an empty text; a text that is already set stays until Respun brings another.
        congratText ??= first.CongratText;

        for (int i = 0; i < OnlineWheelSpin.SectorCount && i < prizeText.Length; i++)
        {
            var sector = sectors[i];
            prizeText[i].Text = sector.Value ?? "";
            var icon = IconOf(sector.Type);
            // A type without an icon keeps the label's colour and the texture already on the
            // renderer; only its text is changed.
            if (icon is null) continue;
            prizeIcons[i].Texture = icon;
            prizeText[i].Color = Rgba.White;
        }

        // Old tiles must leave the list as well as the scene, because the check for a completed
        // word goes through the whole list.
        foreach (var tile in allLeterPrizes) tile.Node.Destroy();
        allLeterPrizes.Clear();
        if (IsVip) BuildLetterTiles(GetOpponentWebService.result.GameWord);

        fixCookiePrizeAmountText.Text = Numbers.Signed(result.CookiePrize);
        nextLetterChancePanel.Active = false;
    }

    public void RequestRotate()
    {
        // The first spin is free and its prize is already known, so it starts at once. Later ones
        // take the coins first and turn the wheel only when the answer arrives through Respun.
        if (isRotating) return;
        if (rotateCount == 0)
        {
            RotateWheel();
            return;
        }
        if (rotateCount >= RotatePrices.Count) return;
        int price = RotatePrices[rotateCount];
        if (flow.Coins < price) return;
        GameManager.instance?.DeductCoins(price);
        // Both buttons stay locked while the answer is awaited, so the player can neither pay
        // twice nor redeem the landing being given up.
        rotateButton.Interactable = false;
        acceptButton.Interactable = false;
        flow.Scene.Services.Toasts.Show(OnlineFlowStrings.SendingRequest);
        flow.Requests.Respin(price);
    }

    /// <summary>The server chose the re-spin's sector; <paramref name="prize"/> is null when it named none of this wheel's.</summary>
    public void Respun(WheelOfFortuneItem? prize, string? newCongratText)
    {
        congratText = newCongratText ?? congratText;
        if (prize is null)
        {
            // a sector this wheel does not have cannot be shown: the re-spin is given back
            flow.Scene.Services.Toasts.Show(WebStrings.RespinFailed);
            // rotateCount has not moved since RequestRotate, so this index gives the same price
            // that was deducted.
            if (rotateCount < RotatePrices.Count) OnlineFlowContext.AddCoins(RotatePrices[rotateCount]);
            RespinFailed();
            return;
        }
        // Must come before selectedPrize is replaced and before RotateWheel raises rotateCount, as
        // it needs the old prize and the old count.
        TakeBackMatchLanding();
        selectedPrize = package.FirstOrDefault(s => s.Id == prize.Id) ?? prize;
        RotateWheel();
    }

    /// <summary>
    /// The first landing's velmora came with the match's answer; a re-spin gives it up, and the server takes it back,
    /// so the count does too. Later landings are only credited on accepting, so there is nothing to take back.
    /// </summary>
    private void TakeBackMatchLanding()
    {
        if (rotateCount != 1 || selectedPrize is not { Type: PrizeTypes.Velmora } first || GameManager.instance is not { } manager) return;
        manager.player.VelmoraCount = Math.Max(0, manager.player.VelmoraCount - AmountOf(first));
        manager.SavePlayer();
    }

    /// <summary>
    /// Reads a sector's value as a positive whole number: "25" gives 25, while null, a letter, "0"
    /// or "-5" gives 0.
    /// </summary>
    private static int AmountOf(WheelOfFortuneItem prize) =>
        int.TryParse(prize.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 0;

    /// <summary>
    /// Only unlocks the buttons and leaves the coins alone; the landing already shown can still be
    /// accepted.
    /// </summary>
    public void RespinFailed()
    {
        rotateButton.Interactable = true;
        acceptButton.Interactable = true;
    }

    public void RotateWheel()
    {
        if (isRotating || selectedPrize is null) return;
        int sector = package.IndexOf(selectedPrize);
        // Leaves before the count is raised or a button is locked when the prize is not among the
        // sectors shown.
        if (sector < 0) return;
        rotateCount++;
        GameManager.instance?.PlayWheelRotateClip();
        rotateButton.Interactable = false;
        acceptButton.Interactable = false;
        closeButton.Node.Active = false;
        DipButton();
        isRotating = true;

        int angle = OnlineWheelSpin.DrawAngle(flow.Random, sector);
        flow.Log.Info("Random Angle: " + angle.ToString(CultureInfo.InvariantCulture));
        flow.Log.Info("Wheel Index => " + sector.ToString(CultureInfo.InvariantCulture));
        // For sector 3 a drawn 136 lies 1 degree past the border at 135 and is moved to 142, so a
        // wheel at 0 turns to 2302. If sector 1 follows with a drawn 52, the sum 4372 is less than
        // six turns ahead of 2302, so one more turn gives 4732.
        float target = OnlineWheelSpin.TargetRotation(wheel.Rotation, angle);
        _spin = wheel.TweenRotation(target, SpinSeconds).SetEase(Ease.OutSine).OnComplete(SpinEnded).Handle;
    }

    public void RedeemPrize()
    {
        if (isRotating || selectedPrize is not { } prize) return;
        acceptButton.Interactable = false;
        StartSequence(Redeem(prize));
    }

    public void HideWheel()
    {
        isWheelShown = false;
        // This also stops the Redeem sequence that calls it, so nothing in Redeem may follow the
        // call.
        StopAllSequences();
        Node.Active = false;
    }

    private IEnumerator Redeem(WheelOfFortuneItem prize)
    {
        int amount = AmountOf(prize);
        var manager = GameManager.instance;
        switch (prize.Type)
        {
            case PrizeTypes.Coin:
                if (manager is not null) OnlineFlowContext.AddCoins(amount);
                break;
            case PrizeTypes.Velmora:
                // the server pays the first landing with the match, and the match's answer brought its total;
                // a re-spin's landing is credited here
                if (manager is not null && rotateCount > 1)
                {
                    manager.player.VelmoraCount += amount;
                    manager.SavePlayer();
                }
                break;
            case PrizeTypes.Alphabet:
                // With a repeated letter only the first unlit match is lit. Tiles are stored last
                // letter first, so the later occurrence in the word is filled before the earlier
                // one.
                var tile = allLeterPrizes.FirstOrDefault(t => !t.Active && t.Letter == prize.Value);
                if (tile is not null) tile.Active = true;
                if (allLeterPrizes.Count > 0 && allLeterPrizes.All(t => t.Active)) OnlineMenuPopupManager.instance?.ShowCongratPopup();
                // Cleared before the wait, so that another press during those two seconds cannot
                // redeem the letter again.
                selectedPrize = null;
                yield return Wait.Seconds(LetterWaitSeconds);
                break;
            default:
                acceptButton.Interactable = true;
                break;
        }
        OnlineFlowContext.PlaySound(SoundManager.sounds.online_getreward_sfx);
        ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.Confetti_vertical);
        // An empty sector leaves the wheel open with its prize still selected, so a further spin
        // remains possible.
        if (prize.Type == PrizeTypes.Null) yield break;
        selectedPrize = null;
        HideWheel();
    }

    private void SpinEnded()
    {
        isRotating = false;
        // Cannot be null here: RotateWheel refuses to start without a prize, and RedeemPrize,
        // which clears it, does nothing during a spin.
        var prize = selectedPrize!;
        if (prize.Type == PrizeTypes.Null) GameManager.instance?.PlayFailClip();
        else
        {
            ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.fireworkOrange);
            GameManager.instance?.PlayWheelWinClip();
        }
        rotateButton.Interactable = true;
        acceptButton.Interactable = true;
        acceptButton.Node.Active = true;
        switch (prize.Type)
        {
            case PrizeTypes.Coin or PrizeTypes.Velmora:
                rotateButton.Node.Active = true;
                acceptPrizeAmountText.Node.Active = acceptPrizeImage.Node.Active = true;
                acceptPrizeAmountText.Text = prize.Value ?? "";
                acceptPrizeImage.Texture = prize.Type == PrizeTypes.Coin ? coinSprite : cookieSprite;
                letterPrizePanel.Active = false;
                break;
            case PrizeTypes.Alphabet:
                rotateButton.Node.Active = false;
                acceptPrizeAmountText.Node.Active = acceptPrizeImage.Node.Active = false;
                letterPrizePanel.Active = true;
                letterPrizeText.Text = prize.Value ?? "";
                break;
            default:
                closeButton.Node.Active = true;
                break;
        }

        if (IsVip)
        {
            // The first landing belongs to the match's answer, later ones to the re-spin's answer.
            // A missing wheel shows a chance of 0, and the format drops trailing zeros, so 12.50
            // reads 12.5.
            var chanceFrom = rotateCount <= 1 ? SendOnlineDataWebServices.result.WheelOfFortune : SpinWheelWebServices.result.WheelOfFortune;
            nextLetterChance.Text = string.Format(CultureInfo.InvariantCulture, OnlineFlowStrings.NextLetterChance,
                (chanceFrom?.NextLetterChance ?? 0).ToString("0.##", CultureInfo.InvariantCulture));
            nextLetterChancePanel.Active = true;
        }
        else
        {
            rotateButton.Node.Active = false;
            nextLetterChancePanel.Active = false;
        }
        // Runs after the VIP branch to override it: with every letter lit there is no next letter
        // to give odds for.
        if (allLeterPrizes.Count > 0 && allLeterPrizes.All(t => t.Active)) nextLetterChancePanel.Active = false;

        if (!IsVip) return;
        // With the eleven default prices the button goes after the eleventh landing, which also
        // keeps the index below in range.
        if (rotateCount >= RotatePrices.Count)
        {
            rotateButton.Node.Active = false;
            return;
        }
        int price = RotatePrices[rotateCount];
        rotateFeeText.Text = price.ToString(CultureInfo.InvariantCulture);
        rotateText.Text = OnlineFlowStrings.SpinAgain;
        feePanel.Active = true;
        // Replaces the unlocking above, so a re-spin the player cannot pay for stays locked. After
        // a letter the button is hidden anyway.
        rotateButton.Interactable = flow.Coins >= price;
    }

    private ITexture? IconOf(PrizeTypes type) => type switch
    {
        PrizeTypes.Coin => coinSprite,
        PrizeTypes.Velmora => cookieSprite,
        PrizeTypes.Alphabet => starSprite,
        _ => null,
    };

    private void BuildLetterTiles(GameWord? word)
    {
        string text = word?.Word ?? "";
        var progress = word?.Progress ?? [];
        // Progress holds zero-based positions in the word. Going backwards puts the last letter
        // leftmost, so the tiles read from right to left.
        for (int i = text.Length - 1; i >= 0; i--)
        {
            var tile = letterPrize(letterPrizeContainer);
            tile.Letter = text[i].ToString();
            tile.Active = progress.Contains(i);
            allLeterPrizes.Add(tile);
        }
        LayOutTiles();
    }

    private void LayOutTiles()
    {
        const float step = 110f;
        // Centres the row on the container: four tiles start at -165 and stand at -165, -55, 55
        // and 165.
        float start = -(allLeterPrizes.Count - 1) * step / 2f;
        for (int i = 0; i < allLeterPrizes.Count; i++) allLeterPrizes[i].Node.Position = new Vector2(start + i * step, 0f);
    }

    private void DipButton()
    {
        var button = rotateButton.Node;
        button.KillTweens();
        var home = _buttonHome ??= button.Position;
        // The killed tween may have left the button halfway, so it is put back before the new dip
        // starts.
        button.Position = home;
        button.Tweens().Sequence()
            .Append(button.TweenLocalPosition(home + new Vector2(0f, ButtonDip), 0.2f))
            .Append(button.TweenLocalPosition(home, 0.2f))
            .SetLink(button);
    }
}
