using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Draws the screen labels that keep clear of world labels (<see cref="Label.KeepsClearOfWorldLabels"/>,
/// the count over the crowd) out of the way of the world labels drawn this frame: where the game puts
/// the label, above the main ball, whenever that is clear; else beside the ball, else below it; gliding
/// from one place to the next. Where the label stands in the engine is unchanged.
/// </summary>
public sealed class LabelDodge
{
    /// <summary>The places a label can be drawn, tried in this order.</summary>
    public enum Place { Above, Right, Left, Below }

    // The game puts the count this many pixels above the main ball.
    private const float BallBelowLabel = 20f;

    // Pixels kept between the label and a world label, the ball or the window's edge.
    private const float Gap = 6f;

    // The clear margin the place above the ball needs before the label goes back there, wider than the
    // gap, so that a world label at the edge of it does not send the label back and forth.
    private const float ReturnGap = Gap * 3f;

    // How fast, per second, the drawing glides to a new place.
    private const float GlideRate = 14f;

    private static readonly Place[] Order = Enum.GetValues<Place>();

    private readonly Dictionary<Label, (Place Place, Vector2 Offset)> _labels = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Label> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _gone = [];

    /// <summary>How far to move the drawing of <paramref name="label"/>, whose box is <paramref name="box"/>, this frame.</summary>
    public Vector2 Offset(Label label, Rectangle box, IReadOnlyList<Rectangle> worldLabels, Vector2 screen, float seconds)
    {
        _seen.Add(label);
        var (place, offset) = _labels.TryGetValue(label, out var known) ? known : (Place.Above, Vector2.Zero);
        place = Choose(box, place, worldLabels, screen);
        Vector2 goal = Shift(place, box);
        offset += (goal - offset) * Math.Clamp(seconds * GlideRate, 0f, 1f);
        _labels[label] = (place, offset);
        return offset;
    }

    /// <summary>Forgets the labels not drawn since the last call; call once a frame, after the overlay.</summary>
    public void EndFrame()
    {
        _gone.Clear();
        foreach (Label label in _labels.Keys)
            if (!_seen.Contains(label)) _gone.Add(label);
        foreach (Label label in _gone) _labels.Remove(label);
        _seen.Clear();
    }

    /// <summary>
    /// The place for a label box: back above the ball once that is clear by a wider margin, else the place
    /// it has while that stays clear (so it does not flit between two), else the first clear one in
    /// <see cref="Place"/>'s order, else the one that covers the least.
    /// </summary>
    public static Place Choose(Rectangle box, Place current, IReadOnlyList<Rectangle> worldLabels, Vector2 screen)
    {
        if (current != Place.Above && Covered(At(Place.Above, box, screen), worldLabels, ReturnGap) == 0f) return Place.Above;
        if (Covered(At(current, box, screen), worldLabels, Gap) == 0f) return current;
        Place best = Place.Above;
        float least = float.MaxValue;
        foreach (Place place in Order)
        {
            float covered = Covered(At(place, box, screen), worldLabels, Gap);
            if (covered == 0f) return place;
            if (covered < least) (best, least) = (place, covered);
        }
        return best;
    }

    private static Rectangle At(Place place, Rectangle box, Vector2 screen) => Moved(box, Shift(place, box), screen);

    /// <summary>How far a place lies from where the game put the label: beside the ball at its height, or under it.</summary>
    public static Vector2 Shift(Place place, Rectangle box) => place switch
    {
        Place.Above => Vector2.Zero,
        Place.Right => new Vector2(box.Width / 2f + Gap * 2f, BallBelowLabel),
        Place.Left => new Vector2(-box.Width / 2f - Gap * 2f, BallBelowLabel),
        Place.Below => new Vector2(0f, BallBelowLabel * 2f + box.Height),
        _ => throw new ArgumentOutOfRangeException(nameof(place), place, "unknown place"),
    };

    /// <summary>The box moved by <paramref name="offset"/>, held inside the screen.</summary>
    public static Rectangle Moved(Rectangle box, Vector2 offset, Vector2 screen)
    {
        float x = Math.Clamp(box.X + offset.X, Gap, MathF.Max(Gap, screen.X - Gap - box.Width));
        float y = Math.Clamp(box.Y + offset.Y, Gap, MathF.Max(Gap, screen.Y - Gap - box.Height));
        return box with { X = x, Y = y };
    }

    /// <summary>The area of the world labels, each grown by <paramref name="gap"/>, that the box covers.</summary>
    private static float Covered(Rectangle box, IReadOnlyList<Rectangle> worldLabels, float gap)
    {
        float area = 0f;
        foreach (Rectangle other in worldLabels)
        {
            float w = MathF.Min(box.X + box.Width, other.X + other.Width + gap) - MathF.Max(box.X, other.X - gap);
            float h = MathF.Min(box.Y + box.Height, other.Y + other.Height + gap) - MathF.Max(box.Y, other.Y - gap);
            if (w > 0f && h > 0f) area += w * h;
        }
        return area;
    }
}
