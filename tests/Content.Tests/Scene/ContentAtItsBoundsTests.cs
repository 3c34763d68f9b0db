/*
 * Raises the costly numbers of a copy of the resources, adds one very full level, and expects the
 * check to accept it and the game to run it. The check comes first, so a bound that was lowered
 * shows up as a listed problem and not as a failed run. The autopilot then plays 300 frames,
 * enough to show that the crowd moves, not that the level can be finished.
 */
using System.Globalization;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Scene;
using Pelloran.Data;

namespace Content.Tests.Scene;

/// <summary>What the check accepts, the game can play: the bounds of the costly numbers are sized so that content at them still plays.</summary>
public sealed class ContentAtItsBoundsTests
{
    [Fact]
    public void Content_with_every_costly_number_at_its_bound_passes_the_check_and_plays()
    {
        using var copy = new ResourcesCopy()
            .Replace("Scene/Game.json", "\"poolSize\": 523", "\"poolSize\": 2000")
            .Replace("Scene/Game.json", "\"pyramidWidth\": 9", "\"pyramidWidth\": 16")
            .Replace("Scene/Game.json", "\"indexSpace\": 2", "\"indexSpace\": 60")
            .Replace("Scene/Game.json", "\"propSpacing\": 14", "\"propSpacing\": 2")
            .Replace("Scene/Game.json", "\"propSpacing\": 16", "\"propSpacing\": 2")
            .Replace("Scene/Game.json", "\"propSpacing\": 12", "\"propSpacing\": 2")
            .Replace("Templates/Track.json", "\"stripeLength\": 10", "\"stripeLength\": 0.5")
            .Replace("Templates/Finish.json", "\"squares\": 10", "\"squares\": 100")
            .Replace("Templates/Ball.json", "\"trailPoints\": 14", "\"trailPoints\": 100")
            .Replace("Templates/Hoop.json", "\"smokeCount\": 18", "\"smokeCount\": 100")
            .Replace("Templates/Track.json", "\"runout\": 120", "\"runout\": 1000")
            .Replace("Scene/Game.json", "\"count\": 90,", "\"count\": 200,")
            .Replace("Camera States/Follow.json", "\"animationDuration\": 0.5", "\"animationDuration\": 10");
        int level = copy.AddLevel(BusiestLevel());

        // Compared as text so that a failure prints the problems themselves.
        Assert.Empty(GameContent.Check(copy.Resources).Select(p => p.ToString()));

        var run = new GameRun(level, root: copy.Root);
        var pilot = new Autopilot(run.World);
        for (int frame = 0; frame < 300; frame++)
        {
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
        }
        Assert.Equal(LevelOutcome.Playing, pilot.Outcome);
        // The first pair of gates stands at z 20, so the crowd has to get past it.
        Assert.True(run.Manager.player!.MainBall!.Transform.Position.Z > 20f, "the crowd ran on");
    }

    /// <summary>
    /// A level with as many pieces, gates, hoops and pickups as a level may hold, reaching the farthest z: 32 pieces
    /// over one another, then 50 rows of a pair of +1 gates, each followed by a hoop that takes one ball.
    /// </summary>
    private static string BusiestLevel()
    {
        // A culture with decimal commas would write -2.25 as -2,25 and break the JSON.
        var inv = CultureInfo.InvariantCulture;
        // From -10 a length of 4010 reaches z 4000, where the dummy stands.
        var track = Enumerable.Range(0, 32).Select(_ => """{ "x": 0, "startZ": -10, "length": 4010, "width": 9 }""");
        // Two gates 4.5 wide at -2.25 and 2.25 span the 9 wide track, and each pair shares a
        // group. Rows run from z 20 to 3940. Doubled braces come out of string.Format as single
        // ones.
        var gates = Enumerable.Range(0, 50).SelectMany(r => new[] { -2.25, 2.25 }.Select(x =>
            string.Format(inv, """{{ "z": {0}, "x": {1}, "width": 4.5, "type": "Sum", "value": 1, "group": "g{2}" }}""", 20 + r * 80, x, r)));
        // Each hoop is 40 past its gates, the last at z 3980, just before the finish. A +1 gate
        // pays for each, so the crowd goes 5, 6, 5 and does not run out.
        var hoops = Enumerable.Range(0, 50).Select(r => string.Format(inv, """{{ "z": {0}, "x": 0, "value": 1 }}""", 60 + r * 80));
        var pickups = Enumerable.Range(0, 100).Select(i => string.Format(inv, """{{ "x": 0, "z": {0} }}""", 10 + i * 39));
        return $$"""
            {
              "name": "{{new string('B', ContentText.Longest)}}",
              "track": [{{string.Join(", ", track)}}],
              "gates": [{{string.Join(", ", gates)}}],
              "hoops": [{{string.Join(", ", hoops)}}],
              "finishZ": 3990,
              "dummy": { "z": 4000, "value": 10000, "completeLevelAfterDestroy": false },
              "pickups": [{{string.Join(", ", pickups)}}]
            }
            """;
    }
}
