using RingBrawl.TuningFuzz;

// Plays short scripted careers of the game on mutated copies of its tuning file and sorts every run: refused
// with a line naming the value, played, or faulty (a hang, a crash, a bout that never ends, a reward or price
// below zero). The figures of a run repeat for its seed.
if (FuzzSettings.Parse(args) is not { } settings)
{
    Console.Error.WriteLine($"usage: RingBrawl.TuningFuzz {FuzzSettings.Usage}");
    return 2;
}

return await new FuzzRunner(settings).RunAsync();
