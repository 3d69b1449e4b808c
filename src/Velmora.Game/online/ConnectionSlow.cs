using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Online;

/// <summary>The slow-connection sign of the match: shown while the opponent's checks fail, pulsing.</summary>
public sealed class ConnectionSlow : Component
{
    public const string PulseId = "ConnectionSlowPulse";

    public static ConnectionSlow? instance;

    public Node Wifi = null!;

    public bool IsShown => Wifi.Active;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void ShowWifi()
    {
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
