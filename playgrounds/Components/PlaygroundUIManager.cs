using Kolvari.Manager;

namespace Pelloran.Playgrounds;

/// <summary>The panels of a playground; both result buttons start the playground over.</summary>
public sealed class PlaygroundUIManager : BaseUIManager
{
    public override void OnNextButtonClick() => StartOver();

    public override void OnRetryButtonClick() => StartOver();

    /// <summary>Builds the playground's scene afresh at the end of this frame.</summary>
    public void StartOver()
    {
        // Killed, not completed: a completion callback would act on the scene that is going away.
        World.Tweens.KillAll();
        if (World.CurrentSceneName is { } scene) World.LoadScene(scene);
    }
}
