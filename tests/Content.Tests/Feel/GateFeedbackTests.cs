/*
 * Plays a small two-gate level with the autopilot and checks what the player sees as the crowd
 * passes each gate. The level takes the place of level 1 in a copy of the resources, which is
 * deleted after the test. During the run the test notes each rising sign once, together with the
 * state of the ball count and the camera in that frame, and judges the notes when the level has
 * ended.
 */
using Content.Tests.Scene;
using Engine.Mathx;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Feel;
using Pelloran.Managers;

namespace Content.Tests.Feel;

public sealed class GateFeedbackTests : IDisposable
{
    // Two gates across the whole track, one after the other: five balls become fifteen, then twelve.
    private const string Gates = """
        { "z": 30, "x": 0, "width": 9, "type": "Sum", "value": 10 },
        { "z": 60, "x": 0, "width": 9, "type": "Substract", "value": 3 }
        """;

    /// <summary>
    /// The whole text of the shipped level is the text to replace, so nothing of it remains. The
    /// twelve balls left after both gates are enough for the dummy of 10, so the level can be
    /// completed.
    /// </summary>
    private readonly ResourcesCopy _copy = new ResourcesCopy().Replace("Levels/level01.json", File.ReadAllText(Path.Combine(GameRun.ShippedRoot, "Levels", "level01.json")), $$"""
        {
          "name": "Feedback: one gate that adds and one that takes away",
          "track": [ { "x": 0, "startZ": -10, "length": 150, "width": 9 } ],
          "gates": [ {{Gates}} ],
          "finishZ": 100,
          "dummy": { "z": 115, "value": 10, "completeLevelAfterDestroy": true }
        }
        """);

    public void Dispose() => _copy.Dispose();

    [Fact]
    public void Each_gate_raises_its_sign_over_the_crowd_in_its_colour_pops_the_count_and_only_a_loss_kicks_the_view()
    {
        var run = new GameRun(level: 1, root: _copy.Root);
        var pilot = new Autopilot(run.World);
        var ui = UIManager.In(run.World)!;
        var pop = ui.textBallCount!.GetComponent<CountPop>()!;
        var kick = run.World.FindObjectOfType<CameraKick>()!;
        var seen = new List<(string Text, Color Color, bool Popped, bool Kicked)>();
        // A sign stays for many frames; the set lets it be noted only in the first frame it is
        // seen.
        var rising = new HashSet<RisingText>();

        // Ends with the pilot's first result, or after 20 seconds of play if none comes.
        for (int frame = 0; frame < 20f / run.FrameSeconds && pilot.Results.Count == 0; frame++)
        {
            pilot.BeforeFrame(run.FrameSeconds);
            run.Tick();
            foreach (var text in ui.gamePanel!.GetComponentsInChildren<RisingText>())
                if (rising.Add(text))
                {
                    var label = text.GetComponent<Engine.UI.Label>()!;
                    seen.Add((label.Text, label.Color, pop.Scale > 1f, kick.IsKicking));
                }
        }

        Assert.Equal(["+10", "-3"], seen.Select(s => s.Text));
        Assert.All(seen, s => Assert.True(s.Popped));
        Assert.Equal([false, true], seen.Select(s => s.Kicked));
        // Each in its gate's colour, the adding one blue, the taking one red.
        Assert.True(seen[0].Color.B > seen[0].Color.R);
        Assert.True(seen[1].Color.R > seen[1].Color.B);
        // Risen and gone, and the view back at rest.
        Assert.Empty(ui.gamePanel!.GetComponentsInChildren<RisingText>());
        // The loss at the second gate did kick the camera, so a zero offset here shows that it
        // came back.
        Assert.Equal(System.Numerics.Vector3.Zero, kick.Transform.LocalPosition);
        Assert.Equal(Kolvari.Manager.LevelOutcome.Completed, pilot.Results.Single().Outcome);
    }
}
