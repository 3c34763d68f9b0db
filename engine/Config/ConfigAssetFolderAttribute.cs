namespace Engine.Config;

/// <summary>
/// Names the source folder a global configuration is authored in. That folder is shipped as a
/// resources root, so the asset loads from the root under the type's name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigAssetFolderAttribute(string folder) : Attribute
{
    public string Folder { get; } = folder;
}
