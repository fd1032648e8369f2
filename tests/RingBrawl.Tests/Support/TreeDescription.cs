/*
 * Turns a tree of scene objects into text, so that two runs can be compared as lists of lines. Of
 * makes the list and hands it to Describe, which adds an object's own line before recursing into
 * its children, so a parent comes before everything below it. Component details join the line in a
 * fixed sequence, and only when the object has that component.
 */
using System.Globalization;
using RingBrawl.Combat;
using RingBrawl.Crowd;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

/// <summary>
/// An object and everything below it, depth first, one line each: placement, visibility and the state of the
/// components that play (animators, bodies, fighters, spectators), to compare two runs line for line.
/// </summary>
internal static class TreeDescription
{
    public static List<string> Of(SceneObject root)
    {
        var lines = new List<string>();
        Describe(root, lines);
        return lines;
    }

    private static void Describe(SceneObject sceneObject, List<string> lines)
    {
        var node = sceneObject.Node;
        // The invariant culture keeps decimal separators the same on every machine.
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{sceneObject.Name} {sceneObject.Tag} shown={sceneObject.IsShownInHierarchy} at {node.Position} turned {node.Rotation} scaled {node.LocalScale} components={sceneObject.ComponentCount}");
        if (sceneObject.GetComponent<Spectator>() is { } spectator)
        {
            line += $" reaction={spectator.CurrentAnimState} changing={spectator.IsChanging} rushes={spectator.WillRush}";
        }

        if (sceneObject.GetComponent<AnimationController>() is { } animator)
        {
            // The R format writes the time so that it parses back to the same value; even a tiny
            // drift between runs shows.
            line += string.Create(CultureInfo.InvariantCulture, $" state={animator.CurrentStateName} {animator.CurrentNormalizedTime:R}");
        }

        if (sceneObject.GetComponent<SpectatorsController>() is { } controller)
        {
            line += $" spectators={controller.Spectators.Count}";
        }

        if (sceneObject.GetComponent<RigidBody>() is { } body)
        {
            line += string.Create(CultureInfo.InvariantCulture, $" moving {body.Velocity} spinning {body.AngularVelocity}");
        }

        if (sceneObject.GetComponent<Fighter>() is { } fighter)
        {
            line += $" health={fighter.Health}";
        }

        lines.Add(line);
        // Children go by index, so siblings in a different order also count as a difference.
        for (var i = 0; i < node.ChildCount; i++)
        {
            Describe(node.GetChild(i).SceneObject, lines);
        }
    }
}
