/*
 * Animates the ring's letters after CheckForCorrectAnswer has judged a swipe, with one method for
 * an accepted word and one for a refused word. Both return at once and leave sequences running on
 * the pieces. Each therefore stops a piece's earlier tweens before starting its own, so that two
 * quick swipes do not pull on the same letter.
 */
using Velmora.Engine.Tweening;
using Velmora.Game.Modes.Cookie;

namespace Velmora.Game.Online;

// How the ring answers a swipe: accepted letters swell and settle, refused ones shake.
public sealed partial class OnlineGameplayScripts
{
    private void CorrectFeedback(List<CookieLetter> picked)
    {
        var initial = letterContainer.initialCookieScale;
        foreach (var piece in letterContainer.allCookies)
        {
            // Letters outside the word may still be in an earlier animation that is now cut short,
            // so their size and look are restored directly.
            if (picked.Contains(piece)) continue;
            piece.Node.KillTweens();
            piece.Node.Scale = initial;
            piece.SetLook(CookieArt.PieceLook.Normal);
        }
        foreach (var piece in picked)
        {
            var node = piece.Node;
            node.KillTweens();
            // A shake stopped halfway would leave the letter tilted.
            node.Rotation = 0f;
            piece.SetLook(CookieArt.PieceLook.Correct);
            context.Host.Tweens.Sequence()
                .Append(node.TweenScale(letterContainer.hugeCookieScale, CorrectGrowSeconds).SetEase(Ease.OutBack))
                .Append(node.TweenScale(initial, CorrectBackSeconds))
                .AppendCallback(() => piece.SetLook(CookieArt.PieceLook.Normal));
        }
    }

    private void ShakeFeedback(List<CookieLetter> picked, CookieArt.PieceLook look)
    {
        var initial = letterContainer.initialCookieScale;
        // Without letters no sequence would run to bring the hint's marks back, so that is done
        // here.
        if (picked.Count == 0)
        {
            help.HighLightFoundCookies();
            return;
        }
        for (int p = 0; p < picked.Count; p++)
        {
            var piece = picked[p];
            var node = piece.Node;
            node.KillTweens();
            piece.SetLook(look);
            // Takes 0.02 + 10 × 0.04 + 0.04 = 0.46 seconds, then 0.2 to return to normal size.
            var shake = context.Host.Tweens.Sequence().Append(node.TweenRotation(-4f, 0.02f));
            for (int i = 0; i < 5; i++)
                shake.Append(node.TweenRotation(8f, 0.04f)).Append(node.TweenRotation(-8f, 0.04f));
            shake.Append(node.TweenRotation(0f, 0.04f))
                .Append(node.TweenScale(initial, 0.2f))
                .AppendCallback(() => piece.SetLook(CookieArt.PieceLook.Normal));
            // the hint's marks come back once the last piece has settled
            if (p == picked.Count - 1) shake.AppendCallback(help.HighLightFoundCookies);
        }
    }
}
