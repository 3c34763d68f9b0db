using System.Numerics;
using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>
/// A scripted play of a playground through the same input a player gives: a finger put down,
/// dragged, held and lifted, fed into the world's input before each frame, with the playground's
/// keys pressed between, and checks of what the play should have done. Positions are fractions
/// of the screen (0, 0 bottom left, 1, 1 top right), so the script fits any window.
/// </summary>
public sealed class PlaygroundScript(World world)
{
    private readonly List<Step> _steps = new();
    private readonly List<Action<World>> _observers = new();
    private readonly List<PlaygroundFinding> _findings = new();
    private int _index;
    private float _stepSeconds;
    private Vector2 _from;
    private Vector2 _pointer;
    private bool _down;

    public bool IsDone => _index >= _steps.Count;

    /// <summary>Every check made so far, in order.</summary>
    public IReadOnlyList<PlaygroundFinding> Findings => _findings;

    /// <summary>True while no check has failed.</summary>
    public bool Holds => _findings.All(f => f.Holds);

    /// <summary>The finger goes down at a point of the screen.</summary>
    public PlaygroundScript Press(float x, float y) => Add(new Step(StepKind.Press, new Vector2(x, y)));

    /// <summary>The finger, down or not, moves in a straight line to a point over some seconds.</summary>
    public PlaygroundScript DragTo(float x, float y, float seconds) => Add(new Step(StepKind.Drag, new Vector2(x, y), seconds));

    /// <summary>The finger moves by a number of pixels over some seconds.</summary>
    public PlaygroundScript DragBy(float dx, float dy, float seconds) => Add(new Step(StepKind.DragBy, new Vector2(dx, dy), seconds));

    /// <summary>Nothing changes for some seconds; a finger that is down stays down where it is.</summary>
    public PlaygroundScript Wait(float seconds) => Add(new Step(StepKind.Wait, default, seconds));

    public PlaygroundScript Release() => Add(new Step(StepKind.Release, default));

    /// <summary>Does something between frames: presses a key of the playground, or notes what it will check.</summary>
    public PlaygroundScript Do(Action<World> action) => Add(new Step(StepKind.Do, default, Action: action));

    /// <summary>Checks the world as the last frame left it; <paramref name="check"/> says whether it holds and what it saw.</summary>
    public PlaygroundScript Check(string what, Func<World, (bool Holds, string Seen)> check) =>
        Add(new Step(StepKind.Check, default, What: what, Check: check));

    /// <summary>Runs before every frame of the play, to follow what happens between the checks.</summary>
    public PlaygroundScript Observe(Action<World> observer)
    {
        _observers.Add(observer);
        return this;
    }

    /// <summary>Feeds this frame's finger; call once before each tick.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        foreach (var observer in _observers) observer(world);
        while (!IsDone)
        {
            var step = _steps[_index];
            switch (step.Kind)
            {
                case StepKind.Press:
                    Feed(ToPixels(step.Point), down: true);
                    _index++;
                    return;
                case StepKind.Release:
                    Feed(_pointer, down: false);
                    _index++;
                    return;
                case StepKind.Do:
                    step.Action!(world);
                    _index++;
                    continue;
                case StepKind.Check:
                    var (holds, seen) = step.Check!(world);
                    _findings.Add(new PlaygroundFinding(step.What!, holds, seen));
                    _index++;
                    continue;
                default:
                    if (Timed(step, frameSeconds)) return;
                    continue;
            }
        }
    }

    /// <summary>One frame of a drag or a wait; false when the step was already over and the next one should run.</summary>
    private bool Timed(Step step, float frameSeconds)
    {
        if (_stepSeconds == 0f) _from = _pointer;
        if (_stepSeconds >= step.Seconds)
        {
            _stepSeconds = 0f;
            _index++;
            return false;
        }
        _stepSeconds += frameSeconds;
        float t = step.Seconds > 0f ? Math.Clamp(_stepSeconds / step.Seconds, 0f, 1f) : 1f;
        Vector2 to = step.Kind switch
        {
            StepKind.Drag => ToPixels(step.Point),
            StepKind.DragBy => _from + step.Point,
            _ => _from,
        };
        Feed(Vector2.Lerp(_from, to, t), _down);
        return true;
    }

    private Vector2 ToPixels(Vector2 fraction) => fraction * new Vector2(world.Screen.Width, world.Screen.Height);

    private void Feed(Vector2 at, bool down)
    {
        _pointer = at;
        _down = down;
        world.Input.SetPointer(at, down);
    }

    private PlaygroundScript Add(Step step)
    {
        _steps.Add(step);
        return this;
    }

    private enum StepKind { Press, Drag, DragBy, Wait, Release, Do, Check }

    private sealed record Step(StepKind Kind, Vector2 Point, float Seconds = 0f, Action<World>? Action = null,
        string? What = null, Func<World, (bool, string)>? Check = null);
}
