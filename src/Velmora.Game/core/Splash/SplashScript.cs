using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Core.Splash;

/// <summary>
/// The splash sequence: a moment on the veiled backdrop, the veil thins to 0.7, then the two logos fade in while
/// the main menu loads. The menu takes over once the logos are fully shown, never waiting for the server.
/// </summary>
public sealed class SplashScript(SceneManager scenes) : Component
{
    public const float FirstWaitSeconds = 1f;
    public const float FadeSeconds = 0.5f;
    public const float VeilAlpha = 0.7f;

    public Node transparentBG = null!;
    public Node makerLogo = null!;
    public Node secondLogo = null!;

    protected override void Start() => StartSequence(Play());

    private IEnumerator Play()
    {
        yield return Wait.Seconds(FirstWaitSeconds);
        transparentBG.TweenAlpha(VeilAlpha, FadeSeconds).SetEase(Ease.Linear).OnComplete(ShowLogosAndLoadMenu);
    }

    private void ShowLogosAndLoadMenu()
    {
        // the load starts with the logo fade; it finishes when the logos are in, as a real load would take a moment
        var load = scenes.LoadSceneAsync(SceneNames.MainMenu);
        load.AllowActivation = false;
        makerLogo.TweenAlpha(1f, FadeSeconds).SetEase(Ease.Linear).OnComplete(() => load.AllowActivation = true);
        secondLogo.TweenAlpha(1f, FadeSeconds).SetEase(Ease.Linear);
    }
}
