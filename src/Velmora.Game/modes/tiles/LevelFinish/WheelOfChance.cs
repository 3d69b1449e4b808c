/*
 * Runs the wheel from showing to payout. ShowWheel resets it and starts the glow and the lamp
 * sequence; RotateWheel then picks the slot first and only afterwards animates the wheel to an
 * angle inside it, so the animation never decides the prize. When the turn completes,
 * PrizeSequence pays selectedPrize through the popup, waits, hides the wheel and hands control
 * back with popup.AfterWheel. The slot arithmetic lives in WheelSpin. The nodes, the button and
 * the popup must be assigned before the wheel is shown.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// The wheel of chance some level ends offer: one spin per showing, six coin slots, a five-second spin that
/// always stops well inside the drawn slot, then the prize is paid into the popup's reward.
/// </summary>
public sealed class WheelOfChance(Random random, IInfoLog log) : InstanceComponent<WheelOfChance>
{
    public const float SpinSeconds = 5f;
    public const float PrizeWaitSeconds = 2f;
    public const float DimmedAlpha = 0.3f;
    public const float ButtonDip = 25f;
    /// <summary>The Cookie level whose wheel always gives the top prize (the player's first spin).</summary>
    public const int CookieTopPrizeLevelNumber = 3;

    public PrizeItem[] allPrizes = WheelSpin.CreatePrizeList();
    public Node wheel = null!;
    /// <summary>
    /// True from the accepted press until the turn completes; RotateWheel ignores calls while it is
    /// set.
    /// </summary>
    public bool isRotating;
    public Button rotateButton = null!;
    public TextNode[] prizeText = [];
    public readonly List<Node> frameLights = [];
    public Node wheelContainer = null!;
    public readonly List<Node> buttonBGs = [];
    /// <summary>
    /// Set when the spin starts, before the wheel has stopped, and cleared once the prize has been
    /// handled.
    /// </summary>
    public PrizeItem? selectedPrize;
    public WheelBGLight? backgroundLight;

    /// <summary>The popup whose reward the prize joins.</summary>
    public LevelFinishPopup popup = null!;

    private SequenceHandle _lamps;
    /// <summary>
    /// The button's resting position, captured on the first dip and reused for later ones.
    /// </summary>
    private Vector2? _buttonHome;

    /// <summary>Rebuilds the six slots and their texts (the level does not change the prizes).</summary>
    public void CreatePrizeList(int levelNumber)
    {
        allPrizes = WheelSpin.CreatePrizeList();
        // Stops at the shorter of the two arrays, so a scene with fewer text nodes than slots
        // still works.
        for (int i = 0; i < prizeText.Length && i < allPrizes.Length; i++) prizeText[i].Text = WheelSpin.PrizeLabel(allPrizes[i]);
        ResetWheel();
    }

    public void ShowWheel()
    {
        wheelContainer.Active = true;
        ResetWheel();
        backgroundLight?.Play();
        // Ends a lamp sequence left from an earlier showing, so two never drive the same lamps.
        _lamps.Stop();
        _lamps = StartSequence(LampSequence());
    }

    public void ResetWheel()
    {
        foreach (var background in buttonBGs) background.Alpha = 1f;
        rotateButton.Interactable = true;
        // A turn still running would overwrite the zero rotation set next.
        wheel.KillTweens();
        wheel.Rotation = 0f;
    }

    public void HideWheel()
    {
        wheelContainer.Active = false;
        _lamps.Stop();
        backgroundLight?.Stop();
    }

    public void RotateWheel()
    {
        if (isRotating) return;
        GameManager.instance?.PlayWheelRotateClip();
        foreach (var background in buttonBGs) background.Alpha = DimmedAlpha;
        rotateButton.Interactable = false;
        DipButton();
        isRotating = true;

        // The draw is made even when the top prize is forced. A draw of 40 passes the chances 5,
        // 10, 15 and 30 and stops at 65, which is slot 4 with 20 coins.
        int draw = WheelSpin.DrawChance(random);
        int slot = GivesTopPrize() ? 0 : WheelSpin.SlotFor(allPrizes, draw);
        int randomAngle = WheelSpin.DrawAngle(random, slot);
        log.Info("Random Angle: " + randomAngle.ToString(CultureInfo.InvariantCulture));
        log.Info("Wheel Index => " + slot.ToString(CultureInfo.InvariantCulture));
        selectedPrize = allPrizes[slot];

        // The target is an absolute angle, so the turn starts from zero. For slot 4, a random
        // angle of 241 becomes 2401, is moved to 2407 by the edge margin, and comes to rest at
        // 247°, between 240° and 300°.
        wheel.Rotation = 0f;
        wheel.TweenRotation(WheelSpin.TargetAngle(randomAngle), SpinSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            isRotating = false;
            StartSequence(PrizeSequence());
        });
    }

    private bool GivesTopPrize() =>
        GameManager.instance?.selectedMode == GameplayModes.CookieMode
        && popup.currentLevel?.CookieLevel?.LevelNumber == CookieTopPrizeLevelNumber;

    private void DipButton()
    {
        var button = rotateButton.Node;
        button.KillTweens();
        // Taking the position anew on each press could catch the button mid-dip and let it creep
        // downward.
        var home = _buttonHome ??= button.Position;
        button.Position = home;
        // canvas y grows downward, so the dip adds to y
        button.Tweens().Sequence()
            .Append(button.TweenLocalPosition(home + new Vector2(0f, ButtonDip), 0.2f))
            .Append(button.TweenLocalPosition(home, 0.2f))
            .SetLink(button);
    }

    private IEnumerator PrizeSequence()
    {
        var prize = selectedPrize;
        var manager = GameManager.instance;
        if (prize is null || prize.PrizeType == PrizeTypes.Null)
        {
            manager?.PlayFailClip();
        }
        else
        {
            ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.fireworkOrange);
            manager?.PlayWheelWinClip();
            popup.PayWheelPrize(prize);
        }
        // The reward is already paid at this point; the wait only keeps the result on screen
        // before the wheel closes.
        yield return Wait.Seconds(PrizeWaitSeconds);
        if (prize?.PrizeType == PrizeTypes.Coin) manager?.PlayGetCoinClip();
        selectedPrize = null;
        HideWheel();
        popup.AfterWheel();
    }

    private IEnumerator LampSequence()
    {
        var on = Wait.Seconds(0.6f);
        var off = Wait.Seconds(0.1f);
        var rest = Wait.Seconds(0.5f);
        // Visibility is checked once per round, so HideWheel also stops the sequence itself. The
        // rest at the end makes every round yield, even with no lamps in the list.
        while (wheelContainer.ActiveInHierarchy)
        {
            foreach (var lamp in frameLights)
            {
                SetLamp(lamp, true);
                yield return on;
            }
            foreach (var lamp in frameLights)
            {
                SetLamp(lamp, false);
                yield return off;
            }
            yield return rest;
        }
    }

    // each lamp carries its lit glow as the child "On"
    private static void SetLamp(Node lamp, bool lit)
    {
        if (lamp.FindChild("On") is { } glow) glow.Active = lit;
    }
}
