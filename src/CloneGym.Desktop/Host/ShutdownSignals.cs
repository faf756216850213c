using System.Runtime.InteropServices;

namespace CloneGym.Desktop.Host;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP close the game the way closing its window does: the handler only
/// asks, and the frame loop ends, commits and stamps the pause on the main thread as usual.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] _signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];

    public ShutdownSignals(Action<PosixSignal> close)
    {
        foreach (var signal in _signals)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    close(context.Signal);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows no SIGHUP; the others still close the game cleanly.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
