using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace GlowStory.Bench;

/// Runs every benchmark class's set-up, each of its benchmarks once and its clean-up, without
/// measuring anything: a set-up that throws would otherwise only show when someone measures.
static class SetUpCheck
{
    public static int Run(TextWriter output)
    {
        int failed = 0;
        var classes = typeof(SetUpCheck).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false, IsPublic: true } && Benchmarks(t).Any())
            .OrderBy(t => t.Name);
        foreach (var type in classes)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                RunOnce(type);
                output.WriteLine($"set-up ok: {type.Name} ({clock.Elapsed.TotalSeconds:F1} s)");
            }
            catch (Exception e)
            {
                failed++;
                var fault = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                output.WriteLine($"set-up FAILED: {type.Name}: {fault}");
            }
        }
        output.WriteLine($"{failed} benchmark class(es) failed their set-up");
        return failed == 0 ? 0 : 1;
    }

    static IEnumerable<MethodInfo> Benchmarks(Type type) =>
        type.GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() != null);

    static void RunOnce(Type type)
    {
        var instance = Activator.CreateInstance(type)!;
        foreach (var setUp in Marked<GlobalSetupAttribute>(type, null)) setUp.Invoke(instance, null);
        try
        {
            foreach (var benchmark in Benchmarks(type))
            {
                foreach (var setUp in Marked<IterationSetupAttribute>(type, benchmark.Name)) setUp.Invoke(instance, null);
                benchmark.Invoke(instance, null);
                foreach (var cleanUp in Marked<IterationCleanupAttribute>(type, benchmark.Name)) cleanUp.Invoke(instance, null);
            }
        }
        finally
        {
            foreach (var cleanUp in Marked<GlobalCleanupAttribute>(type, null)) cleanUp.Invoke(instance, null);
        }
    }

    /// The methods carrying the attribute for a benchmark: those without a target, and, when a
    /// benchmark is named, those aimed at it.
    static IEnumerable<MethodInfo> Marked<T>(Type type, string? benchmark) where T : TargetedAttribute =>
        type.GetMethods().Where(m => m.GetCustomAttribute<T>() is { } a && (a.Targets.Length == 0 || (benchmark != null && a.Targets.Contains(benchmark))));
}
