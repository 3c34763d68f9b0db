using Engine.Config;

namespace Pelloran.Content.Feel;

/// <summary>What the player sees as a gate is taken (Templates/Gate.json, "taken"); sizes on the canvas in canvas units.</summary>
public sealed class GateTakenLook
{
    /// <summary>Height of the gate's sign and number rising over the crowd.</summary>
    [Above(0), AtMost(200)] public float textSize;

    /// <summary>How far above the crowd's count the text starts.</summary>
    [AtLeast(0), AtMost(540)] public float textLift;

    /// <summary>How far it climbs before it is gone.</summary>
    [AtLeast(0), AtMost(960)] public float textRise;

    [Above(0), AtMost(5)] public float textSeconds;

    /// <summary>How much bigger the crowd's count swells: 0.5 is half again its size.</summary>
    [AtLeast(0), AtMost(2)] public float countPop;

    [Above(0), AtMost(5)] public float countPopSeconds;

    /// <summary>World units the view is knocked when the gate takes balls away.</summary>
    [AtLeast(0), AtMost(5)] public float kickDistance;

    [Above(0), AtMost(5)] public float kickSeconds;

    /// <summary>How far the text and the sparks take the gate's colour toward white, so they stand out from its panel.</summary>
    [AtLeast(0), AtMost(1)] public float lighten;

    /// <summary>Sparks in the gate's colour where the main ball went through, this far in front of it and up.</summary>
    [AtLeast(-10), AtMost(10)] public System.Numerics.Vector3 sparksOffset;

    /// <summary>Sparks in the gate's colour where the main ball went through.</summary>
    public BurstLook sparks = new();
}
