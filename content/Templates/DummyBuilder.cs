using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Gameplay;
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
            var part = Shapes.Solid(body, piece.name, Shapes.MeshOf(piece.shape), piece.position, piece.size, material);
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
        return dummy;
    }
}
