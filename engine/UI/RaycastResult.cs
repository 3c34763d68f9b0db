using Engine.Core;

namespace Engine.UI;

/// <summary>A graphic under a screen point; <see cref="Depth"/> is its place in drawing order (higher is on top).</summary>
public readonly record struct RaycastResult(Graphic Graphic, int Depth)
{
    public SceneObject Object => Graphic.Object;
}
