using Engine.Core;
using Kolvari.Gameplay.Draw;
using Kolvari.Interfaces;
using Kolvari.Manager;

namespace Pelloran.Playgrounds;

/// <summary>
/// The level manager of a playground, a scene that shows one feature on its own: it plays one
/// level that never ends by itself and stores nothing, and it hears of every accepted drawing.
/// </summary>
public sealed class PlaygroundManager : BaseGameManager, IDrawableGame
{
    private readonly List<DrawResult> _drawings = new();

    public static new PlaygroundManager? Instance => BaseGameManager.Instance as PlaygroundManager;

    public static new PlaygroundManager? In(World world) => BaseGameManager.In(world) as PlaygroundManager;

    /// <summary>Every drawing accepted in this scene, in order.</summary>
    public IReadOnlyList<DrawResult> Drawings => _drawings;

    public void OnDrawFinished(DrawResult drawResult) => _drawings.Add(drawResult);

    protected override void OnInitialize() => isDebug = true;

    protected override void OnLateInitialize() => StartLevel(debugLevel);
}
