using System.Globalization;
using System.Text.RegularExpressions;

namespace Pelloran.Host.Editor;

/// <summary>
/// One thing on a level, named as its field in the file is: "gates[2]", "hoops[0]", "pickups[1]", "dummy", "finishZ",
/// "track", "forks[0]". <see cref="Index"/> counts in its list; the single things have none.
/// </summary>
public readonly partial record struct EditorObject(EditorObjectKind Kind, int Index = 0)
{
    public static readonly EditorObject Dummy = new(EditorObjectKind.Dummy);
    public static readonly EditorObject Finish = new(EditorObjectKind.Finish);
    public static readonly EditorObject TrackEnd = new(EditorObjectKind.TrackEnd);

    /// <summary>Whether it is one of a list (a gate, a hoop, a pickup), which can be placed and deleted.</summary>
    public bool IsListed => Kind is EditorObjectKind.Gate or EditorObjectKind.Hoop or EditorObjectKind.Pickup or EditorObjectKind.Fork;

    public string Path => Kind switch
    {
        EditorObjectKind.Gate => Listed("gates"),
        EditorObjectKind.Hoop => Listed("hoops"),
        EditorObjectKind.Pickup => Listed("pickups"),
        EditorObjectKind.Fork => Listed("forks"),
        EditorObjectKind.Dummy => "dummy",
        EditorObjectKind.Finish => "finishZ",
        _ => "track",
    };

    public override string ToString() => Path;

    /// <summary>The thing a field of the file belongs to ("gates[2].value" is gates[2]); null for what belongs to the level as a whole.</summary>
    public static EditorObject? OfField(string field)
    {
        Match listed = ListedField().Match(field);
        if (listed.Success && int.TryParse(listed.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return new EditorObject(KindOfList(listed.Groups[1].Value), index);
        string head = field.Split('.', '[')[0];
        return head switch
        {
            "dummy" => Dummy,
            "finishZ" => Finish,
            "track" => TrackEnd,
            _ => null,
        };
    }

    /// <summary>Reads a name as <see cref="Path"/> writes it; null for any other text.</summary>
    public static EditorObject? Parse(string text)
    {
        EditorObject? named = OfField(text);
        return named is { } found && found.Path == text ? found : null;
    }

    private string Listed(string list) => string.Create(CultureInfo.InvariantCulture, $"{list}[{Index}]");

    private static EditorObjectKind KindOfList(string list) => list switch
    {
        "gates" => EditorObjectKind.Gate,
        "hoops" => EditorObjectKind.Hoop,
        "forks" => EditorObjectKind.Fork,
        _ => EditorObjectKind.Pickup,
    };

    [GeneratedRegex(@"^(gates|hoops|pickups|forks)\[(\d{1,6})\]")]
    private static partial Regex ListedField();
}
