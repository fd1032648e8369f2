/*
 * Checks the stored pose a fighter's ragdoll is matched against: that it survives writing and
 * loading, that the shipped file still fits the model, and that unusable files are refused with a
 * helpful message. SavedBonesDataWriter.Create supplies the expected pose, taken from the model on
 * each call. Tests of altered files go through WriteWith, which serialises that pose, lets the
 * test edit the JSON text and saves it, and then load the result against the ragdoll's bone names.
 * The text edits depend on the exact layout that Serialize produces.
 */
using System.Numerics;
using RingBrawl.Content.Fighters;
using RingBrawl.Ragdoll;
using RingBrawl.Tests.Content.Fighters;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Ragdoll;

public sealed class SavedBonesDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees a file written
    /// by another, and Dispose runs after each.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_written_pose_loads_back_with_the_same_height_positions_and_rotations_for_the_fighters_ragdoll()
    {
        var (made, names) = SavedBonesDataWriter.Create();
        var written = SavedBonesDataWriter.Write(_folder.PathOf(SavedBonesDataFile.PlayerAssetName));
        var ragdoll = ArenaRig.Load().Player.Ragdoll.RagdollBones;

        // The path is given without an extension here, while WriteWith returns one that has it;
        // Load accepts both.
        var loaded = SavedBonesDataFile.Load(_folder.PathOf(SavedBonesDataFile.PlayerAssetName), ragdoll);

        Assert.EndsWith(".json", written, StringComparison.Ordinal);
        Assert.Equal(FighterSkeleton.RagdollBones.Select(bone => bone.ToString()), names);
        // With a tolerance of 0, heights and positions must come back from the JSON text as
        // exactly the same floats.
        AssertSame(made, loaded, 0f);
    }

    [Fact]
    public void The_shipped_pose_is_the_one_the_player_model_stands_in_now()
    {
        var (made, _) = SavedBonesDataWriter.Create();

        var shipped = SavedBonesDataFile.Load(SavedBonesDataFile.ShippedPlayerAsset, ArenaRig.Load().Player.Ragdoll.RagdollBones);

        // A failure here means the model or its stance changed: run the game with --write-pose-asset
        // src/RingBrawl/Content/PlayerSavedBonesData and commit the new file.
        AssertSame(made, shipped, 1e-5f);
    }

    [Fact]
    public void The_pose_is_the_standing_fighting_stance_and_the_lift_reaches_the_standing_trunk()
    {
        var arena = ArenaRig.Load();
        var (pose, _) = SavedBonesDataWriter.Create();

        // Entries follow the ragdoll's bone order, in which the hips come first.
        var hips = pose.AnimBonesPositions[0];
        Assert.InRange(hips.Y, 0.85f, 1f);
        // The lift height has to be within 0.1 of the height of the bone that takes the push, in
        // the arena's standing player.
        Assert.InRange(pose.HeightToLift, arena.Player.PushBone.Node.Position.Y - 0.1f, arena.Player.PushBone.Node.Position.Y + 0.1f);
        Assert.All(pose.AnimBonesRotations, rotation => Assert.Equal(1f, rotation.Length(), 4));
    }

    [Fact]
    public void A_pose_with_an_entry_missing_is_refused_with_both_counts_and_what_to_do()
    {
        // Removing the last entry leaves a comma behind the one before it. The second Replace
        // takes that comma out; otherwise the file would be refused as invalid JSON and never
        // reach the count of 10 against 11.
        var path = WriteWith(json => json.Replace(LastEntryOf(json), "", StringComparison.Ordinal).Replace("},\n  ]", "}\n  ]", StringComparison.Ordinal));

        var error = Assert.Throws<SavedBonesDataException>(() => SavedBonesDataFile.Load(path, RagdollNames()));

        Assert.Equal(
            "PlayerSavedBonesData.json holds 10 bones but the fighter's ragdoll has 11 bones (Hips, Spine, Head, LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm, LeftUpperLeg, LeftLowerLeg, RightUpperLeg, RightLowerLeg); write it anew from the model with --write-pose-asset.",
            error.Message);
    }

    [Fact]
    public void Entries_past_the_last_bone_are_left_out()
    {
        var (made, _) = SavedBonesDataWriter.Create();
        var path = WriteWith(json =>
        {
            // The last entry has no comma after it, so its line break is cut, a comma and a new
            // line are added, and a copy named Tail follows. That makes 12 entries for 11 bones,
            // and Tail matches no bone of the ragdoll.
            var last = LastEntryOf(json);
            var extra = last.Replace("RightLowerLeg", "Tail", StringComparison.Ordinal);
            return json.Replace(last, last.TrimEnd('\n') + ",\n" + extra, StringComparison.Ordinal);
        });

        var loaded = SavedBonesDataFile.Load(path, RagdollNames());

        AssertSame(made, loaded, 1e-6f);
    }

    /// <summary>
    /// Each row holds the name of the damage, the text to find and its replacement parted by a bar,
    /// and a piece of the expected message. Entries count from 0, so the spine is entry 1, after
    /// the hips. The short rotation drops a leading "0, " and so leaves three numbers of four.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { "bones swapped", "\"name\": \"Head\"|\"name\": \"Spine\"", "entry 1 is for the bone 'Head' but bone 1 of the fighter's ragdoll is 'Spine'" },
        { "no lift height", "\"heightToLift\"|\"height\"", "expected an object with a number \"heightToLift\"" },
        { "a short rotation", "\"rotation\": [0, |\"rotation\": [", "needs a \"rotation\" of 4 numbers" },
        { "not JSON", "{|[", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_pose_file_is_refused_with_a_message_that_says_what_is_wrong(string damage, string swap, string expected)
    {
        var parts = swap.Split('|');
        // Swapping bones needs both names changed, which a single replacement cannot do, so that
        // row goes by its name and its swap text is not used.
        var path = WriteWith(json => damage == "bones swapped" ? SwapNames(json) : ReplaceFirst(json, parts[0], parts[1]));

        var error = Assert.Throws<SavedBonesDataException>(() => SavedBonesDataFile.Load(path, RagdollNames()));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("PlayerSavedBonesData.json", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_pose_file_names_the_path_it_looked_at()
    {
        var path = _folder.PathOf("Nowhere");

        var error = Assert.Throws<SavedBonesDataException>(() => SavedBonesDataFile.Load(path, RagdollNames()));

        // Here the message must hold the full path with the extension added, as a bare file name
        // would not tell where the game looked.
        Assert.Contains(path + ".json", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_asset_hands_out_and_keeps_copies_of_its_lists()
    {
        var positions = new List<Vector3> { Vector3.One };
        var data = new SavedBonesData { AnimBonesPositions = positions, AnimBonesRotations = [Quaternion.Identity] };

        // The first change goes through the list given at creation, the other two through lists
        // the asset handed out. One entry left in each shows that copies are made both on the way
        // in and on the way out.
        positions.Add(Vector3.Zero);
        data.AnimBonesPositions.Add(Vector3.Zero);
        data.AnimBonesRotations.Clear();

        Assert.Single(data.AnimBonesPositions);
        Assert.Single(data.AnimBonesRotations);
        Assert.Empty(new SavedBonesData().AnimBonesPositions);
    }

    private static string[] RagdollNames() => [.. FighterSkeleton.RagdollBones.Select(bone => bone.ToString())];

    /// <summary>
    /// Saves under the player asset's own name, since the expected messages start with that file
    /// name.
    /// </summary>
    private string WriteWith(Func<string, string> damage)
    {
        var (data, names) = SavedBonesDataWriter.Create();
        var path = _folder.PathOf(SavedBonesDataFile.PlayerAssetName + SavedBonesDataFile.Extension);
        File.WriteAllText(path, damage(SavedBonesDataFile.Serialize(data, names)));
        return path;
    }

    /// <summary>
    /// Relies on each entry being a single line indented by four spaces. The returned text includes
    /// the line break, so removing it leaves no blank line.
    /// </summary>
    private static string LastEntryOf(string json)
    {
        var start = json.LastIndexOf("    { \"name\"", StringComparison.Ordinal);
        return json[start..(json.IndexOf('\n', start) + 1)];
    }

    /// <summary>
    /// The "@" holds the place of the first name. Without it, renaming Spine to Head would leave
    /// two entries called Head, and the next step would turn both into Spine.
    /// </summary>
    private static string SwapNames(string json) =>
        json.Replace("\"name\": \"Spine\"", "\"name\": \"@\"", StringComparison.Ordinal)
            .Replace("\"name\": \"Head\"", "\"name\": \"Spine\"", StringComparison.Ordinal)
            .Replace("\"name\": \"@\"", "\"name\": \"Head\"", StringComparison.Ordinal);

    /// <summary>
    /// If the text is not found, the index is -1 and the slice throws, so a row that no longer fits
    /// the file's layout fails instead of testing an undamaged file.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static void AssertSame(SavedBonesData expected, SavedBonesData actual, float tolerance)
    {
        Assert.Equal(expected.HeightToLift, actual.HeightToLift, tolerance);
        Assert.Equal(expected.AnimBonesPositions.Count, actual.AnimBonesPositions.Count);
        for (var i = 0; i < expected.AnimBonesPositions.Count; i++)
        {
            Assert.True(Vector3.Distance(expected.AnimBonesPositions[i], actual.AnimBonesPositions[i]) <= tolerance, $"Position {i} differs.");
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // extra 1e-6 allows for rounding, which can put the dot product of equal rotations
            // just below 1 even at a tolerance of 0.
            Assert.True(MathF.Abs(Quaternion.Dot(expected.AnimBonesRotations[i], actual.AnimBonesRotations[i])) >= 1f - tolerance - 1e-6f, $"Rotation {i} differs.");
        }
    }
}
