using System.Numerics;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The victory's confetti: a burst of paper squares thrown up over the winner that flutters down around it.
/// One emitter per colour, all under one object that the outcome shows; showing it plays them. The throw
/// stays narrow: the victory's camera comes down close behind the winner, and a square falling past the lens
/// would fill the screen.
/// </summary>
internal static class ConfettiContent
{
    public const float Height = 3.4f;

    private static readonly Rgba[] Colours =
    [
        Rgba.FromRgb(0xFFC83D),
        Rgba.FromRgb(0xFF4D61),
        Rgba.FromRgb(0x3FA7F5),
        Rgba.FromRgb(0x5FE07A),
        Rgba.FromRgb(0xF4F6FA),
    ];

    public static SceneObject Build(Scene scene, SceneObject parent)
    {
        var confetti = scene.CreateObject("Confetti", parent);
        confetti.Node.LocalPosition = new Vector3(0f, Height, 0f);

        // Thrown upwards: the cone's axis is the emitter's forward, turned to point up.
        confetti.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        foreach (var colour in Colours)
        {
            var emitter = scene.CreateObject("Confetti Paper", confetti).AddComponent<ParticleEffect>();
            emitter.Looping = false;
            emitter.Duration = 1.6f;
            emitter.EmissionRate = 20f;
            emitter.Bursts.Add(new ParticleBurst(0f, 34));
            emitter.MaxParticles = 80;
            emitter.Shape = EmitterShape.Cone;
            emitter.ShapeRadius = 0.4f;
            emitter.ConeAngle = 40f;
            emitter.StartSpeed = new RandomRange(1.2f, 3f);
            emitter.StartLifetime = new RandomRange(2.6f, 3.6f);
            emitter.StartSize = new RandomRange(0.04f, 0.07f);
            emitter.StartColor = colour;
            emitter.GravityModifier = 0.3f;
            emitter.Blend = ParticleBlend.Alpha;
            emitter.SoftEdge = false;
            emitter.FadeOverLifetime = false;
            emitter.EndSizeMultiplier = 0.7f;

            // Hidden until a victory, so its storage would otherwise be made in the frame the confetti flies.
            emitter.ReserveStorage();
        }

        confetti.SetShown(false);
        return confetti;
    }
}
