namespace Engine.Core;

/// <summary>The named phases of one <see cref="World.Tick"/>, in the order they first run.</summary>
public enum TickPhase
{
    /// <summary>The clock and this frame's input.</summary>
    Input,
    Buttons,
    /// <summary>Start hooks of components live for the first time, before whichever hook phase comes next.</summary>
    Starts,
    PhysicsHooks,
    PhysicsStep,
    Triggers,
    FrameHooks,
    Navigation,
    Routines,
    Tweens,
    Animation,
    LateFrameHooks,
    Destruction,
    /// <summary>A scene replaced at the end of the frame, and the lists losing what is gone.</summary>
    SceneSwitch,
}
