/*
 * Finds the benchmark classes by reflection and turns each pairing of benchmark method and
 * parameter value into a test case. Bodies lists the cases as plain text, and the theory looks the
 * class up again by name, creates it, sets the parameter and calls set-up, body and clean-up in
 * that order. An exception thrown in any of these steps fails the case.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using RingBrawl.Benchmarks;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Benchmarks;

/// <summary>
/// Runs every benchmark body once, for every value of its parameters, with its set-up and clean-up, so a
/// benchmark that no longer builds its scene or throws is caught here rather than on the day it is run.
/// </summary>
public sealed class BenchmarkBodiesTests
{
    public BenchmarkBodiesTests() => GameStatics.Reset();

    public static TheoryData<string, string, string> Bodies()
    {
        var data = new TheoryData<string, string, string>();
        // Sorted by ordinal name so that the cases come in a stable order by class.
        foreach (var type in typeof(FighterPhysicsBenchmark).Assembly.GetExportedTypes().OrderBy(type => type.Name, StringComparer.Ordinal))
        {
            // At most one property per class may carry Params; a second one makes SingleOrDefault
            // throw.
            var parameter = type.GetProperties().SingleOrDefault(property => property.GetCustomAttribute<ParamsAttribute>() is not null);
            // A class without a parameter gets a single null value, so its methods still yield one
            // case each, with an empty text as the value.
            var values = parameter?.GetCustomAttribute<ParamsAttribute>()!.Values ?? [null];
            foreach (var method in type.GetMethods().Where(method => method.GetCustomAttribute<BenchmarkAttribute>() is not null))
            {
                foreach (var value in values)
                {
                    data.Add(type.Name, method.Name, value?.ToString() ?? "");
                }
            }
        }

        return data;
    }

    [Fact]
    public void Every_benchmark_class_is_found()
    {
        // Guards the discovery itself: if the reflection filter stopped matching these classes,
        // their bodies would silently go untested.
        Assert.Contains(Bodies(), row => (string)row[0] == nameof(FighterPhysicsBenchmark));
        Assert.Contains(Bodies(), row => (string)row[0] == nameof(BoutFrameBenchmark));
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_benchmark_body_runs_once_with_its_set_up(string benchmark, string body, string parameterValue)
    {
        // Looks the class up by its simple name, so two exported types sharing a name would make
        // Single throw.
        var type = typeof(FighterPhysicsBenchmark).Assembly.GetExportedTypes().Single(type => type.Name == benchmark);
        var instance = Activator.CreateInstance(type)!;
        var parameter = type.GetProperties().SingleOrDefault(property => property.GetCustomAttribute<ParamsAttribute>() is not null);
        if (parameter is not null)
        {
            // The value travels as text and is converted back to the property's type here, before
            // the set-up methods, which may read it.
            parameter.SetValue(instance, Convert.ChangeType(parameterValue, parameter.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
        }

        Invoke<GlobalSetupAttribute>(type, instance);
        Invoke<IterationSetupAttribute>(type, instance);
        // Called with no arguments, so a benchmark body must not take parameters.
        type.GetMethod(body)!.Invoke(instance, null);
        Invoke<IterationCleanupAttribute>(type, instance);
        Invoke<GlobalCleanupAttribute>(type, instance);
    }

    private static void Invoke<TAttribute>(Type type, object instance)
        where TAttribute : Attribute
    {
        // Calls each public method that carries the attribute; a class with none is simply passed
        // over, which makes every set-up and clean-up step optional.
        foreach (var method in type.GetMethods().Where(method => method.GetCustomAttribute<TAttribute>() is not null))
        {
            method.Invoke(instance, null);
        }
    }
}
