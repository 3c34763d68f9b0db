using System.Globalization;
using System.Numerics;
using Engine.Core;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Desktop.Input;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Editor;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>
/// The level played from the editor, in its window: from the row under the pointer with the crowd the best plan brings
/// there, steered with the mouse, or from the start by the autopilot. Esc (or the close button) goes back to the editor,
/// which is as it was left.
/// </summary>
public sealed class EditorPlayTest(string contentRoot, GameContentSet content, int number) : IDisposable
{
    private readonly DrawToolkit _toolkit = new();
    private EngineSceneDrawer? _drawer;
    private GameRun? _run;
    private TickClock _clock = new();
    private bool _steered;
    private string _caption = "";

    public bool IsPlaying => _run is not null;

    public void Start(LevelData level, EditorAnalysis analysis, float z, int startBallCount, bool autopilot)
    {
        PlayFrom from = autopilot ? new PlayFrom(level, startBallCount, 0f) : PlayFrom.At(level, analysis, z, startBallCount);
        World world = EditorWorld.Build(contentRoot, content, from.Level, number, from.StartBallCount);
        GameWindow.UpdateScreen(world.Screen);
        IAutoplayer? pilot = autopilot ? new ContentAutopilot(new Autopilot(world) { PressResultButtons = false }) : null;
        _run = new GameRun(world, new GameSession(world, new LevelSeries(null), pilot, pressesOn: false));
        _clock = new TickClock();
        _steered = !autopilot;
        _drawer ??= new EngineSceneDrawer(_toolkit);
        string who = autopilot ? "the autopilot plays" : "you steer";
        _caption = string.Create(CultureInfo.InvariantCulture, $"Play-test from z {from.Offset:0} with {from.StartBallCount} balls: {who}.   Esc: back to the editor");
    }

    /// <summary>One frame of play, drawn; the caller ends the drawing.</summary>
    public void Frame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.WindowShouldClose())
        {
            Stop();
            Raylib.BeginDrawing();
            return;
        }
        GameRun run = _run!;
        if (_steered) PointerFeed.Feed(run.World);
        _clock.Run(run, Raylib.GetFrameTime(), static w => GameWindow.UpdateScreen(w.Screen));
        Raylib.BeginDrawing();
        _drawer!.Draw(run.World);
        _toolkit.Text.DrawShadowed(_caption, new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() - 34f), 18f, TextAlign.Centre, Color.White);
    }

    private void Stop()
    {
        _run?.Dispose();
        _run = null;
    }

    public void Dispose()
    {
        Stop();
        _drawer?.Dispose();
        _toolkit.Dispose();
    }
}
