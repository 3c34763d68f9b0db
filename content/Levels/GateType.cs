namespace Pelloran.Content.Levels;

/// <summary>What a gate does to the crowd; the names and order match the game's gate component.</summary>
public enum GateType
{
    Sum = 0,
    Substract = 1,
    Multiply = 2,
    Divide = 3,
}
