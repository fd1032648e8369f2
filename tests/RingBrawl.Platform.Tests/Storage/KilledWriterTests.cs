using System.Diagnostics;
using System.Text;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

/// <summary>
/// Runs the writer in its own process and kills it hard mid-stream: whatever it printed was committed and must
/// still be there, and the file must open cleanly with no damage reported.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    // Generous: a cold start of the runtime on a loaded build machine can take many seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_killed_writer_keeps_every_printed_value_and_leaves_no_damage()
    {
        // Several rounds on the same file, so that later rounds start from a log left by a killed process.
        foreach (var valuesBeforeKill in new[] { 3, 50, 400 })
        {
            var lastPrinted = await RunWriterUntilKilled(valuesBeforeKill);

            var reports = new List<string>();
            using var store = SqliteKeyValueStore.Open(_folder.Root, reports.Add);
            Assert.Empty(reports);
            Assert.InRange(store.GetInt("k", -1), lastPrinted, lastPrinted + 1);
        }

        Assert.Empty(Directory.GetFiles(_folder.Root, "*.damaged-*"));
    }

    private async Task<int> RunWriterUntilKilled(int valuesBeforeKill)
    {
        var writerDll = Path.Combine(AppContext.BaseDirectory, "StoreWriter", "RingBrawl.StoreWriter.dll");
        Assert.True(File.Exists(writerDll), $"The writer should have been copied to {writerDll} by the build.");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(_folder.Root);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var printed = ReadCompleteLines(process.StandardOutput, valuesBeforeKill, enough);

        await Task.WhenAny(enough.Task, Task.Delay(Patience));
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It already ended on its own; the checks below say why.
        }

        await process.WaitForExitAsync().WaitAsync(Patience);
        var (count, last) = await printed.WaitAsync(Patience);
        var errorText = await errors.WaitAsync(Patience);
        Assert.True(
            count >= valuesBeforeKill,
            $"The writer printed {count} values, wanted {valuesBeforeKill} before the kill. Its errors: {errorText}");
        return last;
    }

    // Only lines ended by a newline count: a value cut off by the kill was not fully reported.
    private static async Task<(int Count, int Last)> ReadCompleteLines(
        StreamReader output, int wanted, TaskCompletionSource enough)
    {
        var buffer = new char[4096];
        var pending = new StringBuilder();
        var count = 0;
        var last = 0;
        int read;
        while ((read = await output.ReadAsync(buffer)) > 0)
        {
            foreach (var c in buffer.AsSpan(0, read))
            {
                if (c == '\n')
                {
                    last = int.Parse(pending.ToString(), System.Globalization.CultureInfo.InvariantCulture);
                    pending.Clear();
                    if (++count >= wanted)
                    {
                        enough.TrySetResult();
                    }
                }
                else if (c != '\r')
                {
                    pending.Append(c);
                }
            }
        }

        enough.TrySetResult();
        return (count, last);
    }
}
