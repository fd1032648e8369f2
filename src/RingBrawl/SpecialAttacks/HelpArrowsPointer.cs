using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// A hint of two rows of animated arrows. While its object is shown it lights the arrows of each row one
/// after the other, both rows side by side, each arrow half its animation's length after the one before;
/// when the object is hidden, every arrow goes out and the next showing starts both rows from the first.
/// </summary>
public sealed class HelpArrowsPointer : Component
{
    private List<AnimationController> _leftArrows = [];
    private List<AnimationController> _rightArrows = [];
    private readonly RoutinePool<ArrowRow> _rows = new(() => new ArrowRow(), prepared: 2);

    // Designer values: the content sets them where it adds the component.
    public List<AnimationController> LeftArrows { set => _leftArrows = value; }
    public List<AnimationController> RightArrows { set => _rightArrows = value; }

    protected override void OnShown()
    {
        StartTask(_rows.Next().For(_leftArrows));
        StartTask(_rows.Next().For(_rightArrows));
    }

    /// <summary>Hiding the object has already ended both rows' sequences.</summary>
    protected override void OnHidden()
    {
        HideAll(_leftArrows);
        HideAll(_rightArrows);
    }

    private static void HideAll(List<AnimationController> arrows)
    {
        foreach (var arrow in arrows)
        {
            arrow.SceneObject.SetShown(false);
        }
    }

    /// <summary>Lights one row's arrows one after the other, each half its animation's length after the one before.</summary>
    private sealed class ArrowRow() : FrameRoutine("help arrows row")
    {
        private List<AnimationController> _arrows = null!;
        private int _next;

        public ArrowRow For(List<AnimationController> arrows)
        {
            _arrows = arrows;
            return this;
        }

        protected override void OnStart() => _next = 0;

        protected override Wait Step()
        {
            if (_next >= _arrows.Count)
            {
                return Wait.Done;
            }

            var arrow = _arrows[_next++];
            arrow.SceneObject.SetShown(true);
            return Wait.ForRealTime(arrow.CurrentStateLength * 0.5f);
        }

        protected override void OnEnd() => _arrows = null!;
    }
}
