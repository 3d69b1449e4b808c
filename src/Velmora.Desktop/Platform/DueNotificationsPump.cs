using Velmora.Engine.Nodes;

namespace Velmora.Desktop.Platform;

/// <summary>Shows due notifications once at start and then every <see cref="IntervalSeconds"/> while the game runs.</summary>
public sealed class DueNotificationsPump(DesktopLocalNotifications notifications) : Component
{
    public const float IntervalSeconds = 30f;

    private float _untilNext;

    protected override void Update(float deltaSeconds)
    {
        _untilNext -= deltaSeconds;
        if (_untilNext > 0f) return;
        _untilNext = IntervalSeconds;
        notifications.DeliverDue();
    }
}
