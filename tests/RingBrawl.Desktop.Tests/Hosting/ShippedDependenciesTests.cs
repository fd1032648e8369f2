using System.Text.Json;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>What a release of the game ships is what the host's deps file lists: the developer tools stay out.</summary>
public sealed class ShippedDependenciesTests
{
    [Theory]
    [InlineData("RingBrawl.Tools")]
    [InlineData("ScottPlot")]
    [InlineData("SkiaSharp")]
    [InlineData("BenchmarkDotNet")]
    public void The_shipped_game_does_not_depend_on(string library)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "RingBrawl.Desktop.deps.json")));

        var libraries = deps.RootElement.GetProperty("libraries").EnumerateObject().Select(static entry => entry.Name.Split('/')[0]).ToList();

        Assert.Contains("RingBrawl.Autoplay", libraries);
        Assert.DoesNotContain(libraries, name => name.StartsWith(library, StringComparison.OrdinalIgnoreCase));
    }
}
