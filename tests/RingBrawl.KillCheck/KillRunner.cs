using System.Diagnostics;
using System.Globalization;

namespace RingBrawl.KillCheck;

/// <summary>
/// Each round plants a pending reward, starts the game headless on the folder, kills it hard at a random moment
/// and checks the coins: the level start either paid the reward in full or left it pending, and the sum of coins
/// and pending reward is what it was before the run. The game is left on its opening screen, untouched: a
/// scripted player would buy upgrades and win rewards, and the sum would move for reasons of its own.
/// </summary>
internal sealed class KillRunner
{
    // Coins stay far below the game's cap, so that no sum is ever cut by it.
    private const int CoinsCeiling = 500_000;
    private const int LargestReward = 500;

    private readonly string _folder;
    private readonly KillSettings _settings;
    private readonly Random _random;

    public KillRunner(string folder, KillSettings settings)
    {
        _folder = folder;
        _settings = settings;
        _random = new Random(settings.Seed);
    }

    public async Task<KillTally> RunAsync()
    {
        var tally = new KillTally();
        for (var round = 1; round <= _settings.Runs; round++)
        {
            var (coins, pending) = PlantReward();
            var delay = _random.Next(_settings.MinDelayMilliseconds, _settings.MaxDelayMilliseconds + 1);
            if (!await RunAndKill(round, delay))
            {
                tally.EndedBeforeKill++;
            }

            tally.Kills++;
            using var after = SavedCoins.Open(_folder);
            var verdict = Judge(coins, pending, after, tally);
            if (verdict is not null)
            {
                Console.WriteLine($"round {round} (kill after {delay} ms): {verdict}");
            }
        }

        return tally;
    }

    private static string? Judge(int coins, int pending, SavedCoins after, KillTally tally)
    {
        var (nowCoins, nowPending) = (after.Coins, after.Pending);
        if (after.Reports.Count > 0)
        {
            tally.Reported++;
            return $"the store reported: {string.Join(" | ", after.Reports)}";
        }

        var before = coins + pending;
        var now = nowCoins + nowPending;
        if (now < before)
        {
            tally.Lost++;
            return $"lost coins: {coins}+{pending} became {nowCoins}+{nowPending}";
        }

        if (now > before)
        {
            tally.Doubled++;
            return $"paid twice: {coins}+{pending} became {nowCoins}+{nowPending}";
        }

        if (nowCoins == coins && nowPending == pending)
        {
            tally.StillPending++;
            return null;
        }

        if (nowPending == 0)
        {
            tally.Paid++;
            return null;
        }

        tally.Torn++;
        return $"torn: {coins}+{pending} became {nowCoins}+{nowPending}";
    }

    /// <summary>Gives the reward still to be paid, planting a new one when the last was paid.</summary>
    private (int Coins, int Pending) PlantReward()
    {
        using var progress = SavedCoins.Open(_folder);
        var (coins, pending) = (progress.Coins, progress.Pending);
        if (coins > CoinsCeiling || pending == 0)
        {
            coins = coins > CoinsCeiling ? 0 : coins;
            pending = _random.Next(1, LargestReward + 1);
            using var batch = progress.Store.BeginBatch();
            progress.Store.SetInt(SavedCoins.CoinsKey, coins);
            progress.Store.SetInt(SavedCoins.PendingKey, pending);
            batch.Commit();
        }

        return (coins, pending);
    }

    /// <summary>False when the run had already ended by itself before the kill.</summary>
    private async Task<bool> RunAndKill(int round, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
                 {
                     _settings.Host, "--headless", "--data-dir", _folder, "--seed", round.ToString(CultureInfo.InvariantCulture),
                 })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var endedByItself = process.WaitForExit(delayMilliseconds);
        if (!endedByItself)
        {
            process.Kill(entireProcessTree: true);
        }

        await process.WaitForExitAsync();
        await output;
        var errorText = await errors;
        if (endedByItself && process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The game failed with exit code {process.ExitCode}: {errorText}");
        }

        return !endedByItself;
    }
}
