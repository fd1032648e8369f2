using System.Numerics;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// Where a foot stands, in the body node's space (y is the height of the ankle above the ground), and how the
/// shoe is turned: its heading about y and its pitch (positive lifts the toes, negative lifts the heel).
/// </summary>
internal readonly record struct FootPlant(Vector3 Ankle, float Heading = 0f, float Pitch = 0f)
{
    public static FootPlant Lerp(FootPlant a, FootPlant b, float t) => new(
        Vector3.Lerp(a.Ankle, b.Ankle, t),
        a.Heading + ((b.Heading - a.Heading) * t),
        a.Pitch + ((b.Pitch - a.Pitch) * t));

    public FootPlant Mirrored() => new(new Vector3(-Ankle.X, Ankle.Y, Ankle.Z), -Heading, Pitch);
}
