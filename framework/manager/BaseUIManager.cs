using Engine.Core;
using Kolvari.UI;
using Kolvari.UI.Game;

namespace Kolvari.Manager;

/// <summary>The screen panels that the level lifecycle shows and hides, and the two result buttons.</summary>
public abstract class BaseUIManager : Component
{
    [ThreadStatic] private static BaseUIManager? _instance;

    public static BaseUIManager? Instance => _instance;

    public UIObject? gamePanel;
    public UIObject? levelCompletedPanel;
    public UIObject? levelFailedPanel;
    public HintPanel? gameHintPanel;

    /// <summary>Written only when the object also implements <see cref="Kolvari.Interfaces.ILevelBar"/>.</summary>
    public UIObject? levelBar;

    public abstract void OnNextButtonClick();

    public abstract void OnRetryButtonClick();

    protected override void OnCreate() => _instance = this;
}
