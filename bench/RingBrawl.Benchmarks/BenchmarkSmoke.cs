using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace RingBrawl.Benchmarks;

/// <summary>
/// --smoke: runs every benchmark body once, for every value of its parameters, with its set-up and clean-up,
/// so a benchmark that no longer builds its scene or throws is caught by CI rather than on the day it is run.
/// One line per body; the exit code is 1 when any failed, or when no benchmark was found at all.
/// </summary>
internal static class BenchmarkSmoke
{
    public const string Argument = "--smoke";

    public static int Run()
    {
        var bodies = Bodies().ToList();
        var failed = 0;
        foreach (var (type, body, value) in bodies)
        {
            var name = $"{type.Name}.{body.Name}{(value is null ? string.Empty : $"({value})")}";
            var clock = Stopwatch.StartNew();
            try
            {
                RunOnce(type, body, value);
                Console.WriteLine($"ok    {name} ({clock.Elapsed.TotalSeconds:0.0} s)");
            }
            catch (TargetInvocationException error)
            {
                failed++;
                Console.WriteLine($"FAIL  {name}: {error.InnerException}");
            }
        }

        Console.WriteLine($"{bodies.Count} benchmark bodies, {failed} failed");
        return bodies.Count == 0 || failed > 0 ? 1 : 0;
    }

    /// <summary>Each body with each value of its class's parameter (null where the class has none).</summary>
    private static IEnumerable<(Type Type, MethodInfo Body, object? Value)> Bodies()
    {
        foreach (var type in typeof(BenchmarkSmoke).Assembly.GetExportedTypes().OrderBy(static type => type.Name, StringComparer.Ordinal))
        {
            var values = Parameter(type)?.GetCustomAttribute<ParamsAttribute>()!.Values ?? [null];
            foreach (var body in type.GetMethods().Where(static method => method.GetCustomAttribute<BenchmarkAttribute>() is not null))
            {
                foreach (var value in values)
                {
                    yield return (type, body, value);
                }
            }
        }
    }

    private static void RunOnce(Type type, MethodInfo body, object? value)
    {
        var instance = Activator.CreateInstance(type)!;
        if (Parameter(type) is { } parameter)
        {
            parameter.SetValue(instance, Convert.ChangeType(value, parameter.PropertyType, CultureInfo.InvariantCulture));
        }

        Invoke<GlobalSetupAttribute>(type, instance);
        Invoke<IterationSetupAttribute>(type, instance);
        body.Invoke(instance, null);
        Invoke<IterationCleanupAttribute>(type, instance);
        Invoke<GlobalCleanupAttribute>(type, instance);
    }

    private static PropertyInfo? Parameter(Type type) =>
        type.GetProperties().SingleOrDefault(static property => property.GetCustomAttribute<ParamsAttribute>() is not null);

    private static void Invoke<TAttribute>(Type type, object instance)
        where TAttribute : Attribute
    {
        foreach (var method in type.GetMethods().Where(static method => method.GetCustomAttribute<TAttribute>() is not null))
        {
            method.Invoke(instance, null);
        }
    }
}
