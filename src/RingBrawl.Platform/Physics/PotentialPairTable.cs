using System.Reflection;
using Jitter2.Collision;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Sizes the solver's table of potential contact pairs for a world of a few dozen volumes. The solver starts it at
/// 16,384 slots and walks every slot in each of its steps, four times a physics step here, which alone cost more
/// than everything else a standing bout asks of it; an arena has at most a few hundred pairs. The table still
/// grows by itself past half full, so a crowded world only falls back to the solver's own size.
/// </summary>
internal static class PotentialPairTable
{
    /// <summary>Slots for 256 pairs before the table grows: every pair of two fighters' bones and the ring's volumes.</summary>
    public const int Slots = 512;

    /// <summary>
    /// Swaps in a smaller, empty table while the world has no pairs yet. The table is the solver's private state, so
    /// a version of it laid out otherwise is left as it is: the world works the same, only slower.
    /// </summary>
    public static void Shrink(DynamicTree tree)
    {
        if (tree.HashSetInfo.Count != 0 || tree.HashSetInfo.TotalSize <= Slots)
        {
            return;
        }

        // Named in full so that a trimmed or natively compiled build keeps the field it is looked up by.
        var tableField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
        var slotsField = Type.GetType("Jitter2.Collision.PairHashSet, Jitter2")?.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);
        var table = tableField?.GetValue(tree);
        if (table is null || slotsField is null || !slotsField.DeclaringType!.IsInstanceOfType(table) || slotsField.GetValue(table) is not Array slots)
        {
            return;
        }

        slotsField.SetValue(table, Array.CreateInstanceFromArrayType(slots.GetType(), Slots));
    }
}
