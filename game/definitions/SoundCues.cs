namespace Pelloran.Definitions;

/// <summary>The sounds the game raises, by name; the desktop plays them, headless nothing does.</summary>
public static class SoundCues
{
    /// <summary>The crowd sets off, at the level's first move.</summary>
    public const string Go = "Go";

    /// <summary>The crowd crosses the finish line.</summary>
    public const string Finish = "Finish";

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

    public static readonly IReadOnlyList<string> All = [Go, Pop, Thud, Swish, Hit, Burst, Finish, Fanfare, Failure];
}
