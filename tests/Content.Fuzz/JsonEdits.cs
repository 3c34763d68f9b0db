/*
 * Makes damaged copies of a JSON file for the fuzz run. Each edit draws a target from the
 * outline's members, values or items, and builds a new array through Splice or Cut, leaving the
 * input bytes untouched; FlipBytes and Truncate work on the bytes alone. The choices come from the
 * Random passed in, so adding or reordering draws changes what a given seed produces. Describe
 * then compares the two versions for a report.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Content.Fuzz;

/// <summary>
/// The edits a mutant makes inside one file, each from the file's bytes and its outline: byte flips, truncation,
/// removed, repeated and renamed fields, values of the wrong type, extreme numbers, bad strings, repeated or
/// removed list items. An edit that finds nothing to work on (no number in the file) gives null.
/// </summary>
internal static class JsonEdits
{
    /// <summary>
    /// The outline must belong to these same bytes, because its spans are used directly as offsets
    /// into them.
    /// </summary>
    public delegate byte[]? Edit(Random random, byte[] bytes, JsonOutline outline);

    public static readonly (string Kind, Edit Edit)[] All =
    [
        ("flip", FlipBytes),
        ("truncate", Truncate),
        ("remove-field", RemoveField),
        ("duplicate-field", DuplicateField),
        ("rename-field", RenameField),
        ("wrong-type", WrongType),
        ("extreme-number", ExtremeNumber),
        ("scale-number", ScaleNumber),
        ("bad-string", BadString),
        ("repeat-item", RepeatItem),
        ("remove-item", RemoveItem),
    ];

    /// <summary>
    /// Kept as text because the spelling matters: a numeric type would lose the difference between
    /// "100" and "1E2", and could not hold "1e309". Several pairs straddle a type's limit, such as
    /// 2147483647 and 2147483648 for int.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "0", "-0", "-1", "1", "2", "0.5", "1e-45", "1e-30", "1e-7", "-1e-7", "1000", "20000", "100000", "1e6", "1e7", "3e7",
        "1e9", "2147483647", "2147483648", "-2147483648", "-2147483649", "4294967296", "3.4e38", "3.5e38", "1e39", "-1e39",
        "1e308", "1e309", "-1e309", "1e-400", "9007199254740993", "12345678901234567890123", "-0.0001", "1E2",
    ];

    private static readonly string[] Strings =
    [
        "", " ", @"\ud800", @"\udfff", @"a\ud800b", @"\u0000", @"Follow\u0000", "..", "../Follow", "../../../etc/passwd", "/etc/passwd",
        @"C:\\x", "a:b", "Follow:1", @"\n", "😀", "%s%n{0}", "NaN", "Infinity", "Sum", "Multiply", "Follow", "Finish", "Hoop First",
        "Cylinder", "Box", "#zzzzzz", "#ff000", "#ff00ff00ff", "#FFFFFF", "Camera States/Follow", "Levels",
    ];

    /// <summary>
    /// Total copies wanted, the original included; RepeatItem lowers the count for long items.
    /// </summary>
    private static readonly int[] Repeats = [2, 3, 10, 50, 200, 1000, 5000, 20000, 60000];

    /// <summary>
    /// Complete JSON values, quotes included, so the file still parses and only the type is off. A
    /// draw can match the old type by chance.
    /// </summary>
    private static readonly string[] WrongValues =
        ["1", "-1", "\"1\"", "true", "false", "null", "[]", "{}", "[1, 2, 3]", "[0, 0, 0]", "{\"a\": 1}", "\"\"", "[null]"];

    public static byte[]? FlipBytes(Random random, byte[] bytes, JsonOutline outline)
    {
        // An empty file has no position to change, so it gains one random byte.
        if (bytes.Length == 0) return [(byte)random.Next(256)];
        var copy = (byte[])bytes.Clone();
        // One to four changes, as Next excludes its upper bound; the same position can be drawn
        // again.
        for (int i = random.Next(1, 5); i > 0; i--)
        {
            int at = random.Next(copy.Length);
            // Half the time a single bit flips, as when bit 5 turns 'A' (0x41) into 'a' (0x61);
            // otherwise the whole byte is redrawn and may come out the same.
            copy[at] = random.Next(2) == 0 ? (byte)(copy[at] ^ (1 << random.Next(8))) : (byte)random.Next(256);
        }
        return copy;
    }

    /// <summary>
    /// Keeps from 0 to Length - 1 bytes, so a file with content gets shorter; an empty one stays
    /// empty.
    /// </summary>
    private static byte[]? Truncate(Random random, byte[] bytes, JsonOutline outline) => bytes[..random.Next(bytes.Length)];

    private static byte[]? RemoveField(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Members.Count == 0) return null;
        var member = outline.Members[random.Next(outline.Members.Count)];
        return Cut(bytes, member.Start, member.End);
    }

    private static byte[]? DuplicateField(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Members.Count == 0) return null;
        var member = outline.Members[random.Next(outline.Members.Count)];
        // Equal start and end make this a pure insertion: "a": 1 becomes "a": 1, "a": 1, which is
        // still valid syntax but repeats the key.
        return Splice(bytes, member.End, member.End, [.. ", "u8, .. bytes[member.Start..member.End]]);
    }

    private static byte[]? RenameField(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Members.Count == 0) return null;
        var name = outline.Members[random.Next(outline.Members.Count)].Name;
        // The span includes the quotes, which are dropped here and put back below. Escapes stay
        // undecoded, so the text can return to the file without escaping.
        string old = Encoding.UTF8.GetString(bytes, name.Start + 1, name.Length - 2);
        // A case whose guard fails falls to the last arm: a one-letter name "x" drawn with 0
        // becomes "x2", not an empty name.
        string renamed = random.Next(7) switch
        {
            0 when old.Length > 1 => old.Remove(random.Next(old.Length), 1),
            1 => old.Insert(random.Next(old.Length + 1), "x"),
            2 when old.Length > 0 => char.IsUpper(old[0]) ? char.ToLowerInvariant(old[0]) + old[1..] : char.ToUpperInvariant(old[0]) + old[1..],
            3 => "",
            4 => old + @"\ud800",
            5 => OtherName(random, bytes, outline, old),
            _ => old + "2",
        };
        return Splice(bytes, name.Start, name.End, Encoding.UTF8.GetBytes($"\"{renamed}\""));
    }

    private static string OtherName(Random random, byte[] bytes, JsonOutline outline, string old)
    {
        var name = outline.Members[random.Next(outline.Members.Count)].Name;
        string other = Encoding.UTF8.GetString(bytes, name.Start + 1, name.Length - 2);
        // The draw can hit the same member or another of the same name; the underscore makes the
        // name differ even then.
        return other == old ? old + "_" : other;
    }

    private static byte[]? WrongType(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Values.Count == 0) return null;
        var value = outline.Values[random.Next(outline.Values.Count)];
        // Deep nesting comes up twice in eight draws, at 100 or 10,000 levels; the other six use
        // the table.
        string replacement = random.Next(8) switch
        {
            0 => new string('[', 100) + new string(']', 100),
            1 => new string('[', 10_000) + new string(']', 10_000),
            _ => WrongValues[random.Next(WrongValues.Length)],
        };
        return Splice(bytes, value.Start, value.End, Encoding.UTF8.GetBytes(replacement));
    }

    private static byte[]? ExtremeNumber(Random random, byte[] bytes, JsonOutline outline)
    {
        var numbers = outline.Values.Where(v => v.Kind == JsonTokenType.Number).ToList();
        if (numbers.Count == 0) return null;
        var value = numbers[random.Next(numbers.Count)];
        // One time in five a plain whole number from -1000 to 1000, otherwise an entry of the
        // table.
        string replacement = random.Next(5) == 0
            ? random.Next(-1000, 1001).ToString(CultureInfo.InvariantCulture)
            : Numbers[random.Next(Numbers.Length)];
        return Splice(bytes, value.Start, value.End, Encoding.UTF8.GetBytes(replacement));
    }

    private static byte[]? ScaleNumber(Random random, byte[] bytes, JsonOutline outline)
    {
        var numbers = outline.Values.Where(v => v.Kind == JsonTokenType.Number).ToList();
        if (numbers.Count == 0) return null;
        var value = numbers[random.Next(numbers.Count)];
        // The invariant culture reads "0.5" alike on machines that write decimals with a comma.
        double number = double.Parse(Encoding.UTF8.GetString(bytes, value.Start, value.Length), CultureInfo.InvariantCulture);
        double[] factors = [-1, 0, 1e-3, 0.1, 0.5, 2, 10, 100, 1e3, 1e6];
        // Scaling cannot move a zero, so it gets an offset from -100 to 100 instead. For others, 5
        // × 0.5 = 2.5 is rounded to the even 2, while 0.5 × 0.5 is written as 0.25.
        double scaled = number * factors[random.Next(factors.Length)] + (number == 0 ? random.Next(-100, 101) : 0);
        // A whole number stays whole, so it still reads as a count.
        string text = number == Math.Floor(number) && Math.Abs(scaled) < 1e15
            ? Math.Round(scaled).ToString(CultureInfo.InvariantCulture)
            : scaled.ToString("R", CultureInfo.InvariantCulture);
        return Splice(bytes, value.Start, value.End, Encoding.UTF8.GetBytes(text));
    }

    private static byte[]? BadString(Random random, byte[] bytes, JsonOutline outline)
    {
        var strings = outline.Values.Where(v => v.Kind == JsonTokenType.String).ToList();
        if (strings.Count == 0) return null;
        var value = strings[random.Next(strings.Count)];
        // Built as bytes, not as a string, because case 2 is not valid UTF-8 and encoding a string
        // could not produce it.
        byte[] inner = random.Next(10) switch
        {
            0 => Encoding.UTF8.GetBytes(new string('x', 10_000)),
            1 => Encoding.UTF8.GetBytes(new string('x', 300_000)),
            2 => [0xC3, 0x28, 0xFF, 0x41],
            _ => Encoding.UTF8.GetBytes(Strings[random.Next(Strings.Length)]),
        };
        return Splice(bytes, value.Start, value.End, [(byte)'"', .. inner, (byte)'"']);
    }

    private static byte[]? RepeatItem(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Items.Count == 0) return null;
        var item = outline.Items[random.Next(outline.Items.Count)];
        int times = Repeats[random.Next(Repeats.Length)];
        // Up to about twice the largest file the game reads, so the size limit itself is met too.
        times = Math.Min(times, 2 * (1 << 20) / (item.Length + 2) + 1);
        byte[] copy = [.. ", "u8, .. bytes[item.Start..item.End]];
        // The cap holds this to 2 MiB. A 98-byte item gives copies of 100 bytes, so 60000 drops to
        // 20972 and 2,097,100 bytes are inserted. The count never falls below 1, so the size
        // cannot be negative.
        var inserted = new byte[copy.Length * (times - 1)];
        for (int i = 0; i < times - 1; i++) copy.CopyTo(inserted, i * copy.Length);
        return Splice(bytes, item.End, item.End, inserted);
    }

    private static byte[]? RemoveItem(Random random, byte[] bytes, JsonOutline outline)
    {
        if (outline.Items.Count == 0) return null;
        var item = outline.Items[random.Next(outline.Items.Count)];
        return Cut(bytes, item.Start, item.End);
    }

    /// <summary>Cuts [start, end) and the comma that separated it from its neighbour, so the rest stays valid JSON.</summary>
    private static byte[] Cut(byte[] bytes, int start, int end)
    {
        int after = end;
        while (after < bytes.Length && IsSpace(bytes[after])) after++;
        // Removing 2 from [1, 2, 3] takes the comma after it.
        if (after < bytes.Length && bytes[after] == (byte)',') return Splice(bytes, start, after + 1, []);
        // No comma follows the last element, so the one before it goes: removing 3 from [1, 2, 3]
        // leaves [1, 2].
        int before = start - 1;
        while (before >= 0 && IsSpace(bytes[before])) before--;
        // A sole element has no comma on either side and is cut alone, [1] becoming [].
        return before >= 0 && bytes[before] == (byte)',' ? Splice(bytes, before, end, []) : Splice(bytes, start, end, []);
    }

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';

    /// <summary>
    /// Replaces [start, end) with the insert: equal bounds insert, an empty insert deletes.
    /// </summary>
    private static byte[] Splice(byte[] bytes, int start, int end, ReadOnlySpan<byte> insert) =>
        [.. bytes.AsSpan(0, start), .. insert, .. bytes.AsSpan(end)];

    /// <summary>The edit in a few words: the first stretch that differs, before and after, cut short.</summary>
    public static string Describe(byte[] before, byte[] after)
    {
        int head = 0;
        while (head < before.Length && head < after.Length && before[head] == after[head]) head++;
        // The tail stops where the head ended. From "aa" to "aaa" the head is 2 and the tail 0; an
        // unbounded tail would count the same bytes twice and make the length in Show negative.
        int tail = 0;
        while (tail < before.Length - head && tail < after.Length - head && before[^(tail + 1)] == after[^(tail + 1)]) tail++;
        string Show(byte[] b) => Short(Encoding.UTF8.GetString(b, head, b.Length - head - tail));
        return $"at byte {head}: '{Show(before)}' -> '{Show(after)}' ({after.Length} bytes)";
    }

    private static string Short(string text)
    {
        // Line breaks are escaped to keep the description on one line, and the lengths below count
        // the escaped text.
        string flat = text.Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);
        return flat.Length <= 60 ? flat : $"{flat[..40]}…{flat[^12..]} [{flat.Length} chars]";
    }
}
