/*
 * Builds mutants of recordings for the replay run, each as one change that rewrites the whole
 * file. Make seeds a Random from the seed and the index, picks a recording, and either grows it
 * with Bulk or passes it through one to three entries of Mutations. Each mutation returns its
 * kind, a description and a new array, which the next one takes as input. The line-based ones go
 * through Lines and Join, which use Latin1 so that bytes outside ASCII survive the round trip.
 * Make writes to no field, so the worker threads can share one instance.
 */
using System.Globalization;
using System.Text;

namespace Content.Fuzz;

/// <summary>
/// Makes mutant <c>i</c> of seed <c>s</c> from the kept recordings, the same one on every run: a digit, a number or
/// a word changed, a line removed, repeated or moved, a stray byte, two-byte line ends, a cut-off file, a line as
/// long as a file, or a file grown towards the size cap with lines of the right form; now and then several at once.
/// </summary>
internal sealed class ReplayMutator(IReadOnlyList<ShippedFile> recordings, int seed)
{
    /// <summary>
    /// Kept as text, so a value goes into the file exactly as spelled: edges of int and long with
    /// their neighbours, and odd forms of signs, zeros and exponents.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "0", "-0", "-1", "1", "59", "60", "61", "119", "600", "39600", "39601", "10000000", "2147483647", "2147483648",
        "9223372036854775807", "9223372036854775808", "-9223372036854775809", "1e39", "1E+20", "0.0", "007", "+5", "1.50",
        "NaN", "Infinity", "-Infinity", "1e-45", "16384", "16385",
    ];

    private static readonly string[] Words =
        ["screen", "pause", "key", "left", "enter", "reached", "level-end", "state", "end", "down", "up", "cancel", "none", "playing", "completed", "failed", "pelloran-replay"];

    private static readonly byte[] StrayBytes = [0x00, (byte)'\r', (byte)'\t', (byte)' ', (byte)'\n', 0x7f, 0xc3, 0xff, 0x80];

    /// <summary>
    /// Digits in the middle field, not the length of the line: 161 put in at index 12 gives 2 + 1 +
    /// 161 + 4 = 168 characters.
    /// </summary>
    private static readonly int[] LongLines = [161, 10_000, 1_000_000];

    /// <summary>A little under the reader's cap, or a little over it.</summary>
    private static readonly long[] BulkSizes = [48L << 20, 65L << 20];

    /// <summary>
    /// Must leave its input unchanged: the first one in a mutant gets the array of the recording
    /// itself, which later mutants start from again.
    /// </summary>
    private delegate (string Kind, string What, byte[] Bytes) Mutation(Random random, byte[] bytes);

    /// <summary>
    /// Picked by index, so adding or reordering entries changes which mutant a seed and index give.
    /// </summary>
    private static readonly Mutation[] Mutations = [Digit, Number, Word, Line, Stray, LineEnds, Truncate, LongLine];

    public Mutant Make(int index)
    {
        // Every choice below draws from this one generator, so the order and number of draws are
        // part of what makes a mutant repeatable.
        var random = new Random(unchecked(seed * 1_000_003 + index));
        var recording = recordings[random.Next(recordings.Count)];
        byte[] bytes = recording.Bytes;
        var kinds = new List<string>();
        var told = new List<string>();
        // Rarely, as each writes tens of megabytes.
        if (random.NextDouble() < 0.02) (bytes, kinds, told) = Bulk(random, bytes);
        else
        {
            int count = random.NextDouble() < 0.15 ? random.Next(2, 4) : 1;
            // Each step works on what the last one left, so a line number told by a later step
            // counts in the changed file, not in the recording.
            for (int m = 0; m < count; m++)
            {
                var (kind, what, mutated) = Mutations[random.Next(Mutations.Length)](random, bytes);
                bytes = mutated;
                kinds.Add(kind);
                told.Add(what);
            }
        }
        string description = $"{recording.Path}: {string.Join("; ", told)}";
        return new Mutant(index, kinds.Count == 1 ? kinds[0] : "stacked", description, [FileChange.Write(recording.Path, bytes)], Level: 0);
    }

    private static (string, string, byte[]) Digit(Random random, byte[] bytes)
    {
        var digits = Enumerable.Range(0, bytes.Length).Where(i => bytes[i] is >= (byte)'0' and <= (byte)'9').ToList();
        // With no digit left to change, the mutant is reported as a "byte" one.
        if (digits.Count == 0) return Stray(random, bytes);
        int at = digits[random.Next(digits.Count)];
        var copy = (byte[])bytes.Clone();
        copy[at] = (byte)('0' + random.Next(10));
        return ("digit", $"line {LineOf(bytes, at)}: a digit made {(char)copy[at]}", copy);
    }

    private static (string, string, byte[]) Number(Random random, byte[] bytes) =>
        ReplaceField(random, bytes, "number", Numbers[random.Next(Numbers.Length)]);

    private static (string, string, byte[]) Word(Random random, byte[] bytes) =>
        ReplaceField(random, bytes, "word", Words[random.Next(Words.Length)]);

    private static (string, string, byte[]) ReplaceField(Random random, byte[] bytes, string kind, string value)
    {
        var lines = Lines(bytes);
        int n = random.Next(lines.Count);
        // Split and joined on single spaces, the other fields keep their bytes; an empty line
        // counts as one empty field.
        var fields = lines[n].Split(' ');
        int f = random.Next(fields.Length);
        fields[f] = value;
        lines[n] = string.Join(' ', fields);
        return (kind, $"line {n + 1}: field {f + 1} made '{value}'", Join(lines));
    }

    private static (string, string, byte[]) Line(Random random, byte[] bytes)
    {
        var lines = Lines(bytes);
        int n = random.Next(lines.Count);
        string line = lines[n];
        switch (random.Next(4))
        {
            case 0:
                lines.RemoveAt(n);
                return ("line", $"line {n + 1} removed", Join(lines));
            case 1:
                lines.Insert(n, line);
                return ("line", $"line {n + 1} repeated", Join(lines));
            // The last line has no next one to swap with, so it falls through to a move.
            case 2 when n + 1 < lines.Count:
                (lines[n], lines[n + 1]) = (lines[n + 1], line);
                return ("line", $"lines {n + 1} and {n + 2} swapped", Join(lines));
            default:
                lines.RemoveAt(n);
                // Counted after the removal, so the end is a possible place: the first of three
                // lines leaves two, and to = 2 makes it the third.
                int to = random.Next(lines.Count + 1);
                lines.Insert(to, line);
                return ("line", $"line {n + 1} moved to {to + 1}", Join(lines));
        }
    }

    private static (string, string, byte[]) Stray(Random random, byte[] bytes)
    {
        byte stray = StrayBytes[random.Next(StrayBytes.Length)];
        // One past the last byte is allowed and means appending, where there is nothing to
        // replace.
        int at = random.Next(bytes.Length + 1);
        var copy = new List<byte>(bytes);
        bool replaces = random.Next(2) == 0 && at < bytes.Length;
        if (replaces) copy[at] = stray;
        else copy.Insert(at, stray);
        return ("byte", $"line {LineOf(bytes, at)}: byte 0x{stray:x2} {(replaces ? "in place of one" : "put in")}", [.. copy]);
    }

    private static (string, string, byte[]) LineEnds(Random random, byte[] bytes) =>
        ("line-ends", "every line ended with CR LF", Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace("\n", "\r\n")));

    private static (string, string, byte[]) Truncate(Random random, byte[] bytes)
    {
        // Falls before the last byte at the latest, so a file that isn't empty loses at least one
        // byte and may lose them all.
        int at = random.Next(bytes.Length);
        return ("truncate", $"cut off at byte {at} (line {LineOf(bytes, at)})", bytes[..at]);
    }

    private static (string, string, byte[]) LongLine(Random random, byte[] bytes)
    {
        var lines = Lines(bytes);
        int n = random.Next(lines.Count);
        int length = LongLines[random.Next(LongLines.Length)];
        lines.Insert(n, $"{n} {new string('7', length)} 288");
        return ("long-line", $"a line of {length} digits put in at line {n + 1}", Join(lines));
    }

    // A run without a series (so no end is too late) grown by ticks of the right form, each second closed by a state
    // line, up to a size; the recording's own end then comes too early, or the file goes past the cap first.
    private static (byte[], List<string>, List<string>) Bulk(Random random, byte[] bytes)
    {
        var lines = Lines(bytes);
        int levels = lines.FindIndex(l => l.StartsWith("levels ", StringComparison.Ordinal));
        if (levels >= 0) lines[levels] = "levels none";
        // Taken off here and written back after the ticks. Its second field must be a whole
        // number, which is where the added ticks start; Bulk only gets unmutated recordings.
        string end = lines[^1];
        lines.RemoveAt(lines.Count - 1);
        long size = BulkSizes[random.Next(BulkSizes.Length)];
        long tick = long.Parse(end.Split(' ')[1], CultureInfo.InvariantCulture);
        using var grown = new MemoryStream();
        grown.Write(Join(lines));
        var text = new StringBuilder();
        // The size is looked at between blocks of 4096 ticks, so the file may pass it by up to a
        // block.
        while (grown.Length < size)
        {
            text.Clear();
            for (int i = 0; i < 4096; i++, tick++)
            {
                // The middle field runs from 270 to 369 and starts again. Tick 659 gives 270 + 59
                // = 329, and as 660 divides by 60, a state line for 659 follows.
                text.Append(CultureInfo.InvariantCulture, $"{tick} {270 + tick % 100} 288\n");
                if ((tick + 1) % 60 == 0) text.Append(CultureInfo.InvariantCulture, $"{tick} state 0123456789abcdef\n");
            }
            grown.Write(Encoding.ASCII.GetBytes(text.ToString()));
        }
        grown.Write(Encoding.ASCII.GetBytes(end + "\n"));
        return (grown.ToArray(), ["bulk"], [$"grown to {grown.Length >> 20} MB of ticks before its end"]);
    }

    // The lines of a recording, the last line end dropped.
    private static List<string> Lines(byte[] bytes)
    {
        string text = Encoding.Latin1.GetString(bytes);
        // Otherwise Split would add an empty last line, and Bulk would take that for the end line.
        // Even an empty file gives one line, so callers can always pick one.
        if (text.EndsWith('\n')) text = text[..^1];
        return [.. text.Split('\n')];
    }

    /// <summary>
    /// Ends the file with a line end even if the input had none, as after Truncate.
    /// </summary>
    private static byte[] Join(List<string> lines) => Encoding.Latin1.GetBytes(string.Join('\n', lines) + "\n");

    private static int LineOf(byte[] bytes, int at) => 1 + bytes.AsSpan(0, Math.Min(at, bytes.Length)).Count((byte)'\n');
}
