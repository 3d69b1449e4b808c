/*
 * Handles keyboard input and the way out of the scene, through OnKey and OnCharacter, which Awake
 * subscribes and OnDestroy removes. Escape first closes whatever is open; when nothing takes it,
 * quitTrigger opens a short window in which a second press leaves through BackToMainMenu.
 */
using System.Collections;
using Velmora.Engine.Input;
using Velmora.Engine.Sequences;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Modes.Cookie;

// The back key and leaving the scene.
public sealed partial class CookieGameplayScripts
{
    public const float QuitWindowSeconds = 2f;

    public void BackToMainMenu()
    {
        var manager = Manager;
        manager.PlayTapClip();
        if (context.Services.Preferences.GetString(PreferenceKeys.TutorialState) == "promptShop") manager.backToLevelSelect = false;
        lineRendererCookie.DisableDrag();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    private void OnCharacter(char typed)
    {
        if (!IsDestroyed && !_levelSolved) lineRendererCookie.TypeLetter(typed);
    }

    private void OnKey(Key key)
    {
        if (IsDestroyed) return;
        switch (key)
        {
            case Key.Escape:
                // The order matters: the first handler that returns true uses up the press, so one
                // press undoes one thing and doesn't arm quitting.
                if (Menus.WordBook.LevelReviewPanel.CloseOnBack() || collaborators.HandleBack() || lineRendererCookie.CancelUnsentWord()) return;
                if (quitTrigger)
                {
                    BackToMainMenu();
                    return;
                }
                context.Services.Toasts.Show(CookieStrings.PressBackAgain);
                quitTrigger = true;
                // With a window of 2 seconds, a second press after 1.5 leaves, while one after 2.5
                // shows the toast again.
                StartSequence(ClearQuitTrigger());
                break;
            case Key.Backspace:
                lineRendererCookie.TypeBackspace();
                break;
            case Key.Enter:
                lineRendererCookie.TypeEnter();
                break;
        }
    }

    private IEnumerator ClearQuitTrigger()
    {
        yield return Wait.Seconds(QuitWindowSeconds);
        quitTrigger = false;
    }
}
