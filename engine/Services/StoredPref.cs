using System.Text.Json;

namespace Engine.Services;

/// <summary>One key of the preferences file and its value as the file gives it.</summary>
internal sealed record StoredPref(string Key, JsonElement Value)
{
    public static StoredPref Of(string key, int value) =>
        new(key, JsonSerializer.SerializeToElement(value));

    /// <summary>The value as the file gives it.</summary>
    public string Text => Value.GetRawText();

    public StoredNumber Read(out int value)
    {
        value = 0;
        if (Value.ValueKind != JsonValueKind.Number) return StoredNumber.NotWhole;
        if (Value.TryGetInt32(out value)) return StoredNumber.Fits;
        if (Value.TryGetDecimal(out decimal exact))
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
        if (Value.TryGetDouble(out double rough) && double.IsFinite(rough) && (Math.Floor(rough) != rough || Math.Abs(rough) < 1)) return StoredNumber.NotWhole;
        value = Text.StartsWith('-') ? int.MinValue : int.MaxValue;
        return StoredNumber.BeyondInt;
    }
}
