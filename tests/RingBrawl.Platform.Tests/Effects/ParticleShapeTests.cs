/*
 * Checks where particles are born and which way they fly for each emitter shape, and how they
 * follow their node in world and local space. The shape tests go through EmitFrom, which places
 * and turns the node, emits one batch and returns it before any time passes, so positions are
 * birth points and velocities are starting ones. They check both that no particle leaves the
 * allowed range and that the batch comes close to its edge.
 */
using System.Numerics;
using RingBrawl.Platform.Effects;

namespace RingBrawl.Platform.Tests.Effects;

public class ParticleShapeTests
{
    /// <summary>
    /// Slack for float rounding when an offset is measured against the shape radius.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Automatic play is off and the cap equals the count, so the batch holds just what Emit asked
    /// for. The start speed is not zero, since a zero velocity has no direction to measure. The
    /// shape callback runs last and can override these settings.
    /// </summary>
    private static Particle[] EmitFrom(Action<ParticleEffect> shape, Quaternion rotation, int count = 500)
    {
        var fixture = EffectScene.Create(effect =>
        {
            effect.PlayOnShown = false;
            effect.MaxParticles = count;
            effect.StartSpeed = RandomRange.Constant(1f);
            shape(effect);
        });
        // Set before Emit, and away from the world origin, so that a shape that ignored its node's
        // position would show.
        fixture.Holder.Node.LocalPosition = new Vector3(1f, 2f, 3f);
        fixture.Holder.Node.LocalRotation = rotation;
        fixture.Effect.Emit(count);
        return fixture.Effect.Particles.ToArray();
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos returns NaN,
    /// hence the clamp.
    /// </summary>
    private static float DegreesBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(EmitterShape.Cone, 0f)]
    [InlineData(EmitterShape.Cone, 30f)]
    [InlineData(EmitterShape.Cone, 60f)]
    [InlineData(EmitterShape.Fan, 0f)]
    [InlineData(EmitterShape.Fan, 50f)]
    [InlineData(EmitterShape.Fan, 90f)]
    public void A_cone_or_a_fan_emits_along_the_nodes_forward_within_its_angle(EmitterShape shape, float coneAngle)
    {
        // Turned a quarter about y, so forward is world +x and a mix-up of axes shows.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);

        var particles = EmitFrom(
            effect =>
            {
                effect.Shape = shape;
                effect.ConeAngle = coneAngle;
            },
            rotation);

        // A fan stays flat on its node's ground plane.
        if (shape == EmitterShape.Fan)
        {
            Assert.All(particles, particle => Assert.Equal(0f, particle.Velocity.Y, 4));
        }

        var angles = particles.Select(particle => DegreesBetween(particle.Velocity, forward)).ToArray();
        // Acos magnifies rounding near zero: a dot product one float step below 1 already reads as
        // about 0.02 degrees, so the 0 degree cases need this slack.
        Assert.All(angles, angle => Assert.InRange(angle, 0f, coneAngle + 0.05f));

        // The whole cone is used, not just its axis.
        Assert.True(angles.Max() >= coneAngle * 0.9f, $"widest tilt {angles.Max()} of {coneAngle}");
    }

    /// <summary>
    /// The setter limits the value to 90 degrees: 42 comes back unchanged, 120 comes back as 90.
    /// </summary>
    [Fact]
    public void The_cone_angle_reads_back_what_was_written_within_a_quarter_turn()
    {
        var fixture = EffectScene.Create(_ => { });

        fixture.Effect.ConeAngle = 42f;
        Assert.Equal(42f, fixture.Effect.ConeAngle);

        fixture.Effect.ConeAngle = 120f;
        Assert.Equal(90f, fixture.Effect.ConeAngle);
    }

    /// <summary>
    /// The sphere has no plane, and its zero vector makes the dot product 0 for any offset, so the
    /// flatness check passes for it without a special case.
    /// </summary>
    public static TheoryData<EmitterShape, Vector3> PlaneNormals => new()
    {
        // The plane each flat shape is born in, given by the axis its birth points never leave.
        { EmitterShape.Circle, Vector3.UnitY },
        { EmitterShape.Fan, Vector3.UnitY },
        { EmitterShape.Cone, Vector3.UnitZ },
        { EmitterShape.Sphere, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(PlaneNormals))]
    public void Birth_points_stay_inside_the_shape_radius_and_flat_shapes_in_their_plane(EmitterShape shape, Vector3 planeNormal)
    {
        const float radius = 0.5f;
        // Must match the position EmitFrom gives the node. The rotation is the identity here, so
        // the plane normals can be used as world axes.
        var origin = new Vector3(1f, 2f, 3f);

        var particles = EmitFrom(
            effect =>
            {
                effect.Shape = shape;
                effect.ShapeRadius = radius;
            },
            Quaternion.Identity);

        Assert.All(particles, particle =>
        {
            var offset = particle.Position - origin;
            Assert.True(offset.Length() <= radius + Tolerance, $"{offset} is outside the radius");
            Assert.Equal(0f, Vector3.Dot(offset, planeNormal), 4);
        });
        // At least one birth point must lie beyond 0.45, which a shape that emitted only from its
        // centre would fail.
        Assert.True(particles.Max(particle => (particle.Position - origin).Length()) > radius * 0.9f);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_behind_when_the_node_moves_and_local_ones_go_along(ParticleSpace space, float expectedX)
    {
        // Zero speed and zero radius leave the node's own movement as the only thing that can
        // change a particle's x.
        var fixture = EffectScene.Create(effect =>
        {
            effect.PlayOnShown = false;
            effect.SimulationSpace = space;
            effect.StartSpeed = RandomRange.Constant(0f);
            effect.StartLifetime = RandomRange.Constant(10f);
            effect.ShapeRadius = 0f;
        });
        fixture.Effect.Emit(3);

        // The move comes after Emit, so the particles were born at the old place. Local ones are
        // expected at x = 5, which shows that Particles reports world positions in either space.
        fixture.Holder.Node.Position = new Vector3(5f, 0f, 0f);
        fixture.Run(0.1f);

        Assert.All(fixture.Effect.Particles.ToArray(), particle => Assert.Equal(expectedX, particle.Position.X, 4));
    }
}
