namespace Engine.Config;

/// <summary>
/// A data asset with a name of its own, stored in its own file in the folder that its type's
/// <see cref="AssetFolderAttribute"/> names (by default the type's name). Other assets refer to
/// it by that name; loading resolves every mention of one name to the one shared object.
/// </summary>
public abstract class NamedAsset
{
    /// <summary>The file name without extension; set when loaded, or by hand for an asset made in code.</summary>
    [NotStored]
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
