/*
 * Runs the game host with the tools' extension and returns its exit code.
 */
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Tools;

internal static class Program
{
    private static int Main(string[] args) => GameHost.Run(args, ToolsExtension.Instance);
}
