using Engine.Core;
using Engine.UI;
using Kolvari.Manager;

namespace Pelloran.Managers;

/// <summary>The game's panels and buttons. Next and Retry both replay the stored level in a fresh scene.</summary>
public sealed class UIManager : BaseUIManager
{
    public const string GameSceneName = "Game";

    /// <summary>The ball-count label; the crowd owner writes it and keeps it over the main ball.</summary>
    public Label? textBallCount;

    public static new UIManager? Instance => BaseUIManager.Instance as UIManager;

    public static new UIManager? In(World world) => BaseUIManager.In(world) as UIManager;

    public override void OnNextButtonClick() => ReloadGame();

    public override void OnRetryButtonClick() => ReloadGame();

    private void ReloadGame()
    {
        // Killed, not completed: a completion callback would act on the scene that is going away.
        World.Tweens.KillAll();
        World.LoadScene(GameSceneName);
    }
}
