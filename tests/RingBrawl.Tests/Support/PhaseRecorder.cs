using RingBrawl.Startup;

namespace RingBrawl.Tests.Support;

/// <summary>Writes "Name.Phase" to a shared log for every start-up phase and platform callback it receives.</summary>
public sealed class PhaseRecorder : MonoCustom
{
    public string Name { get; set; } = "?";

    public List<string> Log { get; set; } = [];

    /// <summary>Runs in the phase, after the entry is logged.</summary>
    public Action<string>? OnPhase { get; set; }

    /// <summary>Runs in the platform's creation callback, after the entry is logged.</summary>
    public Action? OnCreated { get; set; }

    public override void EarlyAwake() => Record(nameof(EarlyAwake));

    public override void LateAwake() => Record(nameof(LateAwake));

    public override void EarlyStart() => Record(nameof(EarlyStart));

    public override void MediumStart() => Record(nameof(MediumStart));

    public override void LateStart() => Record(nameof(LateStart));

    protected override void OnCreate()
    {
        Log.Add($"{Name}.{nameof(OnCreate)}");
        OnCreated?.Invoke();
    }

    protected override void OnSceneStart() => Log.Add($"{Name}.{nameof(OnSceneStart)}");

    private void Record(string phase)
    {
        Log.Add($"{Name}.{phase}");
        OnPhase?.Invoke(phase);
    }
}
