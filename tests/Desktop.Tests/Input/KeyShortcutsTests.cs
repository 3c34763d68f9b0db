/*
 * Checks the path from a key tap to a game action. Press stores taps, and Update later plays them
 * out in order on the game, the frame-rate display or the sound callback. The recorder stands in
 * for the game and logs each call as text, so one list shows both what was called and in which
 * order.
 */
using Engine.Core;
using Pelloran.Desktop.Input;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Desktop.Tests.Input;

public class KeyShortcutsTests
{
    private sealed class Recorder : IGameShortcuts
    {
        public List<string> Calls { get; } = new();

        public void Retry() => Calls.Add("retry");

        public void Next() => Calls.Add("next");

        public void Pause() => Calls.Add("pause");

        public void Escape() => Calls.Add("escape");

        public void Continue() => Calls.Add("continue");

        public void Press(Engine.Input.Key key) => Calls.Add($"key {key}");
    }

    [Fact]
    public void Every_tap_between_two_frames_acts_once_in_order_and_other_keys_do_nothing()
    {
        var world = new World();
        var keys = new KeyShortcuts();
        var game = new Recorder();
        var frameRate = new FrameRateDisplay();
        // Ten taps give six calls: Q does nothing, and the three F3 taps go to the frame-rate
        // display, where an odd number of flips leaves it shown.
        foreach (var key in new[] { KeyboardKey.F3, KeyboardKey.R, KeyboardKey.Space, KeyboardKey.Q, KeyboardKey.M, KeyboardKey.Escape, KeyboardKey.N, KeyboardKey.P, KeyboardKey.F3, KeyboardKey.F3 })
            keys.Press(key);

        keys.Update(world, game, frameRate, () => game.Calls.Add("sound"));
        Assert.Equal(["retry", "continue", "sound", "escape", "next", "pause"], game.Calls);
        Assert.True(frameRate.BuiltInShown);

        // A second update without new taps must change nothing, which shows that the first one
        // used them up.
        keys.Update(world, game, frameRate, () => game.Calls.Add("sound"));
        Assert.Equal(6, game.Calls.Count);
        Assert.True(frameRate.BuiltInShown);
    }

    [Fact]
    public void Enter_asks_the_result_panel_and_the_level_screen_as_the_gamepads_A_does()
    {
        var keys = new KeyShortcuts();
        var game = new Recorder();
        keys.Press(KeyboardKey.Enter);
        keys.Update(new World(), game, new FrameRateDisplay(), () => { });
        // Both calls are made for one tap, the panel's continue before the level screen's key.
        Assert.Equal(["continue", "key Enter"], game.Calls);

        // The gamepad's A goes through the same call.
        game.Calls.Clear();
        ((IGameShortcuts)game).Confirm();
        // The cast is needed because Recorder does not declare Confirm itself; the interface's
        // default body runs and calls back into the recorder.
        Assert.Equal(["continue", "key Enter"], game.Calls);
    }
}
