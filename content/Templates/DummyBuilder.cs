using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Gameplay;
using Kolvari.Helpers;
using Pelloran.Content.Feel;
using Pelloran.Content.Levels;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>
/// The target dummy on the centre line: a trigger, a breakable body whose pieces share one
/// material, so the colour the dummy sets shows on all of them, and its number above the head.
/// </summary>
public static class DummyBuilder
{
    public const string BodyChild = "Body";
    public const string LabelChild = "Label";
    public const string BurstChild = "Dummy Burst";

    /// <summary>On the level, beside the dummy: the dummy goes at the burst, the smoke and sparks must stay.</summary>
    private static void AddBurstEffect(SceneObject level, Dummy dummy, DummyData data, DummyLook look)
    {
        var obj = level.World.CreateObject(BurstChild, level.Transform);
        obj.Transform.LocalPosition = dummy.Transform.LocalPosition;
        var effect = obj.AddComponent<DummyBurstEffect>();
        int seed = HashCode.Combine(data.Z, data.Value);
        effect.smoke = look.burstSmoke.AddTo(obj, "Smoke", ParticleLook.Smoke, [look.smokeColor], seed);
        effect.sparks = look.burstSparks.AddTo(obj, "Sparks", ParticleLook.Sparks, [look.color, .. look.sparkColors], seed + 1);
        effect.Watch(dummy);
    }

    public static Dummy Build(SceneObject level, DummyData data, DummyLook look)
    {
        var world = level.World;
        var obj = world.CreateObject("Dummy", level.Transform);
        // The dummy sets its own height from its number as it comes to life.
        obj.Transform.LocalPosition = new Vector3(0f, 2.5f, data.Z);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = look.triggerSize });

        var body = world.CreateObject(BodyChild, obj.Transform);
        var breakable = body.AddComponent<DestructiveObject>();
        var material = new Material("Dummy", look.color);
        Renderer? first = null;
        foreach (var piece in look.pieces)
        {
            var part = Shapes.Solid(body, piece.name, PieceMesh.Of(piece.shape), piece.position, piece.size, material);
            var renderer = part.GetComponent<MeshRenderer>()!;
            // One instance on purpose: recolouring the dummy recolours every piece.
            renderer.Material = material;
            first ??= renderer;
            part.AddComponent<Rigidbody>();
            part.AddComponent<BoxCollider>();
            part.AddComponent<PieceRelease>();
        }

        // On the dummy, not on the body: the number goes with the dummy at the burst, not with a piece.
        var label = Shapes.WorldLabel(obj, LabelChild, new Vector3(0f, look.labelLift, 0f), look.labelHeight, look.labelColor);

        var dummy = obj.AddComponent<Dummy>();
        dummy.value = data.Value;
        dummy.completeLevelAfterDestroy = data.CompleteLevelAfterDestroy;
        dummy._destructiveObject = breakable;
        dummy._renderer = first;
        dummy._valueText = label;
        AddBurstEffect(level, dummy, data, look);
        return dummy;
    }
}
