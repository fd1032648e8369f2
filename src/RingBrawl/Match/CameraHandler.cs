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
    private readonly RoutinePool<CameraMove> _moves;

    public CameraHandler() => _moves = new RoutinePool<CameraMove>(() => new CameraMove(this));

    // Designer values: the content sets them where it adds the component.
    public Node? CameraAxis { set => _cameraAxis = value; }
    public Node? FinalAxisPosition { set => _finalAxisPosition = value; }
    public Node? FinalCameraPosition { set => _finalCameraPosition = value; }
    public Node? StartAxisPosition { set => _startAxisPosition = value; }
    public Node? StartCameraPosition { set => _startCameraPosition = value; }
    public Node? WinCameraPosition { set => _winCameraPosition = value; }

    /// <summary>The current scene's handler in the running engine; the next scene's replaces it when that scene is created.</summary>
    public static CameraHandler Instance => GameState.Current.Find<CameraHandler>()!;

    public override void EarlyStart()
    {
        _camera = Camera.FindMain(Engine)?.Node;
        _camera!.LocalPosition = _startCameraPosition!.LocalPosition;
        _camera.LocalRotation = _startCameraPosition.LocalRotation;
        _cameraAxis!.LocalRotation = _startAxisPosition!.LocalRotation;
    }

    /// <summary>Moves into the fighting pose; <paramref name="endingAction"/> (may be null) takes over near the end.</summary>
    public void RaiseCamera(float delay, float cameraSpeed, float axisSpeed, FrameRoutine? endingAction) =>
        StartTask(_moves.Next().For(delay, cameraSpeed, axisSpeed, _finalCameraPosition!, _finalAxisPosition!, endingAction));

    /// <summary>Moves into the winning pose while the axis turns back to its start rotation.</summary>
    public void LowerCamera(float delay, float cameraSpeed, float axisSpeed, FrameRoutine? endingAction) =>
        StartTask(_moves.Next().For(delay, cameraSpeed, axisSpeed, _winCameraPosition!, _startAxisPosition!, endingAction));

    protected override void OnCreate() => GameState.Of(Engine).Set(this);

    /// <summary>
    /// One move: after its delay, the camera and the axis close in on their targets each frame and snap onto them
    /// at the end; near the end, while the controls are disabled, the ending action is started in every step that
    /// passes (unless it still runs), until the action itself clears the flag.
    /// </summary>
    private sealed class CameraMove(CameraHandler handler) : DelayedRoutine("camera move")
    {
        private float _cameraSpeed;
        private float _axisSpeed;
        private Node _finalCamera = null!;
        private Node _finalAxis = null!;
        private FrameRoutine? _endingAction;

        public CameraMove For(float delay, float cameraSpeed, float axisSpeed, Node finalCamera, Node finalAxis, FrameRoutine? endingAction)
        {
            // Also a delay of 0 waits for the next frame: a move never steps in the frame that started it.
            Delay = Wait.ForRealTime(delay);
            _cameraSpeed = cameraSpeed;
            _axisSpeed = axisSpeed;
            _finalCamera = finalCamera;
            _finalAxis = finalAxis;
            _endingAction = endingAction;
            return this;
        }

        protected override Wait StepAfterDelay()
        {
            var camera = handler._camera!;
            var axis = handler._cameraAxis!;

            // Only the camera's position and the axis's rotation decide the end; the camera's own rotation follows.
            if (Vector3.Distance(camera.LocalPosition, _finalCamera.LocalPosition) > EndDistance
                || Geometry.Angle(axis.LocalRotation, _finalAxis.LocalRotation) > EndAngle)
            {
                var frameTime = handler.Time.FrameTime;
                camera.LocalPosition = Geometry.SlerpVector(camera.LocalPosition, _finalCamera.LocalPosition, _cameraSpeed * frameTime);
                camera.LocalRotation = Geometry.Slerp(camera.LocalRotation, _finalCamera.LocalRotation, _cameraSpeed * frameTime);
                axis.LocalRotation = Geometry.Slerp(axis.LocalRotation, _finalAxis.LocalRotation, _axisSpeed * frameTime);

                if (Vector3.Distance(camera.LocalPosition, _finalCamera.LocalPosition) < HandOverDistance
                    && Geometry.Angle(axis.LocalRotation, _finalAxis.LocalRotation) < HandOverAngle
                    && GameStates.DisableControls
                    && _endingAction is { IsRunning: false } ending)
                {
                    handler.StartTask(ending);
                }

                return Wait.NextFrame;
            }

            camera.LocalPosition = _finalCamera.LocalPosition;
            camera.LocalRotation = _finalCamera.LocalRotation;
            axis.LocalRotation = _finalAxis.LocalRotation;
            return Wait.Done;
        }

        protected override void OnEnd()
        {
            _finalCamera = null!;
            _finalAxis = null!;
            _endingAction = null;
        }
    }
}
