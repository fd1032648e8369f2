using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Hud;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>A flurry of blows on the enemy as the fighting view shows it: the numbers climb beside each other, clear of the enemy's bar.</summary>
public sealed class DamageNumberFramingTests
{
    /// <summary>Two digits across, about as wide as the label's figures are.</summary>
    private const float FiguresHalfWidth = 0.2f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    public void The_numbers_of_a_flurry_stack_neither_on_each_other_nor_on_the_enemys_bar(int width, int height)
    {
        var bout = FramedBout.Start(width, height);
        GameStates.DisableControls = true;
        var player = new Vector3(0f, ArenaScenery.CanvasHeight, 0.2f);
        var enemy = new Vector3(0f, ArenaScenery.CanvasHeight, 1.4f);
        FramedBout.Stand(bout.Player, player, enemy);
        FramedBout.Stand(bout.Enemy, enemy, player);
        bout.Aim(player, Geometry.ToEuler(bout.Player.Node.Rotation).Y, FramedBout.Fighting);
        var numbers = new List<DamageMessage>();
        bout.Enemy.SceneObject.GetComponentsInChildren(numbers, includeHidden: true);
        var problems = new List<string>();

        // A blow every 0.3 s for two seconds, a little faster than a fighter punches (every 0.37 s or more).
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 18 == 0)
            {
                CombatEventsManager.Instance.ToDealDamage(bout.Enemy, 18);
            }

            bout.Run(FramedBout.FrameTime);
            var bar = bout.BarBox(bout.Enemy);
            var shown = numbers.Where(number => number.SceneObject.IsShownSelf).Select(number => (number.SceneObject.Name, Box: FiguresBox(bout, number))).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                if (shown[i].Box.Overlaps(bar))
                {
                    problems.Add($"frame {frame}: {shown[i].Name} ({shown[i].Box}) on the enemy's bar ({bar})");
                }

                for (var j = i + 1; j < shown.Count; j++)
                {
                    if (shown[i].Box.Overlaps(shown[j].Box))
                    {
                        problems.Add($"frame {frame}: {shown[i].Name} ({shown[i].Box}) on {shown[j].Name} ({shown[j].Box})");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems.Take(12)));
    }

    /// <summary>Where a number's figures show: round its middle, in the plane it turns to the camera.</summary>
    private static ViewportBox FiguresBox(FramedBout bout, DamageMessage number)
    {
        var node = number.Node;
        var side = node.Right * FiguresHalfWidth;
        var up = node.Up * (DamageNumbersBuilder.FigureHeight / 2f);
        var middle = node.Position;
        return bout.View.Box([middle + side + up, middle + side - up, middle - side + up, middle - side - up]);
    }
}
