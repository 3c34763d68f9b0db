namespace Engine.Rendering;

/// <summary>What the points of a line renderer are measured in.</summary>
public enum LineSpace
{
    /// <summary>World positions.</summary>
    World,

    /// <summary>Positions local to the line's object.</summary>
    Local,

    /// <summary>Screen pixels, origin bottom left, y up; z is ignored. Drawn over the world.</summary>
    Screen,
}
