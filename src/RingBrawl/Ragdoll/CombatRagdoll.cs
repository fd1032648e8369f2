using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Ragdoll;

/// <summary>
/// Knocks its fighter down and gets it back up: the fighter falls as a pushed ragdoll and lies for a delay,
/// is pulled up by one bone to the stored height, and its bones then glide from the lifted pose into the
/// stored pose before the animation takes over again. While the fighter lies, its root slides under the
/// body, so what hangs on the root (its facing, the camera's target, the health bar) stays with it.
/// </summary>
public sealed class CombatRagdoll : Component
{
    public const string DefaultFileName = "PlayerSavedBonesData";

    public const string MissingPoseMessage = "Недостаточно данных о костях, что бы поставить их в требуемую позицию.";

    private const int BoneCapacity = 11;

    private Node? _skeletonArmature;
    private RigidBody? _liftBoneRigidbody;
    private string _fileName = DefaultFileName;
    private string _savePath = "";
    private string _loadPath = "";
    private SavedBonesData? _bonesData;
    private RagdollController? _ragdoll;
    private Fighter? _character;
    private AnimationController? _animator;
    private Node? _boneToLift;
    private Node? _hips;
    private Vector3 _liftedHipsPosition;
    private float _pushHeight = 1f;
    private float _heightToLift;
    private float _heightLiftThreshold;
    private float _liftForce;
    private float _bonesPlacingSpeed;
    private float _timePassed;
    private readonly List<Node> _bones = new(BoneCapacity);
    private List<Vector3> _animBonesPositions = new(BoneCapacity);
    private List<Quaternion> _animBonesRotations = new(BoneCapacity);
    private readonly List<Vector3> _liftedBonesPositions = new(BoneCapacity);
    private readonly List<Quaternion> _liftedBonesRotations = new(BoneCapacity);
    private TaskHandle _knockingDown;
    private TaskHandle _lifting;
    private TaskHandle _placingBones;
    private readonly RoutinePool<LyingDown> _lyingDowns;
    private readonly RoutinePool<Lifting> _liftings;
    private readonly RoutinePool<PlacingBones> _bonePlacings;

    public CombatRagdoll()
    {
        _lyingDowns = new RoutinePool<LyingDown>(() => new LyingDown(this));
        _liftings = new RoutinePool<Lifting>(() => new Lifting(this));
        _bonePlacings = new RoutinePool<PlacingBones>(() => new PlacingBones(this));
    }

    // Designer values: the content sets them where it adds the component.
    public string FileName { set => _fileName = value; }
    public RigidBody? LiftBoneRigidbody { set => _liftBoneRigidbody = value; }
    public string LoadPath { set => _loadPath = value; }

    /// <summary>The skeleton's root, as the scene wired it; the sequence itself works on the ragdoll's bones.</summary>
    public Node? SkeletonArmature { get => _skeletonArmature; set => _skeletonArmature = value; }

    /// <summary>The folder a content tool writes the pose asset to; the game only reads it from <see cref="AssetPath"/>.</summary>
    public string SavePath { get => _savePath; set => _savePath = value; }

    /// <summary>Where the pose asset is read from: the load folder followed directly by the asset's name.</summary>
    public string AssetPath => _loadPath + _fileName;

    /// <summary>Seconds the fighter has lain since the last knockdown, paused time left out.</summary>
    public float TimePassed => _timePassed;

    /// <summary>The lying-down task has been started and has not handed over to the lift (a defeat leaves it so).</summary>
    public bool IsLyingDown => !_knockingDown.IsEmpty;

    public bool IsLifting => _lifting.IsRunning;

    public bool IsPlacingBones => _placingBones.IsRunning;

    /// <summary>The knockdown event: throws the fighter back and up as a ragdoll and (re)starts its time on the floor.</summary>
    public void KnockDown(float pushForce, float getUpDelay)
    {
        var character = _character!;
        if (!character.IsDead)
        {
            if (!character.Ragdolled)
            {
                _animator!.Enabled = false;
                _ragdoll!.ActivateRagdoll();
                character.Ragdolled = true;
                _knockingDown = StartTask(_lyingDowns.Next().For(getUpDelay));
            }
            else if (_knockingDown.IsEmpty)
            {
                // Caught while being lifted or while the bones glide back: down again, and the full delay anew.
                StopAllTasks();
                _ragdoll!.ActivateRagdoll();
                _knockingDown = StartTask(_lyingDowns.Next().For(getUpDelay));
            }
        }

        // From the opponent through a point above the fighter: thrown back and upwards.
        var opponent = character.Opponent?.Node.Position ?? character.Node.Position - character.Node.Forward;
        var direction = Geometry.Normalize(character.Node.Position + (Vector3.UnitY * _pushHeight) - opponent);
        _ragdoll!.PushRagdoll(pushForce, direction);
        GameStates.DisableControls = false;

        // Also for a fighter that already lay: a second knockdown lengthens the time on the floor.
        _timePassed = 0f;
    }

    protected override void OnSceneStart()
    {
        CombatEventsManager.Instance.OnKnockingDown += KnockDown;
        StatesEventsManager.Instance.OnDefeat += StopAllTasks;

        _character = SceneObject.GetComponent<Fighter>();
        _boneToLift = _liftBoneRigidbody?.Node;
        _animator = SceneObject.GetComponent<AnimationController>();
        _ragdoll = SceneObject.GetComponent<RagdollController>();

        _liftForce = RagdollSettings.LiftForce;
        _heightLiftThreshold = RagdollSettings.LiftHeightThreshold;
        _bonesPlacingSpeed = RagdollSettings.BonesPlacingSpeed;

        _bones.Clear();
        var ragdollBones = _ragdoll?.RagdollBones ?? [];
        foreach (var bone in ragdollBones)
        {
            _bones.Add(bone.Node);
        }

        _bonesData = LoadPose(ragdollBones);
        if (_bonesData is not null)
        {
            _animBonesPositions = _bonesData.AnimBonesPositions;
            _animBonesRotations = _bonesData.AnimBonesRotations;
            _heightToLift = _bonesData.HeightToLift;
        }

        _hips = _bones.Count > 0 ? _bones[0] : null;
    }

    /// <summary>While the fighter lies, the root slides under the hips without moving the body.</summary>
    protected override void OnFrame()
    {
        if (_character is not { Ragdolled: true } || _knockingDown.IsEmpty || _hips is null)
        {
            return;
        }

        _liftedHipsPosition = _hips.Position;
        var root = Node.Position;
        Node.Position = new Vector3(_liftedHipsPosition.X, root.Y, _liftedHipsPosition.Z);

        // Moving the root moved the hips (and the bones below them) with it; this puts them back.
        _hips.Position = _liftedHipsPosition;
    }

    /// <summary>
    /// The asset is content of the fighter's model. One that cannot be read is reported, and the fighter then
    /// cannot get up (the placing step reports the missing pose); it does not stop the bout from starting.
    /// </summary>
    private SavedBonesData? LoadPose(IReadOnlyList<RagdollBone> ragdollBones)
    {
        try
        {
            return SavedBonesDataFile.Load(AssetPath, ragdollBones);
        }
        catch (SavedBonesDataException error)
        {
            Log(error.Message);
            return null;
        }
    }

    private void Lift()
    {
        var bone = _boneToLift!.Position;
        _lifting = StartTask(_liftings.Next().For(new Vector3(bone.X, _heightToLift, bone.Z)));
    }

    private void SetBonesToAnimPositions()
    {
        if (_bones.Count == 0 || _animBonesPositions.Count == 0 || _animBonesRotations.Count == 0)
        {
            // The fighter stays down: ragdolled with the ragdoll off and the animation disabled.
            Log(MissingPoseMessage);
            return;
        }

        _liftedBonesPositions.Clear();
        _liftedBonesRotations.Clear();
        foreach (var bone in _bones)
        {
            _liftedBonesPositions.Add(bone.LocalPosition);
            _liftedBonesRotations.Add(bone.LocalRotation);
        }

        _placingBones = StartTask(_bonePlacings.Next());
    }

    private void Log(string message) => Engine.Log.Error(message);

    /// <summary>The time on the floor, on the game clock; a second knockdown starts it again (<see cref="KnockDown"/>).</summary>
    private sealed class LyingDown(CombatRagdoll ragdoll) : FrameRoutine("knockdown lying")
    {
        private float _getUpDelay;

        public LyingDown For(float getUpDelay)
        {
            _getUpDelay = getUpDelay;
            return this;
        }

        protected override void OnStart() => ragdoll._timePassed = 0f;

        protected override Wait Step()
        {
            if (ragdoll._timePassed < _getUpDelay)
            {
                ragdoll._timePassed += ragdoll.GameClock.DeltaTime;
                return Wait.NextFrame;
            }

            ragdoll.Lift();
            ragdoll._knockingDown = default;
            return Wait.Done;
        }
    }

    /// <summary>Pulls the lifted bone up every physics step until it is high enough; while the game clock stands still, it only waits.</summary>
    private sealed class Lifting(CombatRagdoll ragdoll) : FrameRoutine("knockdown lift")
    {
        private Vector3 _target;
        private Vector3 _direction;

        public Lifting For(Vector3 target)
        {
            _target = target;
            return this;
        }

        protected override void OnStart() => _direction = Geometry.Normalize(_target - ragdoll._boneToLift!.Position);

        protected override Wait Step()
        {
            if (ragdoll._boneToLift!.Position.Y < ragdoll._heightToLift * ragdoll._heightLiftThreshold)
            {
                if (!ragdoll.GameClock.IsRunning)
                {
                    return Wait.NextFrame;
                }

                ragdoll._liftBoneRigidbody!.AddVelocityChange(_direction * ragdoll._liftForce);
                return Wait.PhysicsStep;
            }

            ragdoll._ragdoll!.DisableRagdoll();
            ragdoll.SetBonesToAnimPositions();
            ragdoll._lifting = default;
            return Wait.Done;
        }
    }

    /// <summary>The last pose written is that of the last step not above 1; the animation takes over from there.</summary>
    private sealed class PlacingBones(CombatRagdoll ragdoll) : FrameRoutine("knockdown bone placing")
    {
        private int _count;
        private float _step;

        protected override void OnStart()
        {
            _count = Math.Min(ragdoll._bones.Count, Math.Min(ragdoll._animBonesPositions.Count, ragdoll._animBonesRotations.Count));
            _step = 0f;
        }

        protected override Wait Step()
        {
            if (!(_step <= 1f))
            {
                ragdoll._animator!.Enabled = true;
                ragdoll._animator.Rebind();
                ragdoll._character!.Ragdolled = false;
                ragdoll._placingBones = default;
                return Wait.Done;
            }

            if (!ragdoll.GameClock.IsRunning)
            {
                return Wait.NextFrame;
            }

            var bones = ragdoll._bones;
            for (var i = 0; i < _count; i++)
            {
                bones[i].LocalPosition = Geometry.SlerpVector(ragdoll._liftedBonesPositions[i], ragdoll._animBonesPositions[i], _step);
                bones[i].LocalRotation = Geometry.Slerp(ragdoll._liftedBonesRotations[i], ragdoll._animBonesRotations[i], _step);
            }

            _step += ragdoll._bonesPlacingSpeed * ragdoll.Time.FrameTime;
            return Wait.NextFrame;
        }
    }
}
