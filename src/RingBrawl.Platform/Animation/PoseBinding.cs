using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// One controller's link from its definition's channels to the nodes and component properties they drive,
/// with the buffers the pose is blended in. Every channel is written every animated frame: a channel the
/// playing clip leaves alone goes back to the value it had when it was first bound, so a pose never keeps a
/// stray bone from an earlier state.
/// </summary>
internal sealed class PoseBinding
{
    private readonly PoseChannel[] _channels;
    private readonly string[] _paths;
    private readonly Node?[] _channelNodes;
    private readonly ICurveTarget?[] _targets;
    private readonly Vector4[] _restValues;
    private readonly Vector4[] _source;
    private readonly Vector4[] _target;
    private readonly Vector4[] _pose;
    private readonly Vector4[] _held;
    private readonly Node?[] _pathNodes;
    private readonly List<string> _unresolved = [];
    private bool _restPending;

    public PoseBinding(AnimatorDefinition definition)
    {
        _channels = definition.Channels;
        _paths = definition.Paths;
        var count = _channels.Length;
        _channelNodes = new Node?[count];
        _targets = new ICurveTarget?[count];
        _restValues = new Vector4[count];
        _source = new Vector4[count];
        _target = new Vector4[count];
        _pose = new Vector4[count];
        _held = new Vector4[count];
        _pathNodes = new Node?[_paths.Length];
    }

    /// <summary>"path: property" for every channel that found nothing to drive at the last binding.</summary>
    public IReadOnlyList<string> Unresolved => _unresolved;

    /// <summary>
    /// Resolves every path below the root anew. A channel keeps the rest value it captured before when it
    /// finds the same node or property again; a new one captures it now.
    /// </summary>
    public void Bind(Node root) => Resolve(root, captureRest: true);

    /// <summary>
    /// Resolves every path below the root without reading any rest value yet; <see cref="TryCaptureRest"/> reads
    /// them later, as a first <see cref="Bind"/> at that moment would have. Looking paths and properties up is
    /// what allocates, so it can be done while a level loads rather than in the frame a widget first shows.
    /// </summary>
    public void Prepare(Node root) => Resolve(root, captureRest: false);

    /// <summary>
    /// Reads every rest value of a prepared binding, and false when there is none or some channel found
    /// nothing when prepared (the caller binds anew then, in case it has turned up since).
    /// </summary>
    public bool TryCaptureRest()
    {
        if (!_restPending || _unresolved.Count > 0)
        {
            return false;
        }

        for (var c = 0; c < _channels.Length; c++)
        {
            _restValues[c] = Read(c);
            _pose[c] = _restValues[c];
        }

        _restPending = false;
        return true;
    }

    private void Resolve(Node root, bool captureRest)
    {
        _unresolved.Clear();
        for (var i = 0; i < _paths.Length; i++)
        {
            _pathNodes[i] = _paths[i].Length == 0 ? root : root.Find(_paths[i]);
        }

        // A prepared binding has read no rest value yet: every channel counts as new.
        var fresh = _restPending || !captureRest;
        for (var c = 0; c < _channels.Length; c++)
        {
            var channel = _channels[c];
            var node = _pathNodes[channel.PathIndex];
            var wasNode = fresh ? null : _channelNodes[c];
            var wasTarget = fresh ? null : _targets[c];
            _channelNodes[c] = node;
            _targets[c] = channel.Property == CurveProperty.Custom && node is not null ? FindTarget(node.SceneObject, channel.PropertyName) : null;
            var resolved = node is not null && (channel.Property != CurveProperty.Custom || _targets[c] is not null);
            if (!resolved)
            {
                _unresolved.Add($"{_paths[channel.PathIndex]}: {channel.PropertyName}");
                continue;
            }

            if (captureRest && (!ReferenceEquals(node, wasNode) || !ReferenceEquals(_targets[c], wasTarget)))
            {
                _restValues[c] = Read(c);
            }

            _pose[c] = _restValues[c];
        }

        _restPending = !captureRest;
        Array.Clear(_pathNodes);
    }

    /// <summary>Samples the playing state and blends the fade source in front of it, then writes the result.</summary>
    public void Pose(in StatePlayback playing, FadeSource fade, in StatePlayback outgoing, float fadeWeight)
    {
        Sample(_target, playing);
        switch (fade)
        {
            case FadeSource.None:
                Array.Copy(_target, _pose, _pose.Length);
                break;
            case FadeSource.PlayingState:
                Sample(_source, outgoing);
                Blend(_source, fadeWeight);
                break;
            default:
                Blend(_held, fadeWeight);
                break;
        }

        Write();
    }

    /// <summary>Keeps the pose of the last frame, so an interrupted fade continues from where it was.</summary>
    public void HoldPose() => Array.Copy(_pose, _held, _pose.Length);

    private static ICurveTarget? FindTarget(SceneObject sceneObject, string propertyName)
    {
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is IAnimatedPropertyHost host && !sceneObject.GetComponentAt(i).IsDestroyed
                && host.FindAnimatedProperty(propertyName) is { } target)
            {
                return target;
            }
        }

        return null;
    }

    private void Sample(Vector4[] buffer, in StatePlayback playback)
    {
        Array.Copy(_restValues, buffer, buffer.Length);
        var curves = playback.State.Clip.Curves;
        var channels = playback.State.CurveChannels;
        var time = playback.ClipTime;
        for (var i = 0; i < channels.Length; i++)
        {
            buffer[channels[i]] = curves[i].Sample(time);
        }
    }

    private void Blend(Vector4[] from, float weight)
    {
        for (var c = 0; c < _pose.Length; c++)
        {
            _pose[c] = _channels[c].Interpolation switch
            {
                CurveInterpolation.Step => weight >= 0.5f ? _target[c] : from[c],
                var interpolation => AnimationCurve.Interpolate(from[c], _target[c], weight, interpolation),
            };
        }
    }

    private Vector4 Read(int channel)
    {
        var node = _channelNodes[channel]!;
        return _channels[channel].Property switch
        {
            CurveProperty.LocalPosition => VectorPacking.Pack(node.LocalPosition),
            CurveProperty.LocalRotation => VectorPacking.Pack(node.LocalRotation),
            CurveProperty.LocalScale => VectorPacking.Pack(node.LocalScale),
            CurveProperty.Shown => VectorPacking.Pack(node.SceneObject.IsShownSelf),
            _ => _targets[channel]!.Value,
        };
    }

    private void Write()
    {
        for (var c = 0; c < _channels.Length; c++)
        {
            var node = _channelNodes[c];
            if (node is null || node.SceneObject.IsDestroyed)
            {
                continue;
            }

            var value = _pose[c];
            switch (_channels[c].Property)
            {
                case CurveProperty.LocalPosition:
                    node.LocalPosition = VectorPacking.ToVector3(value);
                    break;
                case CurveProperty.LocalRotation:
                    node.LocalRotation = VectorPacking.ToQuaternion(value);
                    break;
                case CurveProperty.LocalScale:
                    node.LocalScale = VectorPacking.ToVector3(value);
                    break;
                case CurveProperty.Shown:
                    node.SceneObject.SetShown(VectorPacking.ToBool(value));
                    break;
                default:
                    if (_targets[c] is { } target)
                    {
                        target.Value = value;
                    }

                    break;
            }
        }
    }
}
