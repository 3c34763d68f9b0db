using Engine.Services;
using Pelloran.Content.Play;

namespace Pelloran.Content.Menu;

/// <summary>
/// The levels of the level screen, a page at a time: every authored layout's level, and as many pages past them
/// as the furthest level reached needs, with the page after it, so the next locked ones always show.
/// </summary>
public static class LevelPages
{
    public const int Columns = 5;
    public const int Rows = 4;
    public const int PerPage = Columns * Rows;

    public static int Count(int reached, int layouts) => Math.Max(1, (Math.Max(layouts, Math.Min(reached, Progress.HighestLevel - 1) + 1) + PerPage - 1) / PerPage);

    /// <summary>The page <paramref name="reached"/> stands on, from 0.</summary>
    public static int PageOf(int level) => (level - 1) / PerPage;

    /// <summary>The levels of page <paramref name="page"/> (from 0) with their stars and states.</summary>
    public static IReadOnlyList<LevelCell> Cells(Prefs prefs, LevelStars stars, int page)
    {
        int reached = Progress.Reached(prefs);
        var cells = new List<LevelCell>(PerPage);
        for (int level = page * PerPage + 1; level <= (page + 1) * PerPage && level <= Progress.HighestLevel; level++)
        {
            var state = level < reached ? LevelState.Played : level == reached ? LevelState.Next : LevelState.Locked;
            cells.Add(new LevelCell(level, state == LevelState.Locked ? 0 : stars.Of(prefs, level), state));
        }
        return cells;
    }
}
