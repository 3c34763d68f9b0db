namespace Pelloran.Content.Levels;

/// <summary>A gate or a hoop seen as part of its row; <see cref="Index"/> points into the level's gates or hoops.</summary>
public sealed record RowItem(ItemKind Kind, int Index, float X, float Left, float Right, string? Group)
{
    /// <summary>The item's place in the level file, e.g. "gates[2]".</summary>
    public string Path => $"{(Kind == ItemKind.Gate ? "gates" : "hoops")}[{Index}]";

    /// <summary>Whether taking one of the two switches the other off.</summary>
    public bool SharesGroupWith(RowItem other) => Kind == other.Kind && Group is not null && Group == other.Group;
}
