namespace Kolvari.Interfaces;

/// <summary>A display of the level number.</summary>
public interface ILevelBar
{
    int Level { get; set; }
}
