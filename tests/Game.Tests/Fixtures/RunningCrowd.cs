namespace Game.Tests.Fixtures;

/// <summary>Starting the fixture's level with a chosen crowd and setting it running.</summary>
public static class RunningCrowd
{
    /// <summary>Starts the level with a crowd of <paramref name="balls"/>.</summary>
    public static GameFixture StartWithCrowd(this GameFixture fixture, int balls)
    {
        fixture.Data.playerSettings.startBallCount = balls;
        return fixture.Start();
    }

    /// <summary>Puts the finger down and keeps it there: the held frame starts the run.</summary>
    public static void PressAndHold(this GameFixture fixture)
    {
        fixture.Pointer.Press(GameFixture.PointerHome);
        fixture.Pointer.Hold();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> have passed; false then.</summary>
    public static bool RunUntil(this GameFixture fixture, Func<bool> done, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            fixture.Pointer.Hold();
        }
        return done();
    }
}
