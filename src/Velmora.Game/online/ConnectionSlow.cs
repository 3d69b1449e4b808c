/*
 * Shows and hides a pulsing sign, with the node's own active flag as the only state.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;

namespace Velmora.Game.Online;

/// <summary>The slow-connection sign of the match: shown while the opponent's checks fail, pulsing.</summary>
public sealed class ConnectionSlow : InstanceComponent<ConnectionSlow>
{
    public const string PulseId = "ConnectionSlowPulse";

    public Node Wifi = null!;

    public bool IsShown => Wifi.Active;

    public void ShowWifi()
    {
        // Repeated failures return here, so a second endless fade is never stacked on the running
        // one.
        if (Wifi.Active) return;
        Wifi.Active = true;
        Wifi.Alpha = 1f;
        Wifi.TweenAlpha(0.35f, 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void HideWifi()
    {
        Wifi.KillTweens();
        Wifi.Active = false;
    }
}
