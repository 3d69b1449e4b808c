using System.Runtime.InteropServices;
using Velmora.Engine.Hosting;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Closes the window the ordinary way when the system asks the game to stop (SIGTERM, SIGINT, SIGQUIT), so the profile is
/// saved on the way out. Without it the embedded server's host takes these signals for itself and the game keeps running.
/// </summary>
public sealed class CloseOnTermination : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    public CloseOnTermination(MainThreadQueue mainThread, Action close)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGQUIT })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // the window belongs to the main thread; the process ends when its loop does
                context.Cancel = true;
                mainThread.Enqueue(close);
            }));
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
