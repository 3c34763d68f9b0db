using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Config;

/// <summary>
/// A type content files can hold, with what reading one takes: its members (kept by the trimmer
/// through the annotation) and the lists, arrays and dictionaries of it, made without reflection.
/// </summary>
internal sealed class StoredType
{
    private const DynamicallyAccessedMemberTypes Reflected = StoredTypes.Reflected;

    private StoredType([DynamicallyAccessedMembers(Reflected)] Type type, Func<IList> newList, Func<int, Array> newArray,
        Func<IDictionary> newDictionary, object? empty)
    {
        Type = type;
        NewList = newList;
        NewArray = newArray;
        NewDictionary = newDictionary;
        Empty = empty;
        _constructors = new(() => (AssetMember.RecordConstructor(Type), Type.IsValueType || Type.GetConstructor(Type.EmptyTypes) is not null));
    }

    // Looked up once per type: a file holds many records of a type, and each is made by one of these.
    private readonly Lazy<(ConstructorInfo? Record, bool Parameterless)> _constructors;

    /// <summary>The constructor of a positional record, whose parameters are its members; null for a type filled member by member.</summary>
    public ConstructorInfo? RecordConstructor => _constructors.Value.Record;

    /// <summary>Whether <see cref="New"/> can make one: a struct, or a class with a constructor without parameters.</summary>
    public bool HasParameterlessConstructor => _constructors.Value.Parameterless;

    [DynamicallyAccessedMembers(Reflected)]
    public Type Type { get; }

    /// <summary>An empty List of this type (what List, IList and IReadOnlyList members are read as).</summary>
    public Func<IList> NewList { get; }

    public Func<int, Array> NewArray { get; }

    /// <summary>An empty dictionary from text to this type.</summary>
    public Func<IDictionary> NewDictionary { get; }

    /// <summary>The zero value of a value type; null for a reference type.</summary>
    public object? Empty { get; }

    public static StoredType Of<[DynamicallyAccessedMembers(Reflected)] T>() =>
        new(typeof(T), () => new List<T>(), n => new T[n], () => new Dictionary<string, T>(), typeof(T).IsValueType ? default(T) : null);

    /// <summary>A fresh object made with the constructor without parameters (or the zero value of a struct).</summary>
    public object New() =>
        Activator.CreateInstance(Type) ?? throw new InvalidOperationException($"{Type.Name} cannot be created.");
}
