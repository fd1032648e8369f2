using RingBrawl.Content.Crowd;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Arena;

/// <summary>
/// The crowd's and the fighters' objects are kept under the load: a level built from kept objects must play
/// exactly as one built anew, through a bout, its end and the next level's bout.
/// </summary>
public sealed class KeptTreesTests
{
    public static TheoryData<string> KeptTrees => new() { CrowdBuilder.Name, "player", "enemy" };

    [Theory]
    [MemberData(nameof(KeptTrees))]
    public void A_tree_built_from_kept_objects_plays_the_next_level_exactly_as_a_new_one(string tree)
    {
        var (kept, keptFirst, keptSecond) = PlayTwoLevels(tree, keepBuiltObjects: true);
        var (fresh, freshFirst, freshSecond) = PlayTwoLevels(tree, keepBuiltObjects: false);

        Assert.Same(keptFirst, keptSecond);
        Assert.NotSame(freshFirst, freshSecond);
        Assert.Equal(fresh.Count, kept.Count);
        for (var i = 0; i < fresh.Count; i++)
        {
            Assert.Equal(fresh[i], kept[i]);
        }
    }

    private static (List<string> State, SceneObject FirstLoad, SceneObject SecondLoad) PlayTwoLevels(string tree, bool keepBuiltObjects)
    {
        var level = ArenaLevel.Open(new MemoryStore(), keepBuiltObjects: keepBuiltObjects);
        level.StartBout();
        var first = Root(level, tree);

        // A victory leaves the rushers in the hall, the loser on the floor and reactions waiting when the level goes.
        level.RunFor(6f);
        level.Kill(level.Enemy);
        level.PressOn(level.VictoryMenu);
        var second = Root(level, tree);

        level.StartBout();
        level.RunFor(7f);
        level.Kill(level.Player);
        level.RunFor(1.5f);
        return (TreeDescription.Of(Root(level, tree)), first, second);
    }

    private static SceneObject Root(ArenaLevel level, string tree) => tree switch
    {
        "player" => level.Player.SceneObject,
        "enemy" => level.Enemy.SceneObject,
        _ => level.Find(tree),
    };
}
