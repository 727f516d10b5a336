using System.Runtime.InteropServices;

namespace GlowStory.Platform;

/// Ctrl+C, a terminal hang-up and SIGTERM end the game as closing the window does: the loop is
/// asked to stop after its frame and saves on the way out. A frame that does not end in time
/// (a long build, a hang) is not waited for: every earlier frame's save is already on disk, so
/// the program ends there and then, well inside the two seconds a session manager allows.
public sealed class StopOnSignal : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    readonly Action requestStop;
    readonly ILogSink log;
    readonly ManualResetEventSlim released = new();
    readonly PosixSignalRegistration[] registrations;
    int signalled;

    public StopOnSignal(Action requestStop, ILogSink log)
    {
        this.requestStop = requestStop;
        this.log = log;
        registrations = new[] { PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGTERM }
            .Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray();
    }

    /// The loop has ended and the game has saved: nothing is left to cut short.
    public void Released() => released.Set();

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requestStop();
        if (Interlocked.Exchange(ref signalled, 1) == 1) return;
        int code = 128 + context.Signal switch { PosixSignal.SIGHUP => 1, PosixSignal.SIGINT => 2, _ => 15 };
        new Thread(() =>
        {
            if (released.Wait(Grace)) return;
            log.Warning($"The game was asked to stop ({context.Signal}) and its frame did not end within {Grace.TotalSeconds} s; it ends now with what it last saved.");
            Environment.Exit(code);
        }) { IsBackground = true, Name = "stop on signal" }.Start();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
