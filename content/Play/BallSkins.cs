using Engine.Mathx;
using Engine.Rendering;
using Engine.Services;

namespace Pelloran.Content.Play;

/// <summary>
/// The skins a player can choose for the balls, each unlocked by the stars earned over all levels, and the one
/// chosen, kept in the preferences as "skin" (its place in the list). The first is the ball's own look and
/// needs nothing.
/// </summary>
public static class BallSkins
{
    public const string Key = "skin";

    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException($"not a colour: {hex}", nameof(hex));

    /// <summary>Every skin in the order the level screen shows them, <paramref name="ballColor"/> first.</summary>
    public static IReadOnlyList<BallSkin> For(Color ballColor) =>
    [
        new("Classic", ballColor, SurfacePattern.Plain, ballColor, 0),
        new("Sky", Hex("#3ea6ff"), SurfacePattern.Plain, Hex("#3ea6ff"), 3),
        new("Pool", Hex("#f7f7f2"), SurfacePattern.Stripe, Hex("#e8413c"), 8),
        new("Ladybird", Hex("#e8413c"), SurfacePattern.Dots, Hex("#1d1d24"), 14),
        new("Sunset", Hex("#ffb23f"), SurfacePattern.TwoTone, Hex("#8a4dff"), 22),
        new("Beach", Hex("#f7f7f2"), SurfacePattern.Quarters, Hex("#2f7dff"), 30),
        new("Mint", Hex("#7ff0c4"), SurfacePattern.Stripe, Hex("#167a52"), 40),
        new("Confetti", Hex("#ff6fb5"), SurfacePattern.Dots, Hex("#fff36b"), 52),
        new("Midnight", Hex("#26306b"), SurfacePattern.TwoTone, Hex("#ff4d6d"), 66),
        new("Gold", Hex("#ffcf33"), SurfacePattern.Plain, Hex("#ffcf33"), 80),
    ];

    /// <summary>The skin chosen; an index that is no skin is reported and reads as the first.</summary>
    public static int Chosen(Prefs prefs, int count) => prefs.GetIndex(Key, 0, count);

    /// <summary>The skin the balls wear: the chosen one while the stars earned unlock it, otherwise the first; the stars are counted only for a skin that needs some.</summary>
    public static BallSkin Worn(IReadOnlyList<BallSkin> skins, Prefs prefs, Func<int> earnedStars)
    {
        var chosen = skins[Chosen(prefs, skins.Count)];
        return chosen.StarsNeeded == 0 || chosen.IsUnlockedBy(earnedStars()) ? chosen : skins[0];
    }
}
