using System.Reflection;

namespace GlowStory.Platform;

/// A callback of the game that threw. One fault never ends the game: it goes to the world's log
/// with its stack, that one call is lost and the frame goes on.
public static class Faults
{
    public static void Report(World world, string callback, Exception fault)
    {
        if (fault is TargetInvocationException { InnerException: { } inner }) fault = inner;
        world.Log.Error($"{callback} failed and was skipped: {fault}");
    }

    /// Reports through the running world; outside every world there is no game to keep going,
    /// so the fault goes on to the caller.
    internal static void ReportOrRethrow(string callback, Exception fault)
    {
        if (!World.HasCurrent) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
        Report(World.Current, callback, fault);
    }

    internal static string Of(Component c) => $"{c.GetType().Name} on {(c.Node?.Name ?? "a node")}";
}
