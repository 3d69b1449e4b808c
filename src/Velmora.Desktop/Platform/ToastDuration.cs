namespace Velmora.Desktop.Platform;

/// <summary>How long a toast stays: the phone's two lengths.</summary>
public enum ToastDuration
{
    Short,
    Long,
}
