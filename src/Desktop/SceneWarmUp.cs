using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Gets the game's code ready for a scene announced before its switch: a first visit to a
/// scene runs hundreds of methods for the first time, and compiling them all inside the frame
/// that builds it made one long frame. A worker compiles them while the player still sees the
/// screen before, so the build runs compiled code. Each assembly is prepared once.
public sealed class SceneWarmUp(ILogSink log)
{
    readonly HashSet<Assembly> prepared = new();

    public void Listen(SceneDirector scenes) => scenes.SceneComing += entry => Warm(entry.Build.Method.DeclaringType?.Assembly);

    void Warm(Assembly? code)
    {
        if (code == null || !prepared.Add(code)) return;
        Task.Run(() =>
        {
            long start = Stopwatch.GetTimestamp();
            int methods = 0;
            foreach (var type in Types(code))
                foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (Prepare(method)) methods++;
            log.Info($"Prepared {methods} methods for the next scene in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        });
    }

    static IEnumerable<Type> Types(Assembly code)
    {
        try { return code.GetTypes(); }
        catch (ReflectionTypeLoadException partly) { return partly.Types.OfType<Type>(); }
    }

    // Open generics and bodiless methods cannot be compiled ahead; they are left to the build.
    static bool Prepare(MethodInfo method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType?.ContainsGenericParameters == true) return false;
        if ((method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || method.GetMethodBody() == null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception) { return false; }
    }
}
