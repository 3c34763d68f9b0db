namespace Pelloran.Content.Levels;

/// <summary>Fixed facts about the scene that every level is laid out around.</summary>
public static class TrackRules
{
    /// <summary>The crowd starts here, on the centre line, so the track must begin at or before it.</summary>
    public const float CrowdStartZ = 0f;

    /// <summary>The narrowest opening the main ball can run through without touching either side.</summary>
    public const float BallClearance = 1.5f;

    /// <summary>Rows closer than this leave the player no time to steer, and gates no time to finish adding.</summary>
    public const float MinRowSpacing = 8f;

    /// <summary>The thinnest wall between two lanes of a fork: thinner, a ball would show through it.</summary>
    public const float ThinnestWall = 0.3f;

    /// <summary>
    /// The shortest fork: its lanes must hold a row each with room to steer before and after it, and be long enough
    /// that the player, at the split, sees a stretch to weigh and not a kerb.
    /// </summary>
    public const float ShortestFork = 3 * MinRowSpacing;

    /// <summary>Positions closer than this count as the same.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>
    /// The farthest z a level may reach: the shipped crowd needs over eight minutes to run there, near the ten a
    /// level of a series is given, and a float still places a ball to within a thousandth.
    /// </summary>
    public const float FarthestZ = 4000f;

    /// <summary>The nearest z: the camera looks a few dozen units behind the crowd at most.</summary>
    public const float NearestZ = -1000f;

    /// <summary>How far the track may lie to either side of the crowd's start; the ground reaches 55 each way.</summary>
    public const float FarthestX = 100f;

    /// <summary>The most any one gate, hoop or dummy may count: past every crowd the pool can hold.</summary>
    public const int LargestValue = 10000;
}
