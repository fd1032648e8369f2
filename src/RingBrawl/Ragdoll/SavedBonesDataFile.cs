/*
 * Turns a stored pose into JSON text and back, and refuses one that does not match the skeleton it
 * is loaded for. Loading runs from either Load overload through Read, which gets the text, and
 * Parse, which checks and converts it with Numbers; the names then go back to Load for comparison
 * and are dropped. Saving runs the other way, from Save through Serialize. No state is kept
 * between calls, but both directions must agree on the property names and on the order of the
 * numbers.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace RingBrawl.Ragdoll;

/// <summary>
/// Reads and writes the stored pose asset as a small JSON file: the lift height and, per bone, its name, local
/// position and local rotation (x, y, z, w). An asset is addressed as the knockdown addresses it, a folder
/// followed directly by the asset's name; the ".json" is added when the path has none.
/// </summary>
public static class SavedBonesDataFile
{
    public const string PlayerAssetName = "PlayerSavedBonesData";

    public const string Extension = ".json";

    /// <summary>
    /// Ends the messages for a pose that was read but does not fit the skeleton.
    /// </summary>
    private const string WriteAgain = "write it anew from the model with --write-pose-asset";

    /// <summary>The folder the build puts the game's loadable content in, with its trailing separator.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Content") + Path.DirectorySeparatorChar;

    /// <summary>Where the shipped asset of the player's fighter is loaded from.</summary>
    public static string ShippedPlayerAsset => ContentFolder + PlayerAssetName;

    /// <summary>Loads an asset and checks that it has an entry for every bone of the given ragdoll, in the ragdoll's order.</summary>
    public static SavedBonesData Load(string assetPath, IReadOnlyList<RagdollBone> ragdollBones)
    {
        ArgumentNullException.ThrowIfNull(ragdollBones);
        var names = new string[ragdollBones.Count];
        for (var i = 0; i < names.Length; i++)
        {
            // A bone listed twice gives its name twice, so the asset needs two entries for it as
            // well.
            names[i] = ragdollBones[i].SceneObject.Name;
        }

        return Load(assetPath, names);
    }

    /// <summary>
    /// Loads an asset and checks it against the skeleton's ragdoll bone names, in order. Entries past the last
    /// bone are left out, as the knockdown would never read them; too few entries cannot pose every bone.
    /// </summary>
    public static SavedBonesData Load(string assetPath, IReadOnlyList<string> boneNames)
    {
        ArgumentNullException.ThrowIfNull(boneNames);
        var (data, names, file) = Read(assetPath);
        // Checked before the names are compared, so that the loop below can index the asset's
        // names up to the skeleton's count.
        if (names.Count < boneNames.Count)
        {
            throw new SavedBonesDataException(
                $"{file} holds {Entries(names.Count)} but the fighter's ragdoll has {boneNames.Count} bones ({string.Join(", ", boneNames)}); {WriteAgain}.");
        }

        for (var i = 0; i < boneNames.Count; i++)
        {
            // Position in the list decides which bone gets which pose, so the right names in
            // another order are refused too. The comparison is exact: "Spine" does not match
            // "spine".
            if (!string.Equals(names[i], boneNames[i], StringComparison.Ordinal))
            {
                throw new SavedBonesDataException(
                    $"{file}: entry {i} is for the bone '{names[i]}' but bone {i} of the fighter's ragdoll is '{boneNames[i]}'; {WriteAgain}.");
            }
        }

        if (names.Count > boneNames.Count)
        {
            // The getters hand out copies, so the shortened lists must be assigned back; trimming
            // a copy in place would leave the data unchanged. With 12 entries for 11 bones,
            // entries 0 to 10 stay.
            data.AnimBonesPositions = data.AnimBonesPositions[..boneNames.Count];
            data.AnimBonesRotations = data.AnimBonesRotations[..boneNames.Count];
        }

        return data;
    }

    /// <summary>
    /// The path is used as given, with no extension added, unlike in Load.
    /// </summary>
    public static void Save(string path, SavedBonesData data, IReadOnlyList<string> boneNames)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Serialize runs before the file is opened, so a pose it rejects leaves an existing file
        // untouched.
        File.WriteAllText(path, Serialize(data, boneNames));
    }

    public static string Serialize(SavedBonesData data, IReadOnlyList<string> boneNames)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(boneNames);
        // Taken once, because each read of these properties copies the whole list.
        var positions = data.AnimBonesPositions;
        var rotations = data.AnimBonesRotations;
        // Entry i is written from the name, position and rotation at the same index, so all three
        // counts must be equal.
        if (positions.Count != boneNames.Count || rotations.Count != boneNames.Count)
        {
            throw new ArgumentException($"The pose has {positions.Count} positions and {rotations.Count} rotations for {boneNames.Count} bone names.", nameof(data));
        }

        var text = new StringBuilder();
        text.Append("{\n  \"heightToLift\": ").Append(Number(data.HeightToLift)).Append(",\n  \"bones\": [\n");
        // JSON allows no comma after the last element: of three bones, entries 0 and 1 end with
        // one and entry 2 does not.
        for (var i = 0; i < boneNames.Count; i++)
        {
            var p = positions[i];
            var r = rotations[i];
            // The name quoted and escaped as the serializer would, without its reflection (a trimmed build has none).
            text.Append("    { \"name\": \"").Append(JsonEncodedText.Encode(boneNames[i]).Value).Append('"')
                .Append(", \"position\": [").Append(Number(p.X)).Append(", ").Append(Number(p.Y)).Append(", ").Append(Number(p.Z))
                .Append("], \"rotation\": [").Append(Number(r.X)).Append(", ").Append(Number(r.Y)).Append(", ").Append(Number(r.Z)).Append(", ").Append(Number(r.W))
                .Append("] }").Append(i + 1 < boneNames.Count ? ",\n" : "\n");
        }

        return text.Append("  ]\n}\n").ToString();
    }

    private static (SavedBonesData Data, List<string> Names, string File) Read(string assetPath)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        // Only the last path segment counts here, so a dot in a folder name does not stop the
        // extension from being added.
        var path = Path.HasExtension(assetPath) ? assetPath : assetPath + Extension;
        var file = Path.GetFileName(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SavedBonesDataException($"{file}: the stored pose cannot be read from {path}: {error.Message}", error);
        }

        try
        {
            // The document may be disposed on return because Parse copies the values out as
            // strings and floats. Its own SavedBonesDataException passes the catch below
            // unchanged.
            using var document = JsonDocument.Parse(json);
            return Parse(document.RootElement, file);
        }
        catch (JsonException error)
        {
            throw new SavedBonesDataException($"{file}: not valid JSON: {error.Message}", error);
        }
    }

    private static (SavedBonesData, List<string>, string) Parse(JsonElement root, string file)
    {
        // The kind is tested first, since TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("heightToLift", out var height) || height.ValueKind != JsonValueKind.Number)
        {
            throw new SavedBonesDataException($"{file}: expected an object with a number \"heightToLift\" and a list \"bones\".");
        }

        if (!root.TryGetProperty("bones", out var bones) || bones.ValueKind != JsonValueKind.Array)
        {
            throw new SavedBonesDataException($"{file}: expected a list \"bones\" of {{ name, position, rotation }} entries.");
        }

        var names = new List<string>(11);
        var positions = new List<Vector3>(11);
        var rotations = new List<Quaternion>(11);
        // Identifies an entry in the message when it has no name to be called by.
        var index = 0;
        foreach (var bone in bones.EnumerateArray())
        {
            // This also establishes that the entry is an object, which Numbers relies on when it
            // looks up its properties.
            var name = bone.ValueKind == JsonValueKind.Object && bone.TryGetProperty("name", out var nameValue) && nameValue.ValueKind == JsonValueKind.String
                ? nameValue.GetString()!
                : throw new SavedBonesDataException($"{file}: entry {index} of \"bones\" has no \"name\".");
            var position = Numbers(bone, "position", 3, file, name);
            var rotation = Numbers(bone, "rotation", 4, file, name);
            var quaternion = new Quaternion(rotation[0], rotation[1], rotation[2], rotation[3]);
            // Allows for rounding in the stored numbers: a length of 0.9995 passes, 0.998 is
            // refused.
            if (MathF.Abs(quaternion.Length() - 1f) > 1e-3f)
            {
                throw new SavedBonesDataException($"{file}: the rotation of '{name}' is not a unit quaternion (its length is {quaternion.Length():0.####}).");
            }

            names.Add(name);
            positions.Add(new Vector3(position[0], position[1], position[2]));
            rotations.Add(quaternion);
            index++;
        }

        var data = new SavedBonesData
        {
            HeightToLift = height.GetSingle(),
            AnimBonesPositions = positions,
            AnimBonesRotations = rotations,
        };
        return (data, names, file);
    }

    /// <summary>
    /// Returns exactly the requested count of numbers or throws, so Parse can index the result
    /// without checking.
    /// </summary>
    private static float[] Numbers(JsonElement bone, string property, int count, string file, string name)
    {
        if (!bone.TryGetProperty(property, out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != count)
        {
            throw new SavedBonesDataException($"{file}: '{name}' needs a \"{property}\" of {count} numbers.");
        }

        var numbers = new float[count];
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The kind comes first because GetSingle throws on a non-number. A number too large
            // for a float, such as 1e40, is read as infinity and refused here.
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()))
            {
                throw new SavedBonesDataException($"{file}: the \"{property}\" of '{name}' holds something that is not a finite number.");
            }

            numbers[i++] = item.GetSingle();
        }

        return numbers;
    }

    private static string Entries(int count) => count == 1 ? "1 bone" : $"{count} bones";

    /// <summary>
    /// The invariant culture keeps the decimal point; a comma, as in "0,5", would break the JSON.
    /// "R" writes enough digits for the same float to be read back.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
