namespace Velmora.Game.Device;

/// <summary>Custom analytics events with key-value data, and warning-level error events.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? data = null);
    void ErrorEvent(string message);
}
