/*
 * Assembles one hoop from its level entry and the look that the level's hoops share. Build creates
 * the object under the level, hangs the visible parts and the jump target on it, then hands the
 * Hoop component the ones it drives. LinkGroups runs afterwards and pairs data with built hoops by
 * index, so both lists must be complete and in the same order.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Kolvari.Helpers;
using Pelloran.Content.Levels;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>
/// A hoop of a level: tagged "Hoop", a coloured floor whose front part takes the main balls, a
/// pole and board carrying a flat ring (the jump target), smoke, the number above, and both animators.
/// </summary>
public static class HoopBuilder
{
    /// <summary>
    /// HoopLook.Check passes these names, through Children, to the check of the hoop's clips, so a
    /// rename here must be matched in the content.
    /// </summary>
    public const string FloorChild = "Floor";
    public const string RingChild = "Ring";
    public const string TargetChild = "Target";
    public const string PoleChild = "Pole";
    public const string BoardChild = "Board";
    public const string SmokeChild = "Smoke";
    public const string LabelChild = "Label";

    /// <summary>The children the hoop's own clips can move.</summary>
    public static readonly string[] Children = [FloorChild, RingChild, TargetChild, PoleChild, BoardChild, SmokeChild, LabelChild];

    public static Hoop Build(SceneObject level, HoopData data, HoopLook look)
    {
        var world = level.World;
        var obj = world.CreateObject($"Hoop {data.Value.ToString(CultureInfo.InvariantCulture)}", level.Transform);
        obj.Tag = Tags.Hoop;
        obj.Transform.LocalPosition = new Vector3(data.X, 0f, data.Z);
        // The zone starts at the floor's low-Z edge and reaches inwards: with floorDepth 4 and
        // triggerDepth 1, front is -2 and the centre -1.5, so it covers -2 to -1.
        float front = -look.floorDepth / 2f;
        obj.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, 1f, front + look.triggerDepth / 2f),
            Size = new Vector3(data.Width, 2f, look.triggerDepth),
        });
        ClipData.AddAnimator(obj, look.clips);

        var floor = Shapes.Box(obj, FloorChild, new Vector3(0f, 0.02f, 0f), new Vector3(data.Width, 0.04f, look.floorDepth), look.floorColor);

        float back = look.floorDepth / 2f;
        float ringRadius = look.ringSize / 2f;
        // Half the height plus 0.5 stands the pole on the ground: ringHeight 3 gives height 4
        // centred at 2, so it ends 1 above the ring. Its front face, at 0.475 past the ring
        // radius, just clears the board's back at 0.46.
        Shapes.Box(obj, PoleChild, new Vector3(0f, look.ringHeight / 2f + 0.5f, back + ringRadius + 0.6f), new Vector3(0.25f, look.ringHeight + 1f, 0.25f), look.poleColor);
        Shapes.Box(obj, BoardChild, new Vector3(0f, look.ringHeight + 0.8f, back + ringRadius + 0.4f), new Vector3(look.ringSize * 1.4f, look.ringSize, 0.12f), look.boardColor);
        var ringCentre = new Vector3(0f, look.ringHeight, back);
        var ring = Shapes.Solid(obj, RingChild, Meshes.Torus(), ringCentre, new Vector3(look.ringSize), look.ringColor);
        var ringAnimator = ClipData.AddAnimator(ring, look.ringClips);
        // A sibling of the ring at the same point, not its child, so the ring's own clips leave
        // the jump target where it is.
        var target = world.CreateObject(TargetChild, obj.Transform);
        target.Transform.LocalPosition = ringCentre;

        var smokeObject = world.CreateObject(SmokeChild, obj.Transform);
        smokeObject.Transform.LocalPosition = ringCentre;
        var smoke = smokeObject.AddComponent<ParticleSystem>();
        smoke.Count = look.smokeCount;
        smoke.Speed = look.smokeSpeed;
        smoke.Lifetime = look.smokeLifetime;
        smoke.Size = look.smokeSize;
        smoke.Color = look.smokeColor;
        smoke.Gravity = -1f;
        // Decoration: its own sequence, so how much smoke a landing makes never changes the throws after it.
        smoke.Random = new RandomSource(HashCode.Combine(data.Z, data.X));

        var label = Shapes.WorldLabel(obj, LabelChild, ringCentre + new Vector3(0f, look.labelLift, 0f), look.labelHeight, Engine.Mathx.Color.White);

        var hoop = obj.AddComponent<Hoop>();
        hoop.value = data.Value;
        hoop._valueText = label;
        hoop._floorRenderer = floor.GetComponent<MeshRenderer>();
        hoop._hoopObject = target;
        hoop._hoopAnimator = ringAnimator;
        hoop._smokeParticle = smoke;
        // Listens to the animator on the hoop's own object, not the ring's, and destroys the hoop
        // when the clip of this trigger finishes.
        obj.AddComponent<RemoveAfterClip>().trigger = Hoop.DestroyTrigger;
        return hoop;
    }

    /// <summary>Hoops of one group name each other.</summary>
    public static void LinkGroups(IReadOnlyList<HoopData> hoops, IReadOnlyList<Hoop> built) =>
        GroupLinks.Link(hoops.Select(h => h.Group).ToList(), (i, j) => (built[i].OtherHoopList ??= new List<Hoop>()).Add(built[j]));
}
