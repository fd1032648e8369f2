using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.Showcase;

/// <summary>
/// Keeps the camera rig over the player's hips as the game's follower keeps it over the player, so a fighter
/// thrown across the ring stays in the picture. The rig keeps its height and the camera its offset.
/// </summary>
internal sealed class ShowcaseCameraFollow : Component
{
    /// <summary>Share of the remaining way covered per second.</summary>
    private const float Catch = 2.5f;

    private Node? _rig;
    private Node? _target;
    private Vector3 _offset;

    public void Follow(Node rig, Node target)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(target);
        _rig = rig;
        _target = target;
        _offset = rig.Position - target.Position;
    }

    protected override void OnAfterAnimation()
    {
        if (_rig is null || _target is null)
        {
            return;
        }

        var goal = _target.Position + _offset;
        var step = Math.Clamp(Catch * Time.FrameTime, 0f, 1f);
        var position = _rig.Position;
        _rig.Position = new Vector3(position.X + ((goal.X - position.X) * step), position.Y, position.Z + ((goal.Z - position.Z) * step));
    }
}
