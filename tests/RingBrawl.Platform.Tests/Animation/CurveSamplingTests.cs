/*
 * Samples single curves directly, without an engine, to check how values are found between, before
 * and after keys. A sample comes back as four numbers whatever the property: positions use X and Y
 * here, rotations all four as a quaternion, and the shown flag only X.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Tests.Animation;

public class CurveSamplingTests
{
    private static readonly Quaternion Quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// At 2 s the time is half-way between the keys at 1 and 3 s, so y is half-way from 4 to 0
    /// while x stays at 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)] // before the first key the first key holds
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(2f, 2f, 2f)] // second span: y falls from 4 to 0
    [InlineData(5f, 2f, 0f)] // after the last key the last key holds
    public void Positions_move_in_straight_lines_between_keys(float time, float x, float y)
    {
        var clip = new AnimationClip("Move", 3f).Position("", (0f, Vector3.Zero), (1f, new Vector3(2f, 4f, 0f)), (3f, new Vector3(2f, 0f, 0f)));

        var sample = clip.Curves[0].Sample(time);

        Assert.Equal(x, sample.X, 5);
        Assert.Equal(y, sample.Y, 5);
    }

    [Theory]
    [InlineData(90f, 0.5f, 45f)]
    [InlineData(90f, 0.25f, 22.5f)]
    [InlineData(270f, 0.5f, -45f)] // 270° the long way is -90° the short way: the midpoint is -45°, not 135°
    public void Rotations_slerp_on_the_shorter_arc(float endDegrees, float time, float expectedDegrees)
    {
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, endDegrees * MathF.PI / 180f);
        var clip = new AnimationClip("Turn", 1f).Rotation("", (0f, Quaternion.Identity), (1f, end));

        var sample = clip.Curves[0].Sample(time);

        Assert.Equal(expectedDegrees, YawDegrees(new Quaternion(sample.X, sample.Y, sample.Z, sample.W)), 3);
    }

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    public void Shown_keys_step_without_blending(float time, bool shown)
    {
        var clip = new AnimationClip("Blink", 1f).Shown("", (0f, true), (0.5f, false), (1f, true));

        // The flag is carried as a number in X and read against 0.5. A key takes effect at exactly
        // its own time, so 0.5 s is already hidden.
        Assert.Equal(shown, clip.Curves[0].Sample(time).X >= 0.5f);
    }

    [Fact]
    public void A_single_key_holds_for_the_whole_clip()
    {
        // The key lies at 0.3 s, so the two samples check the time after it and the time before
        // it.
        var clip = new AnimationClip("Pose", 1f).Rotation("Hips", (0.3f, Quarter));

        Assert.Equal(Quarter.Y, clip.Curves[0].Sample(0.9f).Y, 5);
        Assert.Equal(Quarter.Y, clip.Curves[0].Sample(0f).Y, 5);
    }

    /// <summary>
    /// Turns the forward axis and measures its angle in the XZ plane, so it suits rotations about
    /// Y. Results lie between -180 and 180 degrees: a turn of 270 reads as -90.
    /// </summary>
    internal static float YawDegrees(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
