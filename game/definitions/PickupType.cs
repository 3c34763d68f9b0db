namespace Pelloran.Definitions;

/// <summary>What a gate does to the crowd with its number.</summary>
public enum PickupType
{
    Sum = 0,
    Substract = 1,
    Multiply = 2,
    Divide = 3,
}
