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

    /// <summary>Positions closer than this count as the same.</summary>
    public const float Tolerance = 0.01f;
}
