using System.Globalization;
using RingBrawl.KillCheck;

// Kills the game at random moments and checks after each kill that its saved coins were neither lost nor
// paid twice. Also plants and shows saved values, to set up a crash by hand.
const string Usage = """
    usage: RingBrawl.KillCheck kills <data folder> --host <RingBrawl.Desktop.dll> [--runs N] [--min-delay-ms N] [--max-delay-ms N] [--seed N]
           RingBrawl.KillCheck plant <data folder> KEY=VALUE...
           RingBrawl.KillCheck show <data folder>
    """;

if (args.Length < 2)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

var folder = args[1];
switch (args[0])
{
    case "plant":
        using (var progress = SavedCoins.Open(folder))
        {
            foreach (var pair in args.Skip(2))
            {
                var parts = pair.Split('=', 2);
                progress.Store.SetInt(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
            }
        }

        return 0;
    case "show":
        using (var progress = SavedCoins.Open(folder))
        {
            Console.WriteLine(progress.Describe());
            return progress.Reports.Count == 0 ? 0 : 1;
        }

    case "kills":
        var settings = KillSettings.Parse(args.Skip(2).ToArray());
        if (settings is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var tally = await new KillRunner(folder, settings).RunAsync();
        Console.WriteLine(tally.Describe());
        return tally.Faults == 0 ? 0 : 1;
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
