using System.Numerics;
using Engine.Core;

namespace Kolvari.Models;

/// <summary>One grid point of a pickup source and the pickup standing on it.</summary>
public sealed class PickupSlot
{
    public PickupSlot(Vector3 position) => this.position = position;

    /// <summary>The grid point (x, 0, z), relative to the grid's centre.</summary>
    public Vector3 position;

    /// <summary>The pickup occupying the slot; none when free.</summary>
    public SceneObject? obj;

    /// <summary>Free when empty or when its pickup has been destroyed by any means.</summary>
    public bool IsFree => !obj.Exists();
}
