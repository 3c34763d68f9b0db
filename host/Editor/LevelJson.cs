using System.Globalization;
using System.Text;
using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor;

/// <summary>
/// Writes a level as the shipped files are written: the fields in one fixed order, each gate, hoop, pickup and
/// piece of track on a line of its own, fields left at their defaults left out. A level read and written again
/// comes back byte for byte, so a diff of a saved level shows only what changed. Comments are not kept.
/// </summary>
public static class LevelJson
{
    public static string Write(LevelData level)
    {
        var text = new StringBuilder("{\n");
        text.Append("  \"name\": ").Append(Quoted(level.Name)).Append(",\n");
        List("track", level.Track, Piece, text);
        if (level.Gates.Count > 0) List("gates", level.Gates, Gate, text);
        if (level.Hoops.Count > 0) List("hoops", level.Hoops, Hoop, text);
        if (level.Forks.Count > 0) List("forks", level.Forks, Fork, text);
        text.Append("  \"finishZ\": ").Append(Number(level.FinishZ)).Append(",\n");
        text.Append("  \"dummy\": ").Append(Dummy(level.Dummy));
        if (level.Pickups.Count > 0)
        {
            text.Append(",\n");
            List("pickups", level.Pickups, Pickup, text, last: true);
        }
        else text.Append('\n');
        return text.Append("}\n").ToString();
    }

    private static void List<T>(string name, IReadOnlyList<T> items, Func<T, string> line, StringBuilder text, bool last = false)
    {
        text.Append("  \"").Append(name).Append("\": [\n");
        for (int i = 0; i < items.Count; i++)
            text.Append("    ").Append(line(items[i])).Append(i + 1 < items.Count ? ",\n" : "\n");
        text.Append(last ? "  ]\n" : "  ],\n");
    }

    private static string Piece(TrackPiece p) =>
        Fields(("x", Number(p.X)), ("startZ", Number(p.StartZ)), ("length", Number(p.Length)), ("width", Number(p.Width)));

    private static string Gate(GateData g) =>
        Fields(("z", Number(g.Z)), ("x", Number(g.X)), ("width", Number(g.Width)), ("type", Quoted(g.Type.ToString())), ("value", Number(g.Value)), Group(g.Group));

    private static string Hoop(HoopData h) =>
        Fields(("z", Number(h.Z)), ("x", Number(h.X)), ("width", Number(h.Width)), ("value", Number(h.Value)), Group(h.Group));

    private static string Fork(ForkData f) =>
        Fields(("startZ", Number(f.StartZ)), ("length", Number(f.Length)),
            ("lanes", "[" + string.Join(", ", f.Lanes.Select(l => Fields(("x", Number(l.X)), ("width", Number(l.Width))))) + "]"));

    private static string Pickup(PickupData p) =>
        Fields(("x", Number(p.X)), p.Y == 0f ? null : ("y", Number(p.Y)), ("z", Number(p.Z)));

    private static string Dummy(DummyData d) =>
        Fields(("z", Number(d.Z)), ("value", Number(d.Value)), ("completeLevelAfterDestroy", d.CompleteLevelAfterDestroy ? "true" : "false"));

    private static (string, string)? Group(string? group) => group is null ? null : ("group", Quoted(group));

    private static string Fields(params (string Name, string Value)?[] fields) =>
        "{ " + string.Join(", ", fields.OfType<(string Name, string Value)>().Select(f => $"\"{f.Name}\": {f.Value}")) + " }";

    /// <summary>The shortest text that reads back as the same float: 2.25, -10, 4.5.</summary>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A JSON string that keeps every printable character as it stands, so a title reads in the file as on screen.</summary>
    public static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in text)
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => c.ToString(),
            });
        return quoted.Append('"').ToString();
    }
}
