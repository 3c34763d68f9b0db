/*
 * Turns one line of a recorded or hand-written session into an edit command: the line is split on
 * spaces, the first word picks the command, and the private readers convert the arguments. Only
 * the wording is judged here, with FormatException for what cannot be read, which EditReplay
 * reports as the step's fault. No level is consulted, so ranges and missing things are refused
 * later, when the command is applied. NounOf works the other way, giving PlaceCommand the noun for
 * its text.
 */
using System.Globalization;
using Pelloran.Definitions;

namespace Pelloran.Host.Editor.Commands;

/// <summary>Reads a command back from the line its <see cref="EditCommand.Text"/> wrote, e.g. "move gates[2] 35 -2.25".</summary>
public static class EditCommandText
{
    /// <summary>
    /// Kind must read back each noun given here, or a recorded "place" line would not replay; a
    /// kind without a case of its own becomes its lower-cased name.
    /// </summary>
    public static string NounOf(EditorObjectKind kind) => kind switch
    {
        EditorObjectKind.TrackEnd => "track",
        EditorObjectKind.Finish => "finish",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>The command on <paramref name="line"/>; a line that is none raises <see cref="FormatException"/> saying what is wrong.</summary>
    public static EditCommand Parse(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new FormatException("an empty line is no command");
        string[] args = words[1..];
        // A known word with the wrong arguments falls past its guarded case to the list near the
        // end, so "delete" alone is told apart from an unknown command. A "move" with two
        // arguments gets x 0, as a move along the track only writes no x.
        return words[0] switch
        {
            "place" when args.Length == 3 => new PlaceCommand(Kind(args[0]), Number(args[1]), Number(args[2])),
            "move" when args.Length is 2 or 3 => new MoveCommand(Object(args[0]), Number(args[1]), args.Length == 3 ? Number(args[2]) : 0f),
            "delete" when args.Length == 1 => new DeleteCommand(Object(args[0])),
            "type" when args.Length == 2 => new SetTypeCommand(Object(args[0]), Type(args[1])),
            "value" when args.Length == 2 => new SetValueCommand(Object(args[0]), Whole(args[1])),
            "width" when args.Length == 2 => new SetWidthCommand(Object(args[0]), Number(args[1])),
            "lanes" when args.Length == 2 => new SetLanesCommand(Object(args[0]), Whole(args[1])),
            "length" when args.Length == 2 => new SetLengthCommand(Object(args[0]), Number(args[1])),
            "group" when args.Length == 2 => new GroupCommand(Object(args[0]), Object(args[1])),
            "ungroup" when args.Length == 1 => new UngroupCommand(Object(args[0])),
            "mark-dummy" when args.Length == 1 && args[0] is "true" or "false" => new MarkDummyCommand(args[0] == "true"),
            "place" or "move" or "delete" or "type" or "value" or "width" or "lanes" or "length" or "group" or "ungroup" or "mark-dummy" =>
                throw new FormatException($"'{words[0]}' does not take '{string.Join(' ', args)}'"),
            var other => throw new FormatException($"'{other}' is no command"),
        };
    }

    /// <summary>
    /// Reads dummy, finish and track too, though PlaceCommand refuses to place them.
    /// </summary>
    private static EditorObjectKind Kind(string noun) => noun switch
    {
        "gate" => EditorObjectKind.Gate,
        "hoop" => EditorObjectKind.Hoop,
        "pickup" => EditorObjectKind.Pickup,
        "fork" => EditorObjectKind.Fork,
        "dummy" => EditorObjectKind.Dummy,
        "finish" => EditorObjectKind.Finish,
        "track" => EditorObjectKind.TrackEnd,
        _ => throw new FormatException($"'{noun}' is not a thing on a level (gate, hoop, pickup, fork)"),
    };

    private static EditorObject Object(string name) =>
        EditorObject.Parse(name) ?? throw new FormatException($"'{name}' names nothing on a level (gates[0], hoops[1], pickups[0], forks[0], dummy, finishZ, track)");

    /// <summary>
    /// Enum.TryParse also takes digits, so the name must equal the parsed value's own text.
    /// </summary>
    private static PickupType Type(string name) =>
        Enum.TryParse(name, ignoreCase: false, out PickupType type) && Enum.IsDefined(type) && name == type.ToString()
            ? type : throw new FormatException($"'{name}' is not a gate's type (Sum, Substract, Multiply, Divide)");

    /// <summary>
    /// "NaN" and "Infinity" parse as floats, hence the finite check; the decimal sign is a point
    /// whatever the machine's culture.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// A sign is read but no decimals, so "-3" passes here and "3.0" does not; a number too large
    /// for an int fails as well.
    /// </summary>
    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value : throw new FormatException($"'{text}' is not a whole number");
}
