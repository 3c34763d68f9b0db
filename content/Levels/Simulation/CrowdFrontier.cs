namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Something known per crowd size, for the sizes from 0 to the formation's capacity, enumerated smallest first. A crowd
/// never outgrows the formation, so a slot per size is all the forecast's walk needs, and far cheaper than a sorted map.
/// The slots grow as bigger crowds are met: most levels' crowds stay far below the formation's capacity, and the levels
/// are weighed side by side, where every allocation can wait on the others'.
/// </summary>
internal sealed class CrowdFrontier<T>
{
    private const int FirstSlots = 64;

    private readonly int _capacity;
    private T[] _values;
    private bool[] _known;
    private int _smallest = int.MaxValue;
    private int _largest = -1;

    public CrowdFrontier(int capacity)
    {
        _capacity = capacity;
        int slots = Math.Min(capacity + 1, FirstSlots);
        _values = new T[slots];
        _known = new bool[slots];
    }

    /// <summary>How many crowd sizes are known.</summary>
    public int Count { get; private set; }

    /// <summary>The biggest crowd size known; -1 when none is.</summary>
    public int Largest => _largest;

    public bool TryGetValue(int size, out T value)
    {
        if (size >= _known.Length && size <= _capacity)
        {
            value = default!;
            return false;
        }
        value = _values[size];
        return _known[size];
    }

    public T? GetValueOrDefault(int size) => TryGetValue(size, out T value) ? value : default;

    public void Set(int size, T value)
    {
        if (size >= _known.Length && size <= _capacity) Grow(size);
        if (!_known[size])
        {
            _known[size] = true;
            Count++;
            _smallest = Math.Min(_smallest, size);
            _largest = Math.Max(_largest, size);
        }
        _values[size] = value;
    }

    /// <summary>Keeps what is known of a size already; false then.</summary>
    public bool TryAdd(int size, T value)
    {
        if (TryGetValue(size, out _)) return false;
        Set(size, value);
        return true;
    }

    /// <summary>Forgets every size, so the frontier can be filled again.</summary>
    public void Clear()
    {
        if (Count > 0)
        {
            Array.Clear(_values, _smallest, _largest - _smallest + 1);
            Array.Clear(_known, _smallest, _largest - _smallest + 1);
        }
        (Count, _smallest, _largest) = (0, int.MaxValue, -1);
    }

    private void Grow(int size)
    {
        int slots = Math.Min(_capacity + 1, Math.Max(size + 1, 2 * _known.Length));
        Array.Resize(ref _values, slots);
        Array.Resize(ref _known, slots);
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(CrowdFrontier<T> frontier)
    {
        private int _size = frontier.Count > 0 ? frontier._smallest - 1 : int.MaxValue - 1;

        public readonly (int Size, T Value) Current => (_size, frontier._values[_size]);

        public bool MoveNext()
        {
            while (_size < frontier._largest)
                if (frontier._known[++_size]) return true;
            return false;
        }
    }
}
