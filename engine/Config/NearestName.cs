namespace Engine.Config;

/// <summary>
/// The known name a misspelt one was most likely meant as: a letter left out, added, changed or two swapped, or the
/// same name in another case. None when nothing is that close, so a name that is simply wrong gets no guess.
/// </summary>
internal static class NearestName
{
    public static string? To(string given, IEnumerable<string> known)
    {
        string? nearest = null;
        int best = int.MaxValue;
        foreach (string name in known)
        {
            int distance = Distance(given.ToLowerInvariant(), name.ToLowerInvariant());
            if (distance < best && distance <= MostEditsFor(name)) (nearest, best) = (name, distance);
        }
        return nearest;
    }

    // One edit in a short name, two in a longer one: more and unrelated names start to look alike.
    private static int MostEditsFor(string name) => name.Length <= 4 ? 1 : 2;

    // Edits that turn one into the other, a swap of neighbours counting as one.
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        return d[a.Length, b.Length];
    }
}
