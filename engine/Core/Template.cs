using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A recipe for a fresh object tree, with the placement it was authored at. The build
/// action fills in the root it is given (components, children, nested templates).
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        Name = name;
        _build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    public string Name { get; }

    /// <summary>The stored position: world values for a root copy, local values under a parent.</summary>
    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    internal void Build(SceneObject root) => _build(root);
}
