/*
 * Builds a LevelData from parsed JSON, with a method for each kind of object in it. Read opens the
 * root and hands nested elements to the item readers, which share one pattern: open the element,
 * fetch the fields, reject unknown ones, and only then return null if a needed value is absent.
 * Fetching everything first lets one pass collect the problems in the shared list. A non-null
 * result can still come with problems, such as an unknown field, so the list has to be checked as
 * well.
 */
using System.Text.Json;
using Pelloran.Definitions;

namespace Pelloran.Content.Levels;

/// <summary>Turns the JSON of a level file into <see cref="LevelData"/>, checking shape and types only.</summary>
internal static class LevelJsonReader
{
    public static LevelData? Read(JsonElement root, string file, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(root, file, "", problems) is not { } level) return null;
        string? name = level.RequiredString("name");
        var track = Items(level, "track", required: true, file, problems, ReadTrackPiece);
        var gates = Items(level, "gates", required: false, file, problems, ReadGate);
        var hoops = Items(level, "hoops", required: false, file, problems, ReadHoop);
        float? finishZ = level.RequiredNumber("finishZ");
        // RequiredObject reports a missing dummy and ReadDummy one that is not an object, so
        // either mistake gives a single problem.
        DummyData? dummy = level.RequiredObject("dummy") is { } dummyElement ? ReadDummy(dummyElement, file, level.PathOf("dummy"), problems) : null;
        var pickups = Items(level, "pickups", required: false, file, problems, ReadPickup);
        // Has to follow the last getter: a field first asked for below this line would be reported
        // as unknown.
        level.RejectUnknownFields();

        // Absent gates, hoops or pickups arrive as empty lists, so a null list here means that
        // something in it could not be read.
        if (name is null || track is null || gates is null || hoops is null || finishZ is null || dummy is null || pickups is null) return null;
        return new LevelData(name, track, gates, hoops, finishZ.Value, dummy, pickups);
    }

    /// <summary>
    /// Reads an array field through readItem, which returns null for an item it cannot build. One
    /// such item makes the whole result null, but the loop goes on: with three gates of which
    /// gates[1] is bad, gates[2] is still read so that its problems are reported too.
    /// </summary>
    private static IReadOnlyList<T>? Items<T>(JsonObjectReader level, string name, bool required, string file, List<ContentProblem> problems,
        Func<JsonElement, string, string, List<ContentProblem>, T?> readItem) where T : class
    {
        if (level.Array(name, required) is not { } elements) return null;
        var items = new List<T>();
        bool complete = true;
        for (int i = 0; i < elements.Count; i++)
        {
            T? item = readItem(elements[i], file, $"{level.PathOf(name)}[{i}]", problems);
            if (item is null) complete = false;
            else items.Add(item);
        }
        return complete ? items : null;
    }

    private static TrackPiece? ReadTrackPiece(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(element, file, path, problems) is not { } piece) return null;
        float? x = piece.OptionalNumber("x", 0f);
        float? startZ = piece.RequiredNumber("startZ");
        float? length = piece.RequiredNumber("length");
        float? width = piece.RequiredNumber("width");
        piece.RejectUnknownFields();
        return x is null || startZ is null || length is null || width is null ? null : new TrackPiece(x.Value, startZ.Value, length.Value, width.Value);
    }

    private static GateData? ReadGate(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(element, file, path, problems) is not { } gate) return null;
        float? z = gate.RequiredNumber("z");
        float? x = gate.RequiredNumber("x");
        float? width = gate.RequiredNumber("width");
        PickupType? type = ReadPickupType(gate);
        int? value = gate.RequiredInt("value");
        // A group of the wrong type leaves null, as an absent one does, and the gate is still
        // built; only the added problem tells the two apart.
        string? group = gate.OptionalString("group");
        gate.RejectUnknownFields();
        return z is null || x is null || width is null || type is null || value is null ? null : new GateData(z.Value, x.Value, width.Value, type.Value, value.Value, group);
    }

    /// <summary>
    /// Enum.Parse alone would also take numeric text such as "0", so the text has to equal one of
    /// the names, case included, before it is parsed.
    /// </summary>
    private static PickupType? ReadPickupType(JsonObjectReader gate)
    {
        if (gate.RequiredString("type") is not { } text) return null;
        // Exact names only: the file should read the way the gate labels are spelt in the game.
        if (Enum.GetNames<PickupType>().Contains(text, StringComparer.Ordinal)) return Enum.Parse<PickupType>(text);
        gate.Report("type", $"must be one of {string.Join(", ", Enum.GetNames<PickupType>())}, not \"{text}\"");
        return null;
    }

    private static HoopData? ReadHoop(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(element, file, path, problems) is not { } hoop) return null;
        float? z = hoop.RequiredNumber("z");
        float? x = hoop.RequiredNumber("x");
        // The default applies only when the field is absent; a width given as null or as text is
        // reported and the hoop is not built.
        float? width = hoop.OptionalNumber("width", HoopData.DefaultWidth);
        int? value = hoop.RequiredInt("value");
        string? group = hoop.OptionalString("group");
        hoop.RejectUnknownFields();
        return z is null || x is null || width is null || value is null ? null : new HoopData(z.Value, x.Value, width.Value, value.Value, group);
    }

    private static DummyData? ReadDummy(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(element, file, path, problems) is not { } dummy) return null;
        float? z = dummy.RequiredNumber("z");
        int? value = dummy.RequiredInt("value");
        bool? completes = dummy.RequiredBool("completeLevelAfterDestroy");
        dummy.RejectUnknownFields();
        // The test is for null, not for truth: false is a valid value of completes.
        return z is null || value is null || completes is null ? null : new DummyData(z.Value, value.Value, completes.Value);
    }

    private static PickupData? ReadPickup(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        if (JsonObjectReader.Open(element, file, path, problems) is not { } pickup) return null;
        float? x = pickup.RequiredNumber("x");
        float? y = pickup.OptionalNumber("y", 0f);
        float? z = pickup.RequiredNumber("z");
        pickup.RejectUnknownFields();
        return x is null || y is null || z is null ? null : new PickupData(x.Value, y.Value, z.Value);
    }
}
