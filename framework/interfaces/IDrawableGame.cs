using Kolvari.Gameplay.Draw;

namespace Kolvari.Interfaces;

/// <summary>A level manager that hears of every accepted drawing; the draw canvas calls it on the level manager singleton.</summary>
public interface IDrawableGame
{
    void OnDrawFinished(DrawResult drawResult);
}
