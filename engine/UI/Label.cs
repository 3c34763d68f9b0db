using Engine.Mathx;

namespace Engine.UI;

/// <summary>
/// A line of text with a colour, a size and an alignment. On a UI rectangle of a canvas it is
/// drawn in that rectangle, <see cref="FontSize"/> canvas units high. On an object outside any
/// canvas it is a world label (gate and hoop numbers): drawn at the object's world position,
/// facing the camera, <see cref="WorldHeight"/> world units high. Labels are decoration and do
/// not catch UI raycasts unless asked to, so a caption never swallows a click meant for what lies under it.
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    /// <summary>Every character the game writes; the desktop layer loads these glyphs into its font.</summary>
    public const string Charset =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~\u00f7\u00d7\u2605\u2014\u25c0\u25b6";

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 36f;

    public float WorldHeight { get; set; } = 1f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; } = true;

    /// <summary>On a canvas: a pill of this colour behind the text, with fully round ends. Fully clear (the default) draws none.</summary>
    public Color BadgeColor { get; set; } = Color.Clear;

    /// <summary>
    /// On a canvas: where the label would cover a world label, it is drawn moved aside, out of its way
    /// (the count over the crowd, kept clear of the numbers on the track). Where it stands is unchanged.
    /// </summary>
    public bool KeepsClearOfWorldLabels { get; set; }

    /// <summary>True when the label is drawn in the world rather than on a canvas.</summary>
    public bool IsWorldLabel => RectTransform is null || Canvas is null;

    /// <summary>Characters of <see cref="Text"/> that no glyph of <see cref="Charset"/> can show.</summary>
    public static IEnumerable<char> MissingGlyphs(string text) => text.Where(c => !Charset.Contains(c)).Distinct();
}
