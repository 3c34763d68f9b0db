using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Kolvari.Helpers;
using Pelloran.Content.Feel;
using Pelloran.Content.Levels;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>An arithmetic gate of a level: trigger, label, good and bad panels, posts, its animator and what taking it shows.</summary>
public static class GateBuilder
{
    public const string GoodChild = "Good";
    public const string BadChild = "Bad";
    public const string LabelChild = "Label";
    public const string LeftPostChild = "Post Left";
    public const string RightPostChild = "Post Right";
    public const string SparksChild = "Sparks";

    /// <summary>The children a gate's clips can move.</summary>
    public static readonly string[] Children = [GoodChild, BadChild, LabelChild, LeftPostChild, RightPostChild];

    public static Pickup Build(SceneObject level, GateData gate, GateLook look)
    {
        var world = level.World;
        string sign = Pickup.Sign(gate.Type) ?? "?";
        var obj = world.CreateObject($"Gate {sign}{gate.Value.ToString(CultureInfo.InvariantCulture)}", level.Transform);
        obj.Transform.LocalPosition = new Vector3(gate.X, 0f, gate.Z);
        // The trigger is the panel itself: the gate is taken where it is seen.
        var panelCentre = new Vector3(0f, look.height / 2f, 0f);
        var panelSize = new Vector3(gate.Width, look.height, look.thickness);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Center = panelCentre, Size = panelSize });
        ClipData.AddAnimator(obj, look.clips);

        var good = Shapes.Box(obj, GoodChild, panelCentre, panelSize, look.goodColor);
        var bad = Shapes.Box(obj, BadChild, panelCentre, panelSize, look.badColor);
        bad.SetActive(false);
        var postSize = new Vector3(look.postWidth, look.height + look.postWidth, look.postWidth);
        foreach (float side in Shapes.Sides)
            Shapes.Box(obj, side < 0 ? LeftPostChild : RightPostChild, new Vector3(side * gate.Width / 2f, postSize.Y / 2f, 0f), postSize, look.postColor);
        var label = Shapes.WorldLabel(obj, LabelChild, new Vector3(0f, look.labelLift, 0f), look.labelHeight, look.labelColor);

        var pickup = obj.AddComponent<Pickup>();
        pickup.type = gate.Type;
        pickup.value = gate.Value;
        pickup._valueText = label;
        pickup._goodMesh = good;
        pickup._badMesh = bad;
        AddFeedback(obj, pickup, gate, look);
        return pickup;
    }

    private static void AddFeedback(SceneObject obj, Pickup pickup, GateData gate, GateLook look)
    {
        // The panel's colour without its see-through, and lighter, so the text and the sparks read over the track.
        var panel = (Pickup.IsGood(gate.Type) ? look.goodColor : look.badColor) with { A = 1f };
        var color = Color.Lerp(panel, Color.White, look.taken.lighten);
        var feedback = obj.AddComponent(new GateFeedback { look = look.taken, color = color });
        // Seeded by where the gate stands: the same gate throws the same sparks in every run.
        int seed = HashCode.Combine(gate.Z, gate.X);
        feedback.sparks = look.taken.sparks.AddTo(obj, SparksChild, ParticleLook.Sparks, [color, Color.White], seed);
        feedback.Watch(pickup);
    }

    /// <summary>Gates of one group switch each other off: each lists the colliders of the others.</summary>
    public static void LinkGroups(IReadOnlyList<GateData> gates, IReadOnlyList<Pickup> built) =>
        GroupLinks.Link(gates.Select(g => g.Group).ToList(), (i, j) =>
        {
            if (built[j].GetComponent<Collider>() is { } other) (built[i].DisablePickupList ??= new List<Collider>()).Add(other);
        });
}
