/*
 * Runs the level editor's window: Run loads the content, opens the window and hands over to Loop,
 * which draws one frame at a time until the editor is closed or the asked number of frames is
 * reached. In each frame either the play-test runs, or Frame reads the input and Draw then paints
 * the result. Edits made here go through Do to the session, which may refuse them; undo, redo and
 * save call the session directly. The level is read back from the session at each use, while the
 * window itself holds only view state: scroll, selection, drag, typed digits, message and the
 * pointer's z.
 */
using System.Globalization;
using System.Numerics;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Scene;
using Pelloran.Desktop.Tools;
using Pelloran.Host;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;
using Pelloran.Host.Tools;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>
/// --edit in the window: the level's map on the left, the game's view of the part under the pointer on the right, the
/// figures above and the thing selected with its problems below. The window only turns the mouse and the keys into the
/// editor's commands and draws what the editor holds; the editing rules are all the editor's.
/// </summary>
public sealed class EditorWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 860;

    private const float HeaderHeight = 70f;
    private const float PreviewWidth = 340f;
    private const float Gap = 16f;
    private const float ScrollStep = 40f;

    private readonly EditorSession _session;
    private readonly GameContentSet _content;
    private readonly string _contentRoot;
    private readonly WindowCanvas _canvas;
    private readonly EditorPreview _preview;
    private readonly EditorPlayTest _playTest;
    /// <summary>
    /// How many pixels the map is shifted to the left; Scroll keeps it between 0 and the furthest
    /// useful shift.
    /// </summary>
    private float _scroll;
    /// <summary>
    /// A kind and an index, not the thing itself, so it can go stale when the level changes;
    /// deleting, undoing and redoing therefore check or clear it.
    /// </summary>
    private EditorObject? _selected;
    /// <summary>
    /// Set from the press of the left button to its release. The level stays as it is meanwhile;
    /// only the ghost shows the move.
    /// </summary>
    private EditorObject? _dragging;
    private Vector2 _dragFrom;
    /// <summary>
    /// Digits waiting for Enter to become the selected thing's value; a new press on the map or Esc
    /// discards them.
    /// </summary>
    private string _typed = "";
    private string? _message;
    /// <summary>
    /// True while the prompt about unsaved changes is up; Frame then passes input to Asked alone.
    /// </summary>
    private bool _asking;
    /// <summary>
    /// Keeps its last value when the pointer leaves the map, so the preview stays at the row last
    /// pointed at.
    /// </summary>
    private float _pointerZ;

    private EditorWindow(EditorSession session, GameContentSet content, string contentRoot)
    {
        _session = session;
        _content = content;
        _contentRoot = contentRoot;
        // Fonts and shaders can be loaded only once the window is open, so Run opens it before
        // calling this constructor.
        _canvas = new WindowCanvas(WindowCanvas.LoadFont());
        _preview = new EditorPreview(contentRoot, content, session.Number);
        _playTest = new EditorPlayTest(contentRoot, content, session.Number);
    }

    private LevelEditor Editor => _session.Editor;
    private LevelData Level => Editor.Level;

    /// <summary>Opens the window on the session and runs it until it is closed (or <paramref name="frames"/> have been drawn).</summary>
    /// <returns>0; 4 when the screenshot asked for could not be saved.</returns>
    public static int Run(EditorSession session, string contentRoot, long? frames, string? screenshot)
    {
        var problems = new List<Engine.Services.ContentProblem>();
        // Loaded before the window opens, so content that fails to load ends in console messages
        // and an exit code without a window appearing.
        if (EditorContent.Load(new Engine.Services.Resources(contentRoot), problems) is not { } content)
        {
            foreach (var problem in problems) Console.Error.WriteLine(problem);
            return ExitCodes.Failed;
        }
        if (!GameWindow.Open()) return ExitCodes.NoDisplay;
        Raylib.SetWindowSize(Width, Height);
        int monitor = Raylib.GetCurrentMonitor();
        // Centres the window: on a 1920 by 1080 monitor it goes to 320, 110. Math.Max keeps the
        // top left corner from a negative position when the monitor is smaller than the window.
        Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - Width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - Height) / 2));
        Raylib.SetWindowTitle($"Pelloran editor: level {session.Number}");
        using var window = new EditorWindow(session, content, contentRoot);
        bool saved = window.Loop(frames, screenshot);
        Raylib.CloseWindow();
        return saved ? 0 : ExitCodes.FileProblem;
    }

    /// <summary>
    /// Returns false only when the screenshot of the last frame could not be saved. Frames are
    /// counted from 1, and a null limit equals no frame number, so the loop then runs until the
    /// editor is closed.
    /// </summary>
    private bool Loop(long? frames, string? screenshot)
    {
        Raylib.SetTargetFPS(60);
        for (long frame = 1; ; frame++)
        {
            bool last = frame == frames;
            bool close = false;
            // Both branches leave a drawing begun and not ended, which the shared EndDrawing below
            // relies on. A play-test started by a key in Frame takes over from the next turn of
            // the loop.
            if (_playTest.IsPlaying) _playTest.Frame();
            else
            {
                close = Frame();
                Draw();
            }
            // Taken before EndDrawing, while the finished picture is still in the buffer; every
            // frame but the last counts as a success.
            bool shot = !last || screenshot is null || GameWindow.SaveScreenshot(screenshot);
            Raylib.EndDrawing();
            if (close || last) return shot;
        }
    }

    // One frame of editing: the pointer and the keys; true when the window is to close.
    private bool Frame()
    {
        if (Raylib.WindowShouldClose())
        {
            // With nothing unsaved the window closes at once; otherwise the prompt goes up and the
            // loop carries on.
            if (!Editor.IsDirty) return true;
            _asking = true;
        }
        // While the prompt is up, the mouse and the editing keys are not looked at, so the level
        // cannot change beneath it.
        if (_asking) return Asked();
        MapProjection map = Map();
        Vector2 mouse = Raylib.GetMousePosition();
        // The 20 pixels above and below the map count as the map, so things at its edges are easy
        // to reach.
        bool overMap = mouse.X < MapRight && mouse.Y >= map.Top - 20f && mouse.Y <= map.Bottom + 20f;
        if (overMap) _pointerZ = map.ZAt(mouse.X);
        Scroll(map);
        Mouse(map, mouse, overMap);
        Keys(map, mouse, overMap);
        // Called in each editing frame, even with an unchanged level, because the preview waits
        // for a change to rest and can see that time pass only through these calls.
        _preview.Show(Level, Raylib.GetTime());
        return false;
    }

    // The prompt of a close with unsaved changes: S saves and closes, D closes without saving, Esc goes back.
    private bool Asked()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.S))
        {
            // A failed save takes the prompt away and leaves the editor open, where the heading
            // shows the reason that Save put in the message.
            if (Save()) return true;
            _asking = false;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.D)) return true;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) _asking = false;
        return false;
    }

    /// <summary>
    /// The x at which the map's part ends: a window 1280 wide gives 1280 - 340 - 32 = 908.
    /// </summary>
    private float MapRight => Raylib.GetScreenWidth() - PreviewWidth - 2f * Gap;

    /// <summary>
    /// Made anew wherever a frame needs it, because the level and the scroll may have changed since
    /// the last one.
    /// </summary>
    private MapProjection Map() => new(Level, Gap - _scroll, HeaderHeight + Gap + 16f);

    /// <summary>
    /// A positive wheel value moves the view back towards the start. A held arrow adds half a notch
    /// in each frame, which is 0.5 * 40 = 20 pixels.
    /// </summary>
    private void Scroll(MapProjection map)
    {
        float wheel = Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyDown(KeyboardKey.Right)) wheel -= 0.5f;
        if (Raylib.IsKeyDown(KeyboardKey.Left)) wheel += 0.5f;
        // While dragging, the map follows the pointer to either edge.
        if (_dragging is not null && Raylib.GetMouseX() > MapRight - 30f) wheel -= 0.3f;
        if (_dragging is not null && Raylib.GetMouseX() < 30f) wheel += 0.3f;
        // The furthest shift leaves a gap after the map's end: a map 2000 wide beside a MapRight
        // of 908 gives 2000 + 32 - 908 = 1124. A map that fits gives 0 and does not scroll.
        float most = Math.Max(0f, map.Width + 2f * Gap - MapRight);
        _scroll = Math.Clamp(_scroll - wheel * ScrollStep, 0f, most);
    }

    private void Mouse(MapProjection map, Vector2 mouse, bool overMap)
    {
        // A press on an empty part of the map finds null, which clears the selection and starts no
        // drag.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && overMap)
        {
            _selected = MapHit.At(Level, map, mouse);
            _dragging = _selected;
            _dragFrom = mouse;
            _typed = "";
        }
        // The move becomes a single command on release, however long the drag was. A pointer
        // within 3 pixels of the press counts as a click, and a target equal to the present place
        // is dropped, so neither makes an edit.
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && _dragging is { } dragged)
        {
            _dragging = null;
            if (Vector2.Distance(mouse, _dragFrom) > 3f && DragTarget(map, dragged, mouse) is var (z, x) && !IsAt(dragged, z, x))
                Do(new MoveCommand(dragged, z, x));
        }
        // Only a thing with IsListed set can be removed this way; a right click on anything else
        // does nothing.
        if (Raylib.IsMouseButtonPressed(MouseButton.Right) && overMap && MapHit.At(Level, map, mouse) is { IsListed: true } doomed)
        {
            Do(new DeleteCommand(doomed));
            _selected = null;
        }
    }

    /// <summary>
    /// Used both for the ghost and for the drop, so the thing lands where the ghost showed it.
    /// </summary>
    private (float Z, float X) DragTarget(MapProjection map, EditorObject thing, Vector2 mouse) =>
        EditorSnap.Snap(Level, thing.Kind, map.ZAt(mouse.X), map.XAt(mouse.Y), free: FreePlacement);

    private static bool FreePlacement => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    /// <summary>
    /// Compares exactly, without a tolerance. Kinds placed by z alone ignore x, so dragging the
    /// finish line straight up or down makes no command.
    /// </summary>
    private bool IsAt(EditorObject thing, float z, float x) => thing.Kind switch
    {
        EditorObjectKind.Gate => Level.Gates[thing.Index].Z == z && Level.Gates[thing.Index].X == x,
        EditorObjectKind.Hoop => Level.Hoops[thing.Index].Z == z && Level.Hoops[thing.Index].X == x,
        EditorObjectKind.Pickup => Level.Pickups[thing.Index].Z == z && Level.Pickups[thing.Index].X == x,
        EditorObjectKind.Fork => Level.Forks[thing.Index].StartZ == z,
        EditorObjectKind.Dummy => Level.Dummy.Z == z,
        EditorObjectKind.Finish => Level.FinishZ == z,
        _ => Level.Track.Max(p => p.EndZ) == z,
    };

    private void Keys(MapProjection map, Vector2 mouse, bool overMap)
    {
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = FreePlacement;
        // Takes every key queued since the last frame, in order, until the queue gives Null;
        // digits typed quickly are therefore not lost.
        for (KeyboardKey key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // The order of these branches decides what a key means. Control comes first, so Ctrl+P
            // never places a pickup. Backspace shortens a typed value while there is one: after
            // "12" it leaves "1", and once nothing is left it acts as Delete.
            if (control) Command(key, shift);
            else if (key is >= KeyboardKey.Zero and <= KeyboardKey.Nine && _selected is not null) _typed += (char)('0' + (key - KeyboardKey.Zero));
            else if (key == KeyboardKey.Backspace && _typed.Length > 0) _typed = _typed[..^1];
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && _typed.Length > 0 && _selected is { } thing)
            {
                // The text holds only digits, so parsing fails only above 2147483647; the value
                // then stays as it was and a message says so.
                if (int.TryParse(_typed, NumberStyles.None, CultureInfo.InvariantCulture, out int value)) Do(new SetValueCommand(thing, value));
                else _message = $"{_typed} is too large a value";
                _typed = "";
            }
            else if (key == KeyboardKey.Escape) (_selected, _typed) = (null, "");
            else if (key is KeyboardKey.N or KeyboardKey.O or KeyboardKey.P or KeyboardKey.F && overMap) Place(map, mouse, key);
            else if (key == KeyboardKey.Space) _playTest.Start(Level, Editor.Analysis, overMap ? _pointerZ : 0f, Editor.Rules.StartBallCount, autopilot: false);
            else if (key == KeyboardKey.A) _playTest.Start(Level, Editor.Analysis, 0f, Editor.Rules.StartBallCount, autopilot: true);
            else if (key == KeyboardKey.Home) _scroll = 0f;
            else if (key == KeyboardKey.End) _scroll = float.MaxValue;
            else if (EditorKeys.For(key == KeyboardKey.Backspace ? KeyboardKey.Delete : key, shift, Level, _selected) is { } command)
            {
                Do(command);
                // After a delete the old index could name another thing of the same kind, so the
                // selection is dropped.
                if (command is DeleteCommand) _selected = null;
            }
        }
    }

    private void Command(KeyboardKey key, bool shift)
    {
        switch (key)
        {
            case KeyboardKey.S:
                if (Save()) _message = $"Saved {_session.Path}";
                break;
            // Ctrl+Shift+Z redoes, as Ctrl+Y does; this guarded case has to come before the plain
            // Z.
            case KeyboardKey.Z when shift:
            case KeyboardKey.Y:
                _message = _session.Redo() ? "Redone" : "Nothing to redo";
                break;
            case KeyboardKey.Z:
                _message = _session.Undo() ? "Undone" : "Nothing to undo";
                break;
        }
        // An undo or redo can take the selected thing out of the level, and drawing or editing
        // through its index would then fail.
        if (_selected is { } thing && !LevelEdits.Holds(Level, thing)) _selected = null;
    }

    private void Place(MapProjection map, Vector2 mouse, KeyboardKey key)
    {
        EditorObjectKind kind = key switch
        {
            KeyboardKey.N => EditorObjectKind.Gate,
            KeyboardKey.O => EditorObjectKind.Hoop,
            KeyboardKey.F => EditorObjectKind.Fork,
            _ => EditorObjectKind.Pickup,
        };
        (float z, float x) = EditorSnap.Snap(Level, kind, map.ZAt(mouse.X), map.XAt(mouse.Y), FreePlacement);
        var place = new PlaceCommand(kind, z, x);
        // The new thing is looked up only after the command was applied, in the level as it then
        // stands; a refused placing leaves the selection alone.
        if (Do(place)) _selected = place.PlacedIn(Level);
    }

    /// <summary>
    /// The one way from this window to the session for new edits. The result is left in the
    /// message: the command's own text, or the reason it was refused.
    /// </summary>
    private bool Do(EditCommand command)
    {
        bool done = _session.Apply(command);
        _message = done ? command.Text : $"Not done: {_session.Refused}";
        return done;
    }

    /// <summary>
    /// Turns a file that cannot be written into a message and false, so the unsaved work stays
    /// open; other exceptions pass through.
    /// </summary>
    private bool Save()
    {
        try
        {
            _session.Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _message = $"Not saved: {e.Message}";
            return false;
        }
    }

    /// <summary>
    /// Begins the drawing but does not end it: Loop does that, after a possible screenshot.
    /// </summary>
    private void Draw()
    {
        MapProjection map = Map();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(EngineColorOf(ToolColours.Paper));
        EditorAnalysis analysis = Editor.Analysis;
        var simulator = new CrowdSimulator(Level, Editor.Rules.Capacity);

        // Clips the map to its own part of the window, from 24 pixels above it to 40 below, so a
        // scrolled map does not run under the preview.
        Raylib.BeginScissorMode(0, (int)(map.Top - 24f), (int)MapRight, (int)(map.Height + 64f));
        LevelMap.DrawLevel(_canvas, map, Level, _session.Number, _content, simulator, analysis.Forecast, analysis.Balance);
        LevelMap.Ruler(_canvas, map);
        EditorOverlay.Draw(_canvas, map, Level, analysis, _selected, _pointerZ);
        // The same 3 pixels as in Mouse, so a ghost appears only when letting go would count as a
        // drag.
        if (_dragging is { } dragged && Vector2.Distance(Raylib.GetMousePosition(), _dragFrom) > 3f)
            EditorOverlay.Ghost(_canvas, map, Level, dragged, DragTarget(map, dragged, Raylib.GetMousePosition()));
        Raylib.EndScissorMode();

        // Upright 9 by 16 where the height allows: 340 * 16 / 9 is about 604, and a window 860
        // high has 758 to give. A lower window shortens the box.
        var preview = new Rectangle(MapRight + Gap, HeaderHeight + Gap, PreviewWidth, Math.Min(Raylib.GetScreenHeight() - HeaderHeight - 2f * Gap, PreviewWidth * 16f / 9f));
        _preview.Draw(preview, _pointerZ);
        EditorPanel.Heading(_canvas, _session, analysis, _message);
        EditorPanel.PreviewCaption(_canvas, preview, _pointerZ, analysis.CrowdAt(_pointerZ, Editor.Rules.StartBallCount));
        EditorPanel.Details(_canvas, new Vector2(Gap, map.Bottom + 48f), MapRight - Gap, Level, analysis, _selected, _typed);
        // Comes last so that it covers everything drawn before it.
        if (_asking) EditorPanel.ClosePrompt(_canvas);
    }

    private static Color EngineColorOf(Engine.Mathx.Color colour) => Rendering.EngineColor.ToRaylib(colour);

    public void Dispose()
    {
        _playTest.Dispose();
        _preview.Dispose();
        Raylib.UnloadFont(_canvas.Font);
    }
}
