using Engine.Physics;
using Kolvari.Gameplay.Draw;

namespace Framework.Tests.Draw;

/// <summary>A result with nothing of a game in it; it shows the collider it holds.</summary>
public sealed class TestDrawResult : DrawResult
{
    public MeshCollider? Collider => meshCollider;
}
