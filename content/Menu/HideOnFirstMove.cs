using Engine.Core;
using Pelloran.Managers;

namespace Pelloran.Content.Menu;

/// <summary>Hides its object once the crowd starts running: what is offered before the first drag, and only then.</summary>
public sealed class HideOnFirstMove : Component
{
    protected override void OnLateFrame()
    {
        var player = GameManager.Instance?.player;
        if (player.Exists() && player.Movement.IsMoving) Object.SetActive(false);
    }
}
