namespace Engine.Core;

/// <summary>
/// The items of a list that pass a test, in the list's order, found again only after the owner
/// says the answer may have changed: for the per-frame loops that would otherwise look at every
/// item to skip most of them.
/// </summary>
internal sealed class KeptSelection<T>(List<T> source, Func<T, bool> test)
{
    private readonly List<T> _selected = new();
    private bool _current;

    /// <summary>An item came, went or may now answer the test otherwise.</summary>
    public void MayHaveChanged() => _current = false;

    public List<T> Items
    {
        get
        {
            if (_current) return _selected;
            _selected.Clear();
            foreach (var item in source)
                if (test(item)) _selected.Add(item);
            _current = true;
            return _selected;
        }
    }
}
