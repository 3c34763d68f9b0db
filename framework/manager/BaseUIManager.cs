using Engine.Core;
using Kolvari.UI;
using Kolvari.UI.Game;

namespace Kolvari.Manager;

/// <summary>The screen panels that the level lifecycle shows and hides, and the two result buttons.</summary>
public abstract class BaseUIManager : Component
{
    /// <summary>The UI manager published in the world that is ticking or being built on this thread.</summary>
    public static BaseUIManager? Instance => In(World.CurrentFor(typeof(BaseUIManager)));

    /// <summary>The UI manager published in <paramref name="world"/>; for code outside the world's hooks.</summary>
    public static BaseUIManager? In(World world) => world.Singletons.Get<BaseUIManager>();

    public UIObject? gamePanel;
    public UIObject? levelCompletedPanel;
    public UIObject? levelFailedPanel;
    public HintPanel? gameHintPanel;

    /// <summary>Written only when the object also implements <see cref="Kolvari.Interfaces.ILevelBar"/>.</summary>
    public UIObject? levelBar;

    public abstract void OnNextButtonClick();

    public abstract void OnRetryButtonClick();

    protected override void OnCreate() => World.Singletons.Publish<BaseUIManager>(this);
}
