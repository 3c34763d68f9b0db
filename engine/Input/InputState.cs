using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer and touches of the current frame, fed by the desktop layer or a test between
/// ticks and turned into a snapshot at the start of each tick. Positions are screen pixels,
/// origin bottom left, y up. The primary pointer (mouse button 0) also stands in as the first
/// finger of the touch list.
/// <para>
/// Presses and releases are queued and handed out one per frame, each with the pointer where it
/// happened, so a click that starts and ends between two frames still shows as a press in one
/// frame and a release in the next. Both edges in one frame would be lost on code that tests
/// "pressed, else held, else released", as the steering does: it would anchor and never let go.
/// </para>
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;
    // Four clicks between two frames; more than that and the newest are dropped, a whole click at a time.
    private const int MaxQueuedEdges = 8;
    private const int MaxQueuedKeys = 8;

    private readonly List<Edge>[] _fedEdges = { new(), new(), new() };
    private readonly bool[] _fedDown = new bool[ButtonCount];
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _pressed = new bool[ButtonCount];
    private readonly bool[] _released = new bool[ButtonCount];
    private readonly List<Touch> _touches = new();
    private readonly Queue<Key> _fedKeys = new();
    private Vector2 _fedPosition;
    private Vector2 _lastFramePosition;
    private bool _canceled;

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public bool GetMouseButtonDown(int button) => InRange(button) && _pressed[button];

    public bool GetMouseButton(int button) => InRange(button) && _held[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && _released[button];

    /// <summary>The key pressed in this frame, if any: presses are handed out one a frame, in order, like the pointer's edges.</summary>
    public Key? KeyPressed { get; private set; }

    public bool GetKeyDown(Key key) => KeyPressed == key;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    // ---- Feeding, between ticks ----

    /// <summary>The primary pointer: where it is and whether it is down (mouse button 0, or the first finger).</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        _fedPosition = position;
        SetMouseButton(0, down);
    }

    public void SetPointerPosition(Vector2 position) => _fedPosition = position;

    public void SetMouseButton(int button, bool down)
    {
        if (!InRange(button)) throw new ArgumentOutOfRangeException(nameof(button), $"Mouse button {button} is not one of 0 to {ButtonCount - 1}.");
        if (_fedDown[button] == down) return;
        _fedDown[button] = down;
        Enqueue(button, down ? EdgeKind.Press : EdgeKind.Release);
    }

    /// <summary>A key pressed since the last frame; beyond a few waiting presses, the newest are dropped.</summary>
    public void PressKey(Key key)
    {
        if (_fedKeys.Count < MaxQueuedKeys) _fedKeys.Enqueue(key);
    }

    /// <summary>The system took the primary pointer away: a release, with the touch phase Canceled.</summary>
    public void CancelPointer()
    {
        if (!_fedDown[0]) return;
        _fedDown[0] = false;
        Enqueue(0, EdgeKind.Cancel);
    }

    /// <summary>Turns what was fed since the last frame into this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        _canceled = false;
        KeyPressed = _fedKeys.TryDequeue(out var key) ? key : null;
        MousePosition = _fedPosition;
        for (int b = 0; b < ButtonCount; b++)
        {
            _pressed[b] = false;
            _released[b] = false;
            var queue = _fedEdges[b];
            if (queue.Count == 0) continue;
            var edge = queue[0];
            queue.RemoveAt(0);
            _pressed[b] = edge.Kind == EdgeKind.Press;
            _released[b] = edge.Kind != EdgeKind.Press;
            _held[b] = edge.Kind == EdgeKind.Press;
            if (b != 0) continue;
            _canceled = edge.Kind == EdgeKind.Cancel;
            // The pointer's own edge frames show it where the finger went down or came up; it moves on in the next.
            MousePosition = edge.Position;
        }

        MouseDelta = MousePosition - _lastFramePosition;
        _lastFramePosition = MousePosition;
        BuildTouches();
    }

    /// <summary>
    /// Edges alternate, so a full queue ends with the opposite of the new one: dropping both keeps a
    /// whole click out and the button's last state true to what was fed.
    /// </summary>
    private void Enqueue(int button, EdgeKind kind)
    {
        var queue = _fedEdges[button];
        if (queue.Count < MaxQueuedEdges) queue.Add(new Edge(kind, _fedPosition));
        else queue.RemoveAt(queue.Count - 1);
    }

    private void BuildTouches()
    {
        _touches.Clear();
        TouchPhase phase;
        if (_pressed[0]) phase = TouchPhase.Began;
        else if (_canceled) phase = TouchPhase.Canceled;
        else if (_released[0]) phase = TouchPhase.Ended;
        else if (_held[0]) phase = MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        else return;
        _touches.Add(new Touch(0, MousePosition, phase == TouchPhase.Began ? Vector2.Zero : MouseDelta, phase));
    }

    private static bool InRange(int button) => (uint)button < ButtonCount;

    private enum EdgeKind { Press, Release, Cancel }

    private readonly record struct Edge(EdgeKind Kind, Vector2 Position);
}
