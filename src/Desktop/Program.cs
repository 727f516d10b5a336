using System.Runtime.InteropServices;
using GlowStory.Desktop;

var options = ToolOptions.Parse(args, Console.Error);
using var host = new DesktopHost(options);
// Ctrl+C, a terminal hang-up and SIGTERM end the loop like closing the window, so the store is flushed.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
host.Run();

void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    host.RequestStop();
}
