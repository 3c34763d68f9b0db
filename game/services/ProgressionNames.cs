using System.Globalization;

namespace Pelloran.Services;

public static class ProgressionNames
{
    /// <summary>"level" and the level number with at least two digits: level01, level10, level123.</summary>
    public static string ProgressionName(int level) =>
        string.Format(CultureInfo.InvariantCulture, "level{0:00}", level);
}
