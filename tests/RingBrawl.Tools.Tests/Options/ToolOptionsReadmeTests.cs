/*
 * Builds the Markdown table from the tools' option definitions and has ReadmeTable compare it with
 * the README's table.
 */
using RingBrawl.Desktop.Options;
using RingBrawl.TestSupport;

namespace RingBrawl.Tools.Tests.Options;

public sealed class ToolOptionsReadmeTests
{
    public const string Header = "| Tool option | Meaning |";

    [Fact]
    public void The_README_lists_the_tools_options_as_the_tools_define_them() =>
        ReadmeTable.AssertCurrent(OptionsTable.Markdown(Header, ToolsExtension.Instance), nameof(ToolOptionsReadmeTests));
}
