using System.Numerics;

namespace Kolvari.Models;

/// <summary>A placement to apply to an object: position and Euler rotation (local or world) and a local scale.</summary>
public readonly record struct TransformData
{
    public TransformData(Vector3 position, bool isLocal)
        : this(position, Vector3.Zero, Vector3.One, isLocal) { }

    public TransformData(Vector3 position, Vector3 rotation, bool isLocal)
        : this(position, rotation, Vector3.One, isLocal) { }

    public TransformData(Vector3 position, Vector3 rotation, Vector3 scale, bool isLocal)
    {
        IsLocal = isLocal;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>Position and rotation are relative to the parent; otherwise world values.</summary>
    public bool IsLocal { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; init; }

    /// <summary>Always a local scale.</summary>
    public Vector3 Scale { get; init; }
}
