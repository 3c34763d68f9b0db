namespace Kolvari.Definitions;

/// <summary>How a runner's horizontal drag steers it.</summary>
public enum RunnerMovementType
{
    /// <summary>The drag slides the runner sideways.</summary>
    Normal = 0,

    /// <summary>The drag turns the runner's heading, and it runs along that heading.</summary>
    Rotate = 1,

    /// <summary>The drag slides the runner, which also leans toward its sideways movement (a visual turn only).</summary>
    FakeRotate = 2,
}
