/*
 * Builds what a crowd meets on the fixture's track, each thing a scene object with a trigger box
 * at a given z and the children its gameplay component refers to. Gates, hoops and the finish line
 * get their thin box from Zone, while the dummy makes a thicker one and a stack of loose pieces.
 * References are created before the component that holds them is added, so its fields are already
 * filled when it attaches.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Gameplay;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Gameplay.Tasks;

namespace Game.Tests.Fixtures;

/// <summary>Level objects authored by hand across the fixture's track: gates, hoops, the dummy and the finish line.</summary>
public static class LevelObjects
{
    /// <summary>Wide enough that nothing running down the track can pass beside a zone.</summary>
    private const float ZoneWidth = 2 * GameFixture.TrackHalfWidth + 2f;

    /// <summary>
    /// At the fixture's default speed a ball moves 10 * 0.02 = 0.2 units a frame, the full depth of
    /// a zone. Its radius of 0.5 on either side stretches the overlap to about 1.2 units, or six
    /// frames.
    /// </summary>
    private const float ZoneDepth = 0.2f;

    public static Pickup Gate(World world, PickupType type, int value, float z)
    {
        var gate = Zone(world, $"Gate {type} {value}", z);
        gate.Tag = Tags.Pickup;
        gate.AddComponent<Animator>();
        var pickup = gate.AddComponent(new Pickup
        {
            type = type,
            value = value,
            _valueText = world.CreateObject("Label", gate.Transform).AddComponent<Label>(),
            _goodMesh = world.CreateObject("Good", gate.Transform),
            _badMesh = world.CreateObject("Bad", gate.Transform),
        });
        return pickup;
    }

    /// <summary>A hoop at <paramref name="z"/> whose jump target stands 6 units further on, over the track.</summary>
    public static Hoop Hoop(World world, int value, float z)
    {
        var obj = Zone(world, $"Hoop {value}", z);
        obj.Tag = Tags.Hoop;
        obj.AddComponent<Animator>();
        var target = world.CreateObject("Hoop Target", obj.Transform);
        // Relative to the hoop, whose own centre is at y 0.5: a hoop at z 20 has its target at (0,
        // 3.5, 26).
        target.Transform.LocalPosition = new Vector3(0, 3, 6);
        var floor = world.CreateObject("Floor", obj.Transform).AddComponent(new MeshRenderer());
        var hoopAnimator = world.CreateObject("Ring", obj.Transform).AddComponent<Animator>();
        return obj.AddComponent(new Hoop
        {
            value = value,
            _valueText = world.CreateObject("Label", obj.Transform).AddComponent<Label>(),
            _floorRenderer = floor,
            _hoopObject = target,
            _hoopAnimator = hoopAnimator,
            _smokeParticle = world.CreateObject("Smoke", obj.Transform).AddComponent<ParticleSystem>(),
        });
    }

    public static Dummy Dummy(World world, int value, float z, bool completeLevelAfterDestroy = false, int pieces = 3)
    {
        var obj = world.CreateObject($"Dummy {value}");
        // Centred at y 2 and 4 high, the trigger reaches from the track surface at y 0 up to y 4.
        obj.Transform.Position = new Vector3(0, 2, z);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ZoneWidth, 4f, 1f) });
        var renderer = obj.AddComponent(new MeshRenderer());
        var body = world.CreateObject("Body", obj.Transform);
        for (int i = 0; i < pieces; i++)
        {
            var piece = world.CreateObject($"Piece {i}", body.Transform);
            // Cubes of 0.3 stacked in steps of 0.3 touch without overlapping.
            piece.Transform.LocalPosition = new Vector3(0, 0.3f * i, 0);
            piece.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
            // Dynamic but without gravity, so the stack does not drop before something pushes it.
            piece.AddComponent(new Rigidbody { IsKinematic = false, UseGravity = false });
        }
        // The initializer runs after the loop, so DestructiveObject is added to a body that
        // already has its pieces.
        return obj.AddComponent(new Dummy
        {
            value = value,
            completeLevelAfterDestroy = completeLevelAfterDestroy,
            _destructiveObject = body.AddComponent<DestructiveObject>(),
            _renderer = renderer,
            _valueText = world.CreateObject("Label", obj.Transform).AddComponent<Label>(),
        });
    }

    public static FinishTaskCollider Finish(World world, float z) =>
        Zone(world, "Finish", z).AddComponent<FinishTaskCollider>();

    private static SceneObject Zone(World world, string name, float z)
    {
        var obj = world.CreateObject(name);
        // Two units high around y 0.5, the box spans y -0.5 to 1.5 and so takes in a ball of
        // radius 0.5 resting on the track.
        obj.Transform.Position = new Vector3(0, 0.5f, z);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ZoneWidth, 2f, ZoneDepth) });
        return obj;
    }
}
