namespace Engine.UI;

/// <summary>Where text sits in its rectangle, or around its point for a label in the world.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
