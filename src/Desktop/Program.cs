using System.Runtime.InteropServices;
using GlowStory.Desktop;

MallocTuning.Apply();
var options = ToolOptions.Parse(args, Console.Error);
if (options.BakeFolder != null) return ArtBaker.Bake(options.BakeFolder, Console.Out);
DesktopHost host;
try
{
    host = new DesktopHost(options);
}
catch (NoWindowException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
using (host)
{
    // Ctrl+C, a terminal hang-up and SIGTERM end the loop like closing the window, so the store is flushed.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    host.Run();
}
return 0;

void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    host.RequestStop();
}
