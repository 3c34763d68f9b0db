namespace Engine.Config;

/// <summary>The folder, relative to the resources root, that holds the named assets of a type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFolderAttribute(string folder) : Attribute
{
    public string Folder { get; } = folder;
}
