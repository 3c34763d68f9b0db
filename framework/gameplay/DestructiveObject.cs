using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Kolvari.Gameplay;

/// <summary>
/// A breakable body whose pieces carry rigid bodies. An explosion sets every piece loose as a
/// root object, throws it away from a centre and, when destroyable, shrinks and removes it;
/// the body itself is destroyed at once.
/// </summary>
public sealed class DestructiveObject : Component
{
    /// <summary>Pieces are shrunk and removed after an explosion.</summary>
    public bool IsDestroyable { get; set; }

    /// <summary>How long each piece shrinks, and how long it lingers shrunk before it is removed.</summary>
    public float DestroySeconds { get; set; }

    /// <summary>
    /// Bursts the body from <paramref name="explosionPosition"/>; each piece draws its own power
    /// in [min, max] and feels it within a radius of half that power, lifted by a fifth of it.
    /// </summary>
    public void ExplodeFromPosition(Vector3 explosionPosition, float explosionPowerMin, float explosionPowerMax)
    {
        foreach (var body in Object.GetComponentsInChildren<Rigidbody>())
        {
            var piece = body.Transform;
            // The piece must outlive this body and whatever holds it.
            piece.SetParent(null, keepWorldPlacement: true);
            float power = World.Random.Range(explosionPowerMin, explosionPowerMax);
            body.AddExplosionForce(power, explosionPosition, power * 0.5f, power / 5f);
            if (IsDestroyable) ShrinkAway(piece);
        }
        Object.Destroy();
    }

    public void Explode(float explosionPower) => ExplodeFromPosition(Transform.Position, explosionPower, explosionPower);

    public void ExplodeRandom(float explosionPowerMin, float explosionPowerMax) =>
        ExplodeFromPosition(Transform.Position, explosionPowerMin, explosionPowerMax);

    /// <summary>Takes the world position, local scale and local rotation of <paramref name="obj"/> and shares its own material on every renderer here.</summary>
    public void CopyFrom(SceneObject obj)
    {
        if (!obj.Exists()) return;
        Transform.Position = obj.Transform.Position;
        Transform.LocalScale = obj.Transform.LocalScale;
        Transform.LocalRotation = obj.Transform.LocalRotation;

        var source = obj.GetComponent<MeshRenderer>();
        if (!source.Exists()) return;
        var material = source.Material;
        foreach (var renderer in GetComponentsInChildren<Renderer>()) renderer.Material = material;
    }

    private void ShrinkAway(Transform piece)
    {
        float seconds = DestroySeconds;
        piece.TweenLocalScale(Vector3.Zero, seconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => piece.Object.Destroy(seconds));
    }
}
