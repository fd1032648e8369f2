using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.Showcase;

/// <summary>
/// Moves a fighter's root the way steering would while the showcase plays a walk or a turn: the walk at the
/// speed the walk clips are made for, through the root's rigid body, and the turn a little each frame.
/// </summary>
internal sealed class ShowcaseWalker : Component
{
    private const float TurnDegreesPerSecond = 40f;

    private FighterRig? _walker;
    private float _direction;
    private FighterRig? _turner;
    private float _turnLeft;

    public void Walk(FighterRig fighter, float direction, string parameter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        _walker = fighter;
        _direction = direction;
        fighter.Animator.SetBool(parameter, true);
    }

    /// <summary>Turns the fighter by the given degrees (positive to its right) while it plays the turning step.</summary>
    public void Turn(FighterRig fighter, float degrees)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        _turner = fighter;
        _turnLeft = degrees;
        fighter.Animator.SetBool(EnemyParameters.Round, true);
    }

    public void Stop(string parameter)
    {
        if (_walker is not null && parameter != EnemyParameters.Round)
        {
            _walker.RootBody.Velocity = new Vector3(0f, _walker.RootBody.Velocity.Y, 0f);
            _walker.Animator.SetBool(parameter, false);
            _walker = null;
        }

        if (_turner is not null && parameter == EnemyParameters.Round)
        {
            _turner.Animator.SetBool(parameter, false);
            _turner = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_walker is { } walker)
        {
            var along = walker.Root.Node.Forward * (MovementClips.WalkSpeed * _direction);
            walker.RootBody.Velocity = new Vector3(along.X, walker.RootBody.Velocity.Y, along.Z);
        }
    }

    protected override void OnFrame()
    {
        if (_turner is { } turner && _turnLeft != 0f)
        {
            var step = MathF.Min(MathF.Abs(_turnLeft), TurnDegreesPerSecond * Time.FrameTime) * MathF.Sign(_turnLeft);
            _turnLeft -= step;
            turner.Root.Node.Rotation = Geometry.FromEuler(0f, step, 0f) * turner.Root.Node.Rotation;
        }
    }
}
