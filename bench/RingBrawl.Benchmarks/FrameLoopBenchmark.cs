using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingBrawl.Platform;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Benchmarks;

/// <summary>
/// One steady frame of a busy scene: 500 components with per-frame, physics-step and after-animation
/// work, and 50 frame tasks parked on every kind of wait. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 3 });
        _engine.RegisterScene("Bench", BuildScene);
        _engine.LoadScene(0);
        for (var i = 0; i < 120; i++)
        {
            _engine.Frame(1f / 60f);
        }
    }

    [Benchmark]
    public void OneFrame() => _engine.Frame(1f / 60f);

    private static void BuildScene(Scene scene)
    {
        for (var i = 0; i < 500; i++)
        {
            var sceneObject = scene.CreateObject($"Spinner {i}");
            // Lays the objects out in rows of 20; the integer division gives the row, so object 47
            // stands at x = 7, z = 2.
            sceneObject.Node.LocalPosition = new Vector3(i % 20, 0f, i / 20);
            // The remainder splits the 500 objects into 167 spinners, 167 steppers and 166
            // followers.
            switch (i % 3)
            {
                case 0:
                    sceneObject.AddComponent<Spinner>();
                    break;
                case 1:
                    sceneObject.AddComponent<Stepper>();
                    break;
                default:
                    sceneObject.AddComponent<Follower>();
                    break;
            }

            if (i % 10 == 0)
            {
                // Objects 0, 10, 20 and 30 get kinds 0 to 3, object 40 starts again at 0, and so
                // on for 50 runners.
                sceneObject.AddComponent<TaskRunner>().Kind = (i / 10) % 4;
            }
        }
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame() =>
            Node.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.FrameTime), Space.Self);
    }

    private sealed class Stepper : Component
    {
        private Vector3 _velocity = new(0.1f, 0f, 0f);

        protected override void OnPhysicsStep()
        {
            Node.Position += _velocity * Time.FrameTime;
            // The highest starting x is 19, so at 0.1 units a second a stepper needs about 110 s
            // of simulated time to reach this turning point.
            if (Node.Position.X > 30f)
            {
                _velocity = -_velocity;
            }
        }
    }

    private sealed class Follower : Component
    {
        /// <summary>
        /// Computed afresh from game time, so the scale stays between 0.9 and 1.1 and no rounding
        /// error builds up.
        /// </summary>
        protected override void OnAfterAnimation() => Node.LocalScale = Vector3.One * (1f + (0.1f * MathF.Sin(Time.GameTime)));
    }

    private sealed class TaskRunner : Component
    {
        public int Kind { get; set; }

        protected override void OnSceneStart() => StartTask(new Loop(this));

        /// <summary>Waits, for ever, in the way its runner's kind says: frames, real time, physics steps or an ended task.</summary>
        private sealed class Loop(TaskRunner runner) : FrameRoutine("benchmark loop")
        {
            private bool _waitedFrame;

            protected override Wait Step()
            {
                switch (runner.Kind)
                {
                    case 0:
                        return Wait.NextFrame;
                    case 1:
                        return Wait.ForRealTime(runner.Random.Range(0f, 0.1f));
                    case 2:
                        return Wait.PhysicsStep;
                    default:
                        // A frame, then a wait for a task that never ran, which ends at once.
                        _waitedFrame = !_waitedFrame;
                        return _waitedFrame ? Wait.NextFrame : Wait.For(default);
                }
            }
        }
    }
}
