using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// Puts the camera in its start pose and moves it between the rig's poses on request: up into the fighting
/// pose when the bout starts, down into the winning pose after a victory. The poses are marker nodes whose
/// local values are copied as they are, so a camera marker sits in the camera's parent space and an axis
/// marker in the axis's. A move may hand over to an ending action once the camera is nearly in place.
/// </summary>
public sealed class CameraHandler : MonoCustom
{
    /// <summary>A move ends, snapping onto its targets, once the camera is this close and the axis this near.</summary>
    public const float EndDistance = 0.01f;

    public const float EndAngle = 0.1f;

    /// <summary>Close enough, while the controls are still disabled, for the ending action to take over.</summary>
    public const float HandOverDistance = 2.5f;

    public const float HandOverAngle = 5f;

    private Node? _cameraAxis;
    private Node? _winCameraPosition;
    private Node? _startCameraPosition;
    private Node? _finalCameraPosition;
    private Node? _startAxisPosition;
    private Node? _finalAxisPosition;
    private Node? _camera;

    // Designer values: the content sets them where it adds the component.
    public Node? CameraAxis { set => _cameraAxis = value; }
    public Node? FinalAxisPosition { set => _finalAxisPosition = value; }
    public Node? FinalCameraPosition { set => _finalCameraPosition = value; }
    public Node? StartAxisPosition { set => _startAxisPosition = value; }
    public Node? StartCameraPosition { set => _startCameraPosition = value; }
    public Node? WinCameraPosition { set => _winCameraPosition = value; }

    /// <summary>The current scene's handler; the next scene's replaces it when that scene is created.</summary>
    public static CameraHandler Instance { get; private set; } = null!;

    public override void EarlyStart()
    {
        _camera = Camera.FindMain(Engine)?.Node;
        _camera!.LocalPosition = _startCameraPosition!.LocalPosition;
        _camera.LocalRotation = _startCameraPosition.LocalRotation;
        _cameraAxis!.LocalRotation = _startAxisPosition!.LocalRotation;
    }

    /// <summary>Moves into the fighting pose; <paramref name="endingAction"/> (may be null) takes over near the end.</summary>
    public void RaiseCamera(float delay, float cameraSpeed, float axisSpeed, IEnumerator<Wait>? endingAction) =>
        StartTask(SetCameraPosition(delay, cameraSpeed, axisSpeed, _finalCameraPosition!, _finalAxisPosition!, endingAction));

    /// <summary>Moves into the winning pose while the axis turns back to its start rotation.</summary>
    public void LowerCamera(float delay, float cameraSpeed, float axisSpeed, IEnumerator<Wait>? endingAction) =>
        StartTask(SetCameraPosition(delay, cameraSpeed, axisSpeed, _winCameraPosition!, _startAxisPosition!, endingAction));

    protected override void OnCreate() => Instance = this;

    private IEnumerator<Wait> SetCameraPosition(
        float delay,
        float cameraSpeed,
        float axisSpeed,
        Node finalCameraPosition,
        Node finalAxisPosition,
        IEnumerator<Wait>? endingAction)
    {
        // Also a delay of 0 waits for the next frame: a move never steps in the frame that started it.
        yield return Wait.ForSeconds(delay);

        var camera = _camera!;
        var axis = _cameraAxis!;

        // Only the camera's position and the axis's rotation decide the end; the camera's own rotation follows.
        while (Vector3.Distance(camera.LocalPosition, finalCameraPosition.LocalPosition) > EndDistance
            || Geometry.Angle(axis.LocalRotation, finalAxisPosition.LocalRotation) > EndAngle)
        {
            var frameTime = Time.FrameTime;
            camera.LocalPosition = Geometry.SlerpVector(camera.LocalPosition, finalCameraPosition.LocalPosition, cameraSpeed * frameTime);
            camera.LocalRotation = Geometry.Slerp(camera.LocalRotation, finalCameraPosition.LocalRotation, cameraSpeed * frameTime);
            axis.LocalRotation = Geometry.Slerp(axis.LocalRotation, finalAxisPosition.LocalRotation, axisSpeed * frameTime);

            // Started again in every step that passes, until the action itself clears the flag.
            if (Vector3.Distance(camera.LocalPosition, finalCameraPosition.LocalPosition) < HandOverDistance
                && Geometry.Angle(axis.LocalRotation, finalAxisPosition.LocalRotation) < HandOverAngle
                && GameStates.DisableControls
                && endingAction is not null)
            {
                StartTask(endingAction);
            }

            yield return Wait.NextFrame;
        }

        camera.LocalPosition = finalCameraPosition.LocalPosition;
        camera.LocalRotation = finalCameraPosition.LocalRotation;
        axis.LocalRotation = finalAxisPosition.LocalRotation;
    }
}
