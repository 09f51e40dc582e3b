using System.Runtime.InteropServices;
using ZombieHunt.Platform.App;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Ends the run as the quit button does when the system asks the game to stop (SIGTERM, SIGINT, SIGHUP): the frame
/// loop finishes its frame and the final save runs before the process exits. A second signal ends it at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    static readonly PosixSignal[] Caught = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> registrations = [];
    readonly AppServices app;
    readonly Log log;
    int received;

    public StopSignals(AppServices app, Log log)
    {
        this.app = app;
        this.log = log;
        foreach (var signal in Caught) registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // Runs on a thread of the runtime's; the frame loop reads the quit request at the start of its next frame.
    void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        log.Info($"{context.Signal} received: saving progress and quitting.");
        app.Quit();
    }
}
