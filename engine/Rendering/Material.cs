using Engine.Mathx;

namespace Engine.Rendering;

/// <summary>
/// The look of a surface: a main colour and any number of named colour properties (an emission
/// or rim colour, say). Materials are shared by reference; a renderer's own instance is a copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>What the surface shows over <see cref="Color"/>, in <see cref="PatternColor"/>; plain by default.</summary>
    public SurfacePattern Pattern { get; set; }

    public Color PatternColor { get; set; }

    /// <summary>Drawn without lighting, in its plain colour (labels, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Lit by each face's own normal, not by the mesh's normals: for blocky meshes whose corners
    /// are shared by faces at right angles, where averaged normals would shade flat faces in streaks.
    /// </summary>
    public bool FlatShaded { get; set; }

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public bool HasColor(string property) => _colors.ContainsKey(property);

    /// <summary>The named colour; a property the material lacks reads as opaque black.</summary>
    public Color GetColor(string property) => _colors.TryGetValue(property, out var color) ? color : Color.Black;

    /// <summary>Sets the named colour, adding the property if the material lacks it.</summary>
    public void SetColor(string property, Color color) => _colors[property] = color;

    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name, Color) { Unlit = Unlit, FlatShaded = FlatShaded, Pattern = Pattern, PatternColor = PatternColor };
        foreach (var (property, color) in _colors) copy._colors[property] = color;
        return copy;
    }

    public override string ToString() => Name;
}
