/*
 * Chooses the run by the first argument: the hand-written measurements and the smoke check return
 * their own exit code, and whatever matches none of them goes to BenchmarkDotNet's switcher
 * unchanged. The smoke switch matches only when it stands alone.
 */
using BenchmarkDotNet.Running;

namespace RingBrawl.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The window comparison measures a real window's frames itself; everything else is BenchmarkDotNet's.
        if (args is [WindowSideBySide.Argument, .. var options])
        {
            return WindowSideBySide.Run(options);
        }

        if (args is [BenchmarkSmoke.Argument])
        {
            return BenchmarkSmoke.Run();
        }

        if (args is [ReloadAllocationSampler.Argument, ..])
        {
            return ReloadAllocationSampler.Run(crowd: !args.Contains("--no-crowd"));
        }

        if (args is [FrameProfile.Argument, ..])
        {
            // A bout count must come directly after the switch, with --no-crowd behind it, because
            // the second argument is parsed as a number.
            var bouts = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 12;
            return FrameProfile.Run(bouts, crowd: !args.Contains("--no-crowd"));
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
