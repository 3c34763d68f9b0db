using Engine.Services;

namespace Pelloran.Host;

/// <summary>
/// The share of the window's resolution the 3D view is drawn at, kept in the
/// preferences beside the level as a whole percentage: "renderScale": 75 draws it at three quarters.
/// Full resolution by default: under software GL the stretch costs more than the smaller view saves
/// (the bench measures both); a GPU that is short of fill is where a lower scale pays.
/// </summary>
public static class RenderScaleSetting
{
    public const string Key = "renderScale";

    /// <summary>The smallest share drawn: below it the view is too coarse to play.</summary>
    public const float Smallest = 0.25f;

    public const int DefaultPercent = 100;
    public const int SmallestPercent = (int)(Smallest * 100f);

    /// <summary>The stored scale, or the default; a hand-edited percentage outside 25 to 100 is reported and taken as the nearer end.</summary>
    public static float Read(Prefs prefs) => prefs.GetInt(Key, DefaultPercent, SmallestPercent, 100) / 100f;

    public static void Write(Prefs prefs, float scale) => prefs.SetInt(Key, ToPercent(scale));

    /// <summary>A scale as the percentage stored, rounded and brought into 25 to 100.</summary>
    public static int ToPercent(float scale) => Math.Clamp((int)MathF.Round(scale * 100f), SmallestPercent, 100);
}
