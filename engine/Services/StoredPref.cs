using System.Globalization;
using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// One key of the preferences file with its name and value as the file gives them, escapes and all:
/// what this program does not change, it writes back byte for byte.
/// </summary>
/// <param name="Key">The key as read, escapes undone: what the program asks for.</param>
/// <param name="KeyText">The key as the file writes it, quotes included.</param>
/// <param name="Text">The value as the file writes it.</param>
internal sealed record StoredPref(string Key, string KeyText, string Text)
{
    public static StoredPref Of(string key, int value) =>
        new(key, $"\"{JsonEncodedText.Encode(key)}\"", NumberText(value));

    /// <summary>The same key, as written, with a new value.</summary>
    public StoredPref With(int value) => this with { Text = NumberText(value) };

    // A whole number is its invariant digits in JSON; written directly, it needs no serializer built by reflection.
    private static string NumberText(int value) => value.ToString(CultureInfo.InvariantCulture);

    public StoredNumber Read(out int value)
    {
        // Parsed when asked for: most keys of a long-played file are never read.
        using var document = JsonDocument.Parse(Text);
        return Read(document.RootElement, out value);
    }

    private StoredNumber Read(JsonElement stored, out int value)
    {
        value = 0;
        if (stored.ValueKind != JsonValueKind.Number) return StoredNumber.NotWhole;
        if (stored.TryGetInt32(out value)) return StoredNumber.Fits;
        if (stored.TryGetDecimal(out decimal exact))
        {
            if (exact != decimal.Truncate(exact)) return StoredNumber.NotWhole;
            if (exact >= int.MinValue && exact <= int.MaxValue)
            {
                value = decimal.ToInt32(exact);
                return StoredNumber.Fits;
            }
            value = exact > 0 ? int.MaxValue : int.MinValue;
            return StoredNumber.BeyondInt;
        }
        // Past a decimal's range: a large exponent (a whole number) or a tiny one (a fraction).
        if (stored.TryGetDouble(out double rough) && double.IsFinite(rough) && (Math.Floor(rough) != rough || Math.Abs(rough) < 1)) return StoredNumber.NotWhole;
        value = Text.StartsWith('-') ? int.MinValue : int.MaxValue;
        return StoredNumber.BeyondInt;
    }
}
