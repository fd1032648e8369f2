/*
 * Renders the options as a Markdown table and fails when the README's table differs from it.
 */
using RingBrawl.Desktop.Options;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Options;

public sealed class OptionsReadmeTests
{
    [Fact]
    public void The_README_lists_the_options_as_the_host_defines_them() =>
        ReadmeTable.AssertCurrent(OptionsTable.Markdown(), nameof(OptionsReadmeTests));
}
