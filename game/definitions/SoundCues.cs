namespace Pelloran.Definitions;

/// <summary>The sounds the game raises, by name; the desktop plays them, headless nothing does.</summary>
public static class SoundCues
{
    /// <summary>A ball joins the crowd from an adding or multiplying gate.</summary>
    public const string Pop = "Pop";

    /// <summary>A subtracting or dividing gate knocks a ball out.</summary>
    public const string Thud = "Thud";

    /// <summary>A ball is thrown into a hoop.</summary>
    public const string Swish = "Swish";

    /// <summary>A ball runs into the dummy.</summary>
    public const string Hit = "Hit";

    /// <summary>The dummy bursts.</summary>
    public const string Burst = "Burst";

    /// <summary>The level is completed.</summary>
    public const string Fanfare = "Fanfare";

    /// <summary>The level is failed.</summary>
    public const string Failure = "Failure";

    public static readonly IReadOnlyList<string> All = [Pop, Thud, Swish, Hit, Burst, Fanfare, Failure];
}
