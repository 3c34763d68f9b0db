namespace Engine.Input;

/// <summary>The keyboard keys a world reads, each as a press (a key held down is one press).</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Enter,
    L,
}
