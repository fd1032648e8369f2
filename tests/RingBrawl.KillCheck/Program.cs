using System.Globalization;
using RingBrawl.KillCheck;

// Kills a scripted career of the game at random moments and checks after each kill that its saved progress
// holds whole save steps only: no reward lost or paid twice, no coins taken for an upgrade not recorded. Also
// plants and shows saved values, to set up a crash by hand.
var usage = $"""
    usage: RingBrawl.KillCheck {KillSettings.Usage}
           RingBrawl.KillCheck plant <data folder> KEY=VALUE...
           RingBrawl.KillCheck show <data folder>
    """;

if (args.Length < 2)
{
    Console.Error.WriteLine(usage);
    return 2;
}

var folder = args[1];
switch (args[0])
{
    case "plant":
        using (var opened = OpenedStore.Open(folder))
        {
            using var batch = opened.Store.BeginBatch();
            foreach (var pair in args.Skip(2))
            {
                var parts = pair.Split('=', 2);
                if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                {
                    Console.Error.WriteLine(usage);
                    return 2;
                }

                opened.Store.SetInt(parts[0], value);
            }

            batch.Commit();
        }

        return 0;
    case "show":
        using (var opened = OpenedStore.Open(folder))
        {
            Console.WriteLine(opened.Progress);
            foreach (var report in opened.Reports)
            {
                Console.WriteLine(report);
            }

            return opened.Reports.Count == 0 ? 0 : 1;
        }

    case "kills":
        if (KillSettings.Parse(args.Skip(2).ToArray()) is not { } settings)
        {
            Console.Error.WriteLine(usage);
            return 2;
        }

        return await new KillRunner(folder, settings).RunAsync();
    default:
        Console.Error.WriteLine(usage);
        return 2;
}
