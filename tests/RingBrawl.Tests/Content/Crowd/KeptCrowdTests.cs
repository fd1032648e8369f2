using System.Globalization;
using RingBrawl.Content.Crowd;
using RingBrawl.Crowd;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Crowd;

/// <summary>
/// The crowd's objects are kept under the load: a crowd built from kept objects must play exactly as one built
/// anew, through a bout, its end and the next level's bout.
/// </summary>
public sealed class KeptCrowdTests
{
    [Fact]
    public void A_crowd_built_from_kept_objects_plays_the_next_level_exactly_as_a_new_one()
    {
        var (kept, keptFirst, keptSecond) = PlayTwoLevels(keepBuiltObjects: true);
        var (fresh, freshFirst, freshSecond) = PlayTwoLevels(keepBuiltObjects: false);

        Assert.Same(keptFirst, keptSecond);
        Assert.NotSame(freshFirst, freshSecond);
        Assert.Equal(fresh.Count, kept.Count);
        for (var i = 0; i < fresh.Count; i++)
        {
            Assert.Equal(fresh[i], kept[i]);
        }
    }

    private static (List<string> State, SceneObject FirstLoad, SceneObject SecondLoad) PlayTwoLevels(bool keepBuiltObjects)
    {
        var level = ArenaLevel.Open(new MemoryStore(), keepBuiltObjects: keepBuiltObjects);
        level.StartBout();
        var first = level.Find("Spectator 1");

        // A victory leaves the rushers in the hall and reactions waiting on their delays when the level goes.
        level.RunFor(6f);
        level.Kill(level.Enemy);
        level.PressOn(level.VictoryMenu);
        var second = level.Find("Spectator 1");

        level.StartBout();
        level.RunFor(7f);
        level.Kill(level.Player);
        level.RunFor(1.5f);
        return (Describe(level.Find(CrowdBuilder.Name)), first, second);
    }

    /// <summary>Every object of the crowd depth first: its placement, visibility and the state of its components.</summary>
    private static List<string> Describe(SceneObject crowd)
    {
        var lines = new List<string>();
        Describe(crowd, lines);
        return lines;
    }

    private static void Describe(SceneObject sceneObject, List<string> lines)
    {
        var node = sceneObject.Node;
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{sceneObject.Name} {sceneObject.Tag} shown={sceneObject.IsShownInHierarchy} at {node.Position} turned {node.Rotation} scaled {node.LocalScale} components={sceneObject.ComponentCount}");
        if (sceneObject.GetComponent<Spectator>() is { } spectator)
        {
            line += $" reaction={spectator.CurrentAnimState} changing={spectator.IsChanging} rushes={spectator.WillRush}";
        }

        if (sceneObject.GetComponent<AnimationController>() is { } animator)
        {
            line += string.Create(CultureInfo.InvariantCulture, $" state={animator.CurrentStateName} {animator.CurrentNormalizedTime:R}");
        }

        if (sceneObject.GetComponent<SpectatorsController>() is { } controller)
        {
            line += $" spectators={controller.Spectators.Count}";
        }

        lines.Add(line);
        for (var i = 0; i < node.ChildCount; i++)
        {
            Describe(node.GetChild(i).SceneObject, lines);
        }
    }
}
