/*
 * Runs the game host with NoExtension; its result becomes the exit code.
 */
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Desktop;

internal static class Program
{
    private static int Main(string[] args) => GameHost.Run(args, NoExtension.Instance);
}
