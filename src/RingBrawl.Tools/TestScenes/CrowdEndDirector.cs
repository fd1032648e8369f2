using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Tools.TestScenes;

/// <summary>Plays a bout's worth of the crowd without a bout: neutral changes first, then the end, a victory or a defeat.</summary>
internal sealed class CrowdEndDirector : Component
{
    private bool _victory;
    private float _endAfter;
    private float _start;
    private bool _ended;

    // Designer values: the content sets them where it adds the component.
    public float EndAfter { set => _endAfter = value; }
    public bool Victory { set => _victory = value; }

    protected override void OnSceneStart()
    {
        _start = Time.GameTime;
        GameStates.DisableControls = false;
    }

    protected override void OnFrame()
    {
        if (_ended || Time.GameTime - _start < _endAfter)
        {
            return;
        }

        _ended = true;
        GameStates.DisableControls = true;
        if (_victory)
        {
            StatesEventsManager.Instance.ToActivateVictory();
        }
        else
        {
            StatesEventsManager.Instance.ToActivateDefeat();
        }
    }
}
