using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using static Velmora.Game.Core.EnumHelpers;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// The popup that closes a solved level of the Cookie, Donut and Bonza modes. A first completion pays coins and
/// velmora, records the level, recounts the stars and may bring the wheel of chance or the bonus chest; a replay
/// pays nothing and only the mascot plays. The scene shows it with <see cref="Show"/>.
/// </summary>
public sealed partial class LevelFinishPopup(LevelFinishSeams seams, Random random) : InstanceComponent<LevelFinishPopup>
{
    public TextNode totalCoin = null!, totalVelmora = null!, totalStar = null!;
    public TextNode addedCoin = null!, addedVelmora = null!, addedStar = null!;
    public TextNode levelNumber = null!;
    public TextNode seasonFinishText = null!;
    public Button nextLevelButton = null!, homeButton = null!, reviewButton = null!;
    public Node starIcon = null!;
    public int rewardCoin;
    public int velmoraReward;
    public int number;
    /// <summary>Whether the level was new to the completion list when the popup last opened.</summary>
    public bool isReallyFinished = true;
    public LevelFinishCharacter levelFinishCharacter = null!;
    public ParticleEffect? confetti;
    public WheelOfChance wheelOfChance = null!;
    public ExpandAnimation? panelPop;

    /// <summary>The level the popup was last opened for.</summary>
    public FinishedLevel? currentLevel { get; private set; }

    public LevelFinishSeams Seams { get; } = seams;

    private readonly object _starTween = new();

    /// <summary>Builds the popup, hidden, on <paramref name="canvas"/>; a scene shows it when a level is solved.</summary>
    public static LevelFinishPopup Create(Node canvas, SceneContext context, LevelFinishSeams? seams = null) =>
        new LevelFinishPopupBuilder(context, seams ?? new LevelFinishSeams()).Build(canvas);

    public bool IsShown => Node.ActiveInHierarchy;

    /// <summary>Opens the popup for <paramref name="level"/>, which the scene has just seen solved.</summary>
    public void Show(FinishedLevel level)
    {
        currentLevel = level;
        Node.Active = true;
        panelPop?.Play();
        Open(Manager, level);
    }

    /// <summary>Hides the popup (the scene's close and next-level paths).</summary>
    public void CloseFinishPanel()
    {
        // the video multiplies this popup's reward: left over the level list it would pay a level already closed
        EnableVideoButton(false);
        levelFinishCharacter.StopCoins();
        wheelOfChance.HideWheel();
        Node.Active = false;
    }

    /// <summary>True when the current level is already in the completed list of the mode and language played.</summary>
    public bool PreviouslyPlayed()
    {
        var manager = Manager;
        return currentLevel is { } level
            && LevelCompletion.PreviouslyPlayed(manager.player, manager.selectedMode, manager.selectedLang, level.LevelId);
    }

    /// <summary>Records the current level as completed, saves and refreshes the coin counter.</summary>
    public void FinishLevel()
    {
        var manager = Manager;
        if (currentLevel is { } level)
            LevelCompletion.FinishLevel(manager.player, manager.selectedMode, manager.selectedLang, level.LevelId);
        manager.SavePlayer();
        manager.SetUiElements();
    }

    /// <summary>After a full rewarded video: the coins are paid twice more, so the level pays three times its coins.</summary>
    public void DoublePrize()
    {
        var manager = Manager;
        manager.player.CoinCount += 2 * rewardCoin;
        manager.SavePlayer();
        manager.SetUiElements();
        EnableVideoButton(false);
        rewardCoin *= 3;
        addedCoin.Text = Added(rewardCoin);
    }

    /// <summary>Shows or hides the next-level button (hidden while a video plays).</summary>
    public void EnableButtons(bool isActive) => nextLevelButton.Node.Active = isActive;

    /// <summary>Shows or hides the video button, which is the scene's (the Cookie scene's or the tile screen's).</summary>
    public void EnableVideoButton(bool isActive) => Seams.Scene.EnableVideoButton(isActive);

    public void ShowAd() => Seams.Video.ShowAd();

    /// <summary>Pays the bonus chest: 15–22 coins, more on later levels.</summary>
    public void AddPrizeToCoins()
    {
        var manager = Manager;
        int bonus = LevelRewards.DrawChestBonus(random, number);
        rewardCoin += bonus;
        addedCoin.Text = Added(rewardCoin);
        manager.player.CoinCount += bonus;
        manager.SavePlayer();
        manager.SetUiElements();   // the scene's own coin counter shows the chest's coins too
    }

    public void ShowCharacter() => levelFinishCharacter.ShowCharacter();

    public void ShowPrize() => levelFinishCharacter.ShowPrize();

    /// <summary>Adds a wheel prize to this level's reward and to the balance.</summary>
    internal void PayWheelPrize(PrizeItem prize)
    {
        var manager = Manager;
        switch (prize.PrizeType)
        {
            case PrizeTypes.Coin:
                rewardCoin += prize.Amount;
                addedCoin.Text = Added(rewardCoin);
                manager.player.CoinCount += prize.Amount;
                break;
            case PrizeTypes.Velmora:
                velmoraReward += prize.Amount;
                addedVelmora.Text = Added(velmoraReward);
                manager.player.VelmoraCount += prize.Amount;
                break;
        }
        manager.SavePlayer();
        manager.SetUiElements();
        // a coin win withdraws the video, so it cannot multiply the wheel's coins
        if (prize.PrizeType == PrizeTypes.Coin) EnableVideoButton(false);
    }

    /// <summary>What follows the wheel: the chest on season ends, the mascot otherwise.</summary>
    internal void AfterWheel()
    {
        if (new FinishSchedule(number).ShowsChestAfterWheel) ShowPrize();
        else ShowCharacter();
    }

    internal void NextLevel_Clicked()
    {
        Manager.PlayTapClip();
        Seams.Scene.LoadNextLevel();
    }

    /// <summary>Opens the level's word review over the popup; the popup's reward is already settled and stays so.</summary>
    internal void Review_Clicked()
    {
        if (currentLevel is not { } level || Menus.WordBook.LevelReviewPanel.instance is not { } review) return;
        // while the guide points at the next button, its veil covers this one: a press through it does nothing
        if (Menus.Tutorial.TutorialScript.instance is { IsPointing: true }) return;
        Manager.PlayTapClip();
        if (level.CookieLevel is { } ring)
            review.Open(Core.Words.LevelReview.ForRing(ring, Manager.selectedLang, level.FoundExtraWords, solved: true,
                Manager.WordClues()));
        else if (level.TileLevel is { } tiles)
            review.Open(Core.Words.LevelReview.ForTiles(tiles));
    }

    internal void Home_Clicked()
    {
        Manager.PlayTapClip();
        // home is the menu's home tab; only leaving a level by its own back button returns to the level list
        Manager.backToLevelSelect = false;
        Seams.Scene.BackToMainMenu();
    }

    private void PulseStar()
    {
        starIcon.Tweens().Kill(_starTween);
        starIcon.Tweens().Sequence()
            .Append(starIcon.TweenScale(2f, 0.5f))
            .Append(starIcon.TweenScale(0.5f, 0.5f))
            .Append(starIcon.TweenScale(StarRestScale, 0.5f))
            .SetId(_starTween).SetLink(starIcon);
    }

    public const float StarRestScale = 0.67f;

    private static string Added(int amount) => Numbers.Signed(amount);

    private static string Count(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static GameManager Manager => GameManager.instance
        ?? throw new InvalidOperationException("The level-finish popup pays into the game manager's profile, and there is none.");
}
