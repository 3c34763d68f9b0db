namespace Pelloran.Content.Templates;

/// <summary>Level objects that share a group name: each is linked to every other one of its group, in file order.</summary>
public static class GroupLinks
{
    /// <summary>Calls <paramref name="link"/>(i, j) for every pair of distinct objects i, j whose group is the same; ungrouped ones are left out.</summary>
    public static void Link(IReadOnlyList<string?> groups, Action<int, int> link)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            if (groups[i] is not { } group) continue;
            for (int j = 0; j < groups.Count; j++)
                if (j != i && groups[j] == group) link(i, j);
        }
    }
}
