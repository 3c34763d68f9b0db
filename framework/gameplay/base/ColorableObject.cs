using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;

namespace Kolvari.Gameplay.Base;

/// <summary>
/// One readable and writable colour for an object: the main colour of one of its renderer's
/// materials, or a named colour property of it. Every access goes through the renderer's own
/// material instances, so recolouring never touches other objects sharing the material.
/// </summary>
public sealed class ColorableObject : Component
{
    private static readonly Color NoRendererColor = new(0f, 0f, 0f, 1f);

    /// <summary>A colour property to use instead of the main colour; empty means the main colour.</summary>
    public string? customColorProperty;

    /// <summary>Which of the renderer's materials holds the colour; must be a valid index.</summary>
    public int customMaterialIndex;

    /// <summary>Authored in the scene; there is no lookup.</summary>
    public Renderer? _renderer;

    /// <summary>
    /// Reading without a usable custom property returns the first material's main colour even when
    /// <see cref="customMaterialIndex"/> names another, while writing goes to the indexed one.
    /// </summary>
    public Color Color
    {
        get
        {
            if (!_renderer.Exists()) return NoRendererColor;
            if (TryCustomMaterial(_renderer, out var material)) return material.GetColor(customColorProperty!);
            return _renderer.Material.Color;
        }
        set
        {
            if (!_renderer.Exists()) return;
            if (TryCustomMaterial(_renderer, out var material)) material.SetColor(customColorProperty!, value);
            else _renderer.GetMaterial(customMaterialIndex).Color = value;
        }
    }

    /// <summary>The indexed material, when the custom property is set and that material has it.</summary>
    private bool TryCustomMaterial(Renderer renderer, [NotNullWhen(true)] out Material? material)
    {
        material = null;
        if (string.IsNullOrEmpty(customColorProperty)) return false;
        var indexed = renderer.GetMaterial(customMaterialIndex);
        if (!indexed.HasColor(customColorProperty)) return false;
        material = indexed;
        return true;
    }
}
