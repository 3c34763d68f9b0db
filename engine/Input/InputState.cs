namespace Engine.Input;

/// <summary>The pointer and touches of the current frame, fed by the desktop layer or a test.</summary>
public sealed class InputState
{
    /// <summary>Turns what was fed since the last frame into this frame's snapshot.</summary>
    internal void BeginFrame() { }
}
