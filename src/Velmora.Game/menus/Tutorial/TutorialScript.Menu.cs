using System.Collections;
using Velmora.Engine.Sequences;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Menus.Tutorial.MenuTutorialStates;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Menus.Tutorial;

// The main menu's two sequences: the welcome on the very first visit, and the shop once the first levels are done.
public sealed partial class TutorialScript
{
    /// <summary>Seconds the spider takes to drop in before the hand can point at it.</summary>
    public const float SpiderDropSeconds = 2f;

    public void CheckForTutorialMainMenu()
    {
        _menuSequence = TutorialPlan.ForMenu(TutorialState);
        if (_menuSequence == MenuSequence.None) return;
        isMenuTut = true;
        if (_menuSequence == MenuSequence.Welcome) Welcome1();
        else Shop1();
    }

    /// <summary>The play button: the once-only notice that the two snack modes became one.</summary>
    public void CheckForDonutLevelsCombinedAlert()
    {
        var prefs = context.Services.Preferences;
        int completed = targets.CompletedPersianDonut2Levels?.Invoke()
            ?? GameManager.instance?.player.DonutMode2FaCompletedLevels?.Count ?? 0;
        if (!TutorialPlan.ShowsMergeNotice(prefs.GetString(PreferenceKeys.IsDonutLevelsCombinedAlerted), completed)) return;
        Say([T.DonutLevelsMerged]);
        prefs.SetString(PreferenceKeys.IsDonutLevelsCombinedAlerted, "done");
    }

    private void Welcome1()
    {
        ActivateCharacterTalk(T.Welcome1);
        PointAtCopy(targets.PlayButton?.Invoke(), 0f, true, 0f, 0f, Welcome2);
    }

    private void Welcome2()
    {
        HideCopies();
        HideHintHand();
        ActivateCharacterTalk(T.Welcome2);
        // the mode cards grow in for a moment; the copy is taken once they stand still
        StartSequence(AfterSeconds(0.45f, () => PointAtCopy(targets.ModeButton?.Invoke(), 0f, true, 0f, 0f, FinishWelcome)));
    }

    private void FinishWelcome()
    {
        HideCopies();
        RemoveCharacterTalk();
        TutorialState = WelcomeFinished;
        EndMenuSequence();
    }

    private void Shop1()
    {
        ShowPanel();
        PointAtCopy(targets.ShopTabButton?.Invoke(), 150f, true, -40f, 160f, () =>
        {
            HideCopies();
            ActivateCharacterTalk(T.ShopIntro);
            HideHintHand();
            OnNextTap(Shop2);
        });
    }

    private void Shop2()
    {
        ShowPanel(1f);
        PointAtCopy(targets.ShopProductButton?.Invoke(), 0f, true, 0f, 0f, ShopGift, keepOwnAction: false);
    }

    private void ShopGift()
    {
        PayShopGift();
        ActivateCharacterTalk(T.ShopGuest);
        HideHintHand();
        HideCopies();
        OnNextTap(Shop3);
    }

    private void Shop3()
    {
        ActivateCharacterTalk(T.ShopSpider);
        HidePanel();
        var spider = targets.ForceSpider?.Invoke();
        if (spider is null)
        {
            OnNextTap(Shop4);
            return;
        }
        // the spider itself is pressed, so taps must reach it through the talk
        invisibleButton.Node.Active = false;
        bool claimed = false;
        targets.OnSpiderClaimed?.Invoke(() =>
        {
            if (claimed || _menuSequence != MenuSequence.Shop) return;
            claimed = true;
            targets.DisarmSpider?.Invoke();
            HideHintHand();
            ActivateCharacterTalk(T.ShopAfterSpider);
            HidePanel();
            OnNextTap(Shop4);
        });
        StartSequence(AfterSeconds(SpiderDropSeconds, () =>
        {
            if (!claimed) HintHandClick(spider, 0f, true, 30f, -330f);
        }));
    }

    private void Shop4()
    {
        HideTalkOnly();
        ShowPanel();
        PointAtCopy(targets.HomeTabButton?.Invoke(), 150f, true, -40f, 160f, () =>
        {
            HideCopies();
            HideHintHand();
            HidePanel();
            EndMenuSequence();
        });
    }

    private void EndMenuSequence()
    {
        _menuSequence = MenuSequence.None;
        isMenuTut = false;
    }

    // a player who backs out of a menu stage is not asked again, and backing out of the shop still pays its gift
    private void SkipMenuSequence()
    {
        if (_menuSequence == MenuSequence.Welcome) TutorialState = WelcomeFinished;
        else if (_menuSequence == MenuSequence.Shop && TutorialState != FinishedMenu)
        {
            PayShopGift();
            context.Services.Toasts.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, T.ShopGiftOnBack,
                TutorialPlan.ShopGiftCoins));
        }
        EndMenuSequence();
    }

    /// <summary>The shop stage's gift, paid once: the stage is marked finished in the same step.</summary>
    private void PayShopGift()
    {
        TutorialState = FinishedMenu;
        if (GameManager.instance is not { } manager) return;
        manager.player.CoinCount += TutorialPlan.ShopGiftCoins;
        manager.SavePlayer();
        manager.SetUiElements();
    }

    private static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
