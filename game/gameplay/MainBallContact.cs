using Engine.Core;
using Engine.Physics;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>How the level objects that answer only the main ball tell its contact from every other.</summary>
internal static class MainBallContact
{
    /// <summary>The crowd owner when <paramref name="other"/> is its main ball; null for any other contact, or with no crowd.</summary>
    public static Player? Of(Collider other)
    {
        var player = GameManager.Instance?.player;
        return player.Exists() && other.Object == player.MainBall ? player : null;
    }
}
