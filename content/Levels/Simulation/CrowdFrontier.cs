namespace Pelloran.Content.Levels.Simulation;

/// <summary>
/// Something known per crowd size, for the sizes from 0 to the formation's capacity, enumerated smallest first. A crowd
/// never outgrows the formation, so a slot per size is all the forecast's walk needs, and far cheaper than a sorted map.
/// </summary>
internal sealed class CrowdFrontier<T>
{
    private readonly T[] _values;
    private readonly bool[] _known;
    private int _smallest = int.MaxValue;
    private int _largest = -1;

    public CrowdFrontier(int capacity)
    {
        _values = new T[capacity + 1];
        _known = new bool[capacity + 1];
    }

    /// <summary>How many crowd sizes are known.</summary>
    public int Count { get; private set; }

    /// <summary>The biggest crowd size known; -1 when none is.</summary>
    public int Largest => _largest;

    public bool TryGetValue(int size, out T value)
    {
        value = _values[size];
        return _known[size];
    }

    public T? GetValueOrDefault(int size) => _known[size] ? _values[size] : default;

    public void Set(int size, T value)
    {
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
        if (_known[size]) return false;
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
