/*
 * Shows the guide's talks on the online screens, gated by a stored switch and the stored match
 * count, which is only read here. The talks up to the match start need a count of 0, the
 * after-match talk needs 1, and the wheel talk uses its own seen flag instead. Two of them also
 * hold the screen behind through SayWhileWaiting.
 */
using Velmora.Game.Core.Profile;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Menus.Tutorial;

// The online screens' talks, each shown only until the first match is played.
public sealed partial class TutorialScript
{
    private bool OnlineTutorialAvailable =>
        context.Services.Preferences.GetBool(PreferenceKeys.OnlineTutorialAvailable, PreferenceKeys.OnlineTutorialAvailableDefault);

    private int OnlinePlayCount => context.Services.Preferences.GetInt(PreferenceKeys.OnlinePlayCount);

    public void CheckOnlineModeSelectTutorial()
    {
        if (OnlineTutorialAvailable && OnlinePlayCount == 0) Say([.. T.OnlineEntry]);
    }

    public void CheckOnlinecharacterSelect()
    {
        if (OnlineTutorialAvailable && OnlinePlayCount == 0) Say([.. T.OnlineCharacterSelect]);
    }

    public void CheckBeforeMatchTutorial()
    {
        if (!OnlineTutorialAvailable || OnlinePlayCount != 0) return;
        SayWhileWaiting([.. T.OnlineBeforeMatch], targets.SetOnlineMenuWaiting);
    }

    public void CheckOnlineGameplayTutorial()
    {
        if (!OnlineTutorialAvailable || OnlinePlayCount != 0) return;
        SayWhileWaiting([.. T.OnlineMatchStart], targets.SetOnlineGameplayWaiting);
    }

    public void CheckAfterMatchTutorial()
    {
        if (OnlineTutorialAvailable && OnlinePlayCount == 1) Say([.. T.OnlineAfterMatch]);
    }

    public void CheckOnlineWheelOfChanceTutorial()
    {
        var prefs = context.Services.Preferences;
        if (!OnlineTutorialAvailable || prefs.GetBool(PreferenceKeys.OnlineWheelOfChanceTut2)) return;
        // Stored before the talk opens, so backing out midway still counts as seen.
        prefs.SetBool(PreferenceKeys.OnlineWheelOfChanceTut2, true);
        Say([.. T.OnlineWheel]);
    }

    /// <summary>The screen behind holds still from the first message until the last one is tapped away.</summary>
    private void SayWhileWaiting(IReadOnlyList<string> messages, Action<bool>? setWaiting)
    {
        setWaiting?.Invoke(true);
        // HandleBack drops the pending tap, so the closing action below would never run; this
        // releases the screen instead.
        _onSkip = () => setWaiting?.Invoke(false);
        Say(messages, () =>
        {
            // Cleared first, so a later back press cannot release the screen again.
            _onSkip = null;
            RemoveCharacterTalk();
            setWaiting?.Invoke(false);
        });
    }
}
