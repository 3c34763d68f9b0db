using System.Globalization;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;

namespace Kolvari.UI.Game;

/// <summary>How the progress widgets write a completion fraction.</summary>
public static class ProgressText
{
    /// <summary>"{0}%" with the percentage rounded up; the product is taken in single precision, so 0.3 shows 31%.</summary>
    public static string Format(float progress)
    {
        float percent = progress * 100f;
        return string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Ceiling(percent));
    }

    /// <summary>Clamps, then writes the text and the fill of whichever of the two exists.</summary>
    public static float Show(float progress, Label? text, Image? fill)
    {
        float clamped = MathUtil.Clamp01(progress);
        if (text.Exists()) text.Text = Format(clamped);
        if (fill.Exists()) fill.FillAmount = clamped;
        return clamped;
    }
}
