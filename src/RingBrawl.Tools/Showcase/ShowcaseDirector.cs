using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.Showcase;

/// <summary>Plays the showcase's steps as game time reaches them.</summary>
internal sealed class ShowcaseDirector : Component
{
    private IReadOnlyList<ShowcaseStep> _steps = [];
    private int _next;
    private float _time;

    /// <summary>The label of the step played last; empty before the first.</summary>
    public string Playing { get; private set; } = "";

    public float ElapsedTime => _time;

    public void Play(IReadOnlyList<ShowcaseStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        _steps = steps;
        _next = 0;
        _time = 0f;
    }

    protected override void OnFrame()
    {
        _time += Time.FrameTime;
        while (_next < _steps.Count && _steps[_next].Time <= _time)
        {
            var step = _steps[_next++];
            Playing = step.Label;
            step.Act();
        }
    }
}
