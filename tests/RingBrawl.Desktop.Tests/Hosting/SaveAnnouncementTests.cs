using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Tests.Window;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>The lines --announce-saves prints, which the kill check reads to know what a killed run had committed.</summary>
public sealed class SaveAnnouncementTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-announce-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_line_holds_every_key_of_the_progress_with_a_dash_for_one_never_saved()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt("CurrentLevel", 4);
        store.SetInt("PlayerCoins", -3);
        store.SetInt("PlayerAddCoins", 0);
        store.SetInt("PreviousLooseState", 1);

        Assert.Equal(
            "saved CurrentLevel=4 PlayerCoins=-3 PlayerAddCoins=0 PlayerHealthRate=- PlayerStrengthRate=- PreviousLooseState=1",
            SaveAnnouncement.Line(store));
    }

    [Fact]
    public void A_career_announces_each_step_after_writing_it_and_saves_the_same_without_announcing()
    {
        var announced = Play("announced", "--announce-saves");
        var quiet = Play("quiet");

        var lines = announced.Output.Split('\n').Where(line => line.StartsWith("saved ", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count >= 2, announced.Output);

        // The level start pays the planted reward; the outcome is the last step, and what the store holds at the end.
        Assert.Equal("saved CurrentLevel=5 PlayerCoins=161 PlayerAddCoins=0 PlayerHealthRate=- PlayerStrengthRate=- PreviousLooseState=1", lines[0]);
        Assert.Equal(announced.Stored, lines[^1]);
        Assert.DoesNotContain("saved ", quiet.Output, StringComparison.Ordinal);
        Assert.Equal(announced.Stored, quiet.Stored);
    }

    /// <summary>One scripted bout from level 5 with a lost bout's reward pending, on a folder of its own.</summary>
    private (string Output, string Stored) Play(string name, params string[] options)
    {
        var folder = Path.Combine(_root, name);
        using (var store = SqliteKeyValueStore.Open(folder, _ => { }))
        {
            using var batch = store.BeginBatch();
            store.SetInt("CurrentLevel", 5);
            store.SetInt("PlayerCoins", 40);
            store.SetInt("PlayerAddCoins", 121);
            store.SetInt("PreviousLooseState", 1);
            batch.Commit();
        }

        var (exitCode, output, errors) = HostProcess.Desktop.Run(
            new Dictionary<string, string?>(), ["--headless", "--autoplay", "--bouts", "1", "--seed", "3", "--data-dir", folder, .. options]);
        Assert.True(exitCode == 0, errors);
        using var after = SqliteKeyValueStore.Open(folder, _ => { });
        return (output, SaveAnnouncement.Line(after));
    }
}
