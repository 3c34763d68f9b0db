using Engine.Core;
using Kolvari.Manager;
using Kolvari.UI;

namespace Kolvari.Gameplay.Controls;

/// <summary>
/// Base of every touch controller. A controller does its own movement step and then calls
/// <see cref="Move"/>; the very first move of a level hides the hint and restarts the level timer.
/// </summary>
public abstract class Movement : Component
{
    public bool FirstTouch { get; protected set; }

    protected abstract void OnFirstMove();

    protected abstract void OnMove();

    protected abstract void OnStop();

    protected virtual void Move()
    {
        if (!FirstTouch)
        {
            var ui = BaseUIManager.Instance;
            if (ui.Exists()) ui.gameHintPanel.Hide();
            // The reported level time counts from the player's first move.
            var manager = BaseGameManager.Instance;
            if (manager.Exists()) manager.GameTimer = RealClockStopwatch.StartNew(World.Time);
            FirstTouch = true;
            OnFirstMove();
        }
        OnMove();
    }

    protected virtual void Stop() => OnStop();
}
