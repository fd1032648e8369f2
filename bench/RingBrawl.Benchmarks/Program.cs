using BenchmarkDotNet.Running;

namespace RingBrawl.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The window comparison measures a real window's frames itself; everything else is BenchmarkDotNet's.
        if (args is [WindowSideBySide.Argument])
        {
            return WindowSideBySide.Run();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
