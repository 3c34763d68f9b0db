using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Mathx;

namespace Engine.Config;

/// <summary>
/// Every type a content file can hold, declared once by the code that defines it. The reader looks a
/// member's type up here instead of building it by reflection, so a trimmed, ahead-of-time compiled game
/// keeps everything it reads. The types a read starts from declare themselves; the ones they hold (nested
/// records, the items of lists and dictionaries) are declared by their layer before it reads.
/// </summary>
public static class StoredTypes
{
    /// <summary>What the reader reflects on a stored type: the annotation a generic reading method puts on its type.</summary>
    public const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties |
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    private static readonly ConcurrentDictionary<Type, StoredType> Declared = new();

    static StoredTypes()
    {
        Declare<bool>();
        Declare<int>();
        Declare<float>();
        Declare<double>();
        Declare<string>();
        Declare<Vector2>();
        Declare<Vector3>();
        Declare<Color>();
    }

    /// <summary>Makes <typeparamref name="T"/> readable, as a record and as the item of a list, an array or a dictionary.</summary>
    public static void Declare<[DynamicallyAccessedMembers(Reflected)] T>() => Declared.TryAdd(typeof(T), StoredType.Of<T>());

    /// <summary>
    /// Starts working out, on other threads, how each declared record type is read, so a read that comes to one
    /// finds it done or being done: most of a first read is this reflection, and it is slow in an ahead-of-time
    /// compiled game. Reading does not wait for it.
    /// </summary>
    public static void PrepareReading()
    {
        var records = Declared.Values.Where(t => !t.Type.IsPrimitive && t.Type != typeof(string)).ToArray();
        Task.Run(() => Parallel.ForEach(records, t => AssetMember.Of(t)));
    }

    /// <summary>The declared type; a type nobody declared is a fault of the code, not of a file.</summary>
    internal static StoredType Of(Type type) =>
        Declared.TryGetValue(type, out var stored)
            ? stored
            : throw new InvalidOperationException($"{type.FullName} is held by a content file but was never declared with StoredTypes.Declare<{type.Name}>().");
}
