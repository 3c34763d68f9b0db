namespace Pelloran.Host;

/// <summary>
/// Walks a command line option by option. An option's value is the next argument ("--level 4") or
/// what follows its "=" ("--level=4"); an "=" value given to an option that takes none is refused.
/// </summary>
public sealed class OptionReader(IReadOnlyList<string> args)
{
    private int _next;
    private string _name = "";
    private string? _inlineValue;

    /// <summary>The name of the next option, "=value" cut off; null after the last.</summary>
    public string? Next()
    {
        if (_next >= args.Count) return null;
        string arg = args[_next++];
        int equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        _name = equals < 0 ? arg : arg[..equals];
        _inlineValue = equals < 0 ? null : arg[(equals + 1)..];
        return _name;
    }

    /// <summary>The value of the option just read; an option at its place means the value was left out.</summary>
    public string Value()
    {
        if (_inlineValue is { } inline)
        {
            _inlineValue = null;
            return inline;
        }
        if (_next >= args.Count || args[_next].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"option '{_name}' needs a value");
        return args[_next++];
    }

    /// <summary>
    /// The value of an option that may go without one: after "=", or the next argument when
    /// <paramref name="takes"/> accepts it ("--autoplay random", "--playground draw"); else null.
    /// </summary>
    public string? OptionalValue(Func<string, bool> takes)
    {
        if (_inlineValue is { } inline)
        {
            _inlineValue = null;
            return inline;
        }
        if (_next < args.Count && !args[_next].StartsWith("--", StringComparison.Ordinal) && takes(args[_next])) return args[_next++];
        return null;
    }

    /// <summary>Call once the option is handled: a value after "=" that it did not take is an error.</summary>
    public void EndOption()
    {
        if (_inlineValue is not null) throw new ArgumentException($"option '{_name}' takes no value");
    }
}
