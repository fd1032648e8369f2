/*
 * Runs the desktop program with --version and compares its whole output with the number in
 * Directory.Build.props.
 */
using System.Xml.Linq;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class GameVersionTests
{
    [Fact]
    public void Version_prints_the_one_version_the_build_sets()
    {
        var props = XDocument.Load(Path.Combine(RepositoryFolder.Root, "Directory.Build.props"));
        // Single fails the test when the element is missing or appears twice.
        var version = props.Descendants("Version").Single().Value;

        var (exitCode, output, errors) = HostProcess.Desktop.Run(new Dictionary<string, string?>(), "--version");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Equal($"RingBrawl {version}\n", output);
    }
}
