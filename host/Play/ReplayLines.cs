using System.Globalization;
using System.Text;

namespace Pelloran.Host.Play;

/// <summary>
/// The lines of a replay file, read off its stream one at a time, with the checks of its fields. A line is
/// printable ASCII ended by a line feed, its fields one space apart, each number in the one form the game
/// writes it; anything else is refused, and every problem names the file and the line. Only the line being
/// read is held, so a file of any length takes the same memory.
/// </summary>
internal sealed class ReplayLines(string path, Stream stream) : IDisposable
{
    /// <summary>Far more than the longest line the game writes (an end line of the largest numbers is under 80).</summary>
    public const int MaxLineLength = 160;

    /// <summary>How much of a bad line a message quotes.</summary>
    public const int QuoteLength = 80;

    private const int HashLength = 16;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly byte[] _buffer = new byte[64 * 1024];
    private readonly StringBuilder _line = new(MaxLineLength);
    private int _position;
    private int _filled;
    private long _bytesRead;

    /// <summary>The line last read, counted from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The text of the line last read.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The fields of the next line; null at the end of the file.</summary>
    public string[]? Next()
    {
        if (!ReadLine()) return null;
        string[] fields = Text.Split(' ');
        if (fields.Any(f => f.Length == 0)) throw Problem(Text.Length == 0 ? "an empty line" : $"fields must be one space apart: '{Quote(Text)}'");
        return fields;
    }

    /// <summary>The value of the next line, which must read "<paramref name="key"/> value".</summary>
    public string Expect(string key)
    {
        if (Next() is not { } fields)
        {
            Number++;
            throw Problem($"the file ends where the '{key}' line should be");
        }
        if (fields.Length != 2 || fields[0] != key) throw Problem($"expected '{key} <value>', found '{Quote(Text)}'");
        return fields[1];
    }

    public void Count(string[] fields, int count, string form)
    {
        if (fields.Length != count) throw Problem($"expected '{form}', found '{Quote(Text)}'");
    }

    /// <summary>A whole number written as the game writes one: no sign but a minus, no leading zeros, no spaces.</summary>
    public long Long(string text, string field, long min, long max) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out long value) && value >= min && value <= max
            && value.ToString(Invariant) == text
            ? value
            : throw Problem($"{field} '{Quote(text)}' is not a whole number from {min} to {max}");

    public int Int(string text, string field, int min, int max) => (int)Long(text, field, min, max);

    /// <summary>A finite number in the shortest form that reads back to its bits, the one form the game writes.</summary>
    public float Float(string text, string field)
    {
        if (!float.TryParse(text, NumberStyles.Float, Invariant, out float value) || !float.IsFinite(value))
            throw Problem($"{field} '{Quote(text)}' is not a finite number");
        if (value.ToString(Invariant) != text)
            throw Problem($"{field} '{Quote(text)}' is not written as the game writes {value.ToString(Invariant)}");
        return value;
    }

    public string Hash(string text) =>
        text.Length == HashLength && text.All(char.IsAsciiHexDigitLower)
            ? text
            : throw Problem($"'{Quote(text)}' is not a state hash ({HashLength} hex digits)");

    public PointerEdge Edge(string text) => text switch
    {
        "down" => PointerEdge.Down,
        "up" => PointerEdge.Up,
        "cancel" => PointerEdge.Cancel,
        _ => throw Problem($"pointer edge '{Quote(text)}' is none of down, up, cancel"),
    };

    public ReplayFileException Problem(string problem) => new(path, Number, problem);

    /// <summary>The start of <paramref name="text"/>: a bad line can be as long as the file.</summary>
    public static string Quote(string text) => text.Length <= QuoteLength ? text : text[..QuoteLength] + "…";

    public void Dispose() => stream.Dispose();

    // Byte by byte from a buffer, so a line is refused at its first bad byte or when it grows too long,
    // before more of it is read.
    private bool ReadLine()
    {
        _line.Clear();
        Number++;
        while (true)
        {
            if (_position == _filled && !Fill())
            {
                if (_line.Length == 0)
                {
                    Number--;
                    return false;
                }
                Text = _line.ToString();
                throw Problem($"the last line has no line end, so the file was cut off: '{Quote(Text)}'");
            }
            byte b = _buffer[_position++];
            if (b == '\n')
            {
                Text = _line.ToString();
                return true;
            }
            if (b is < 0x20 or > 0x7e)
            {
                Text = _line.ToString();
                throw Problem($"{Describe(b)} at column {_line.Length + 1}, after '{Quote(Text)}': a replay line is printable ASCII ended by a line feed");
            }
            if (_line.Length == MaxLineLength)
            {
                Text = _line.ToString();
                throw Problem($"longer than {MaxLineLength} characters, so no line of a recording: '{Quote(Text)}'");
            }
            _line.Append((char)b);
        }
    }

    private bool Fill()
    {
        _position = 0;
        _filled = stream.Read(_buffer, 0, _buffer.Length);
        _bytesRead += _filled;
        if (_bytesRead > ReplayFile.MaxBytes)
            throw Problem($"the file goes on past {ReplayFile.MaxBytes / (1024 * 1024)} MB here, more than a recording of this game may hold");
        return _filled > 0;
    }

    private static string Describe(byte b) => b switch
    {
        0 => "a NUL byte",
        (byte)'\r' => "a carriage return (a line ends with a line feed alone)",
        (byte)'\t' => "a tab",
        < 0x20 or 0x7f => $"the control character 0x{b:x2}",
        _ => $"the byte 0x{b:x2}, which is not ASCII",
    };
}
