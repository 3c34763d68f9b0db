using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Config;

/// <summary>
/// One stored field or property of an asset type. Stored are the public instance fields and
/// the public read-write properties, base class first, in declaration order, except those marked
/// <see cref="NotStoredAttribute"/>. The name in the file is the member's name as written in code.
/// </summary>
internal sealed class AssetMember
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<AssetMember>> Cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private AssetMember(MemberInfo member)
    {
        _field = member as FieldInfo;
        _property = member as PropertyInfo;
        Name = member.Name;
        Type = _field?.FieldType ?? _property!.PropertyType;
        IsOptional = member.IsDefined(typeof(OptionalFieldAttribute), inherit: true);
    }

    public string Name { get; }
    public Type Type { get; }
    public bool IsOptional { get; }

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }

    public static IReadOnlyList<AssetMember> Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static IReadOnlyList<AssetMember> Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var members = new List<AssetMember>();
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var own = t.GetFields(declared).Cast<MemberInfo>()
                .Concat(t.GetProperties(declared).Where(p => p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null && p.GetSetMethod() is not null))
                .Where(m => !m.IsDefined(typeof(NotStoredAttribute), inherit: true))
                .OrderBy(m => m.MetadataToken);
            members.AddRange(own.Select(m => new AssetMember(m)));
        }
        return members;
    }
}
