using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop.Tools;

/// <summary>What the level map draws with: a picture in memory for --map, or the editor's window.</summary>
public interface IMapCanvas
{
    void Rectangle(float x, float y, float width, float height, Engine.Mathx.Color color);

    /// <summary>A straight line <paramref name="thickness"/> pixels wide.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Engine.Mathx.Color color);

    void Disc(Vector2 centre, float radius, Engine.Mathx.Color color);

    /// <summary>A filled triangle; the corners may come in either order.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Engine.Mathx.Color color);

    /// <summary>The width and height of a text at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string text, float size);

    /// <summary>Text whose top edge is at <paramref name="anchor"/>.Y and whose <paramref name="align"/> point is at its X.</summary>
    void Text(string text, Vector2 anchor, float size, TextAlign align, Engine.Mathx.Color color);
}
