using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Config;

/// <summary>
/// One stored value of an asset type. A type made with a constructor without parameters stores its public
/// instance fields and public read-write properties, base class first, in declaration order, except those
/// marked <see cref="NotStoredAttribute"/>, each named in the file as in code. A positional record (one public
/// constructor, with parameters) stores its constructor's parameters, named in the file in camelCase
/// ("StartZ" is "startZ"). Each member carries the range rules declared beside it.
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
        var optional = member.GetCustomAttribute<OptionalFieldAttribute>(inherit: true);
        IsOptional = optional is not null;
        Rules = member.GetCustomAttributes<FieldRuleAttribute>(inherit: true).ToList();
    }

    private AssetMember(ParameterInfo parameter, Type owner)
    {
        string name = parameter.Name!;
        _property = owner.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        Name = char.ToLowerInvariant(name[0]) + name[1..];
        Type = parameter.ParameterType;
        var optional = parameter.GetCustomAttribute<OptionalFieldAttribute>();
        IsOptional = optional is not null;
        Default = optional?.Default;
        Rules = parameter.GetCustomAttributes<FieldRuleAttribute>().ToList();
    }

    /// <summary>The name in the file.</summary>
    public string Name { get; }
    public Type Type { get; }
    public bool IsOptional { get; }
    public IReadOnlyList<FieldRuleAttribute> Rules { get; }

    private double? Default { get; }

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property?.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }

    /// <summary>What a left-out optional record parameter takes.</summary>
    public object? LeftOutValue()
    {
        if (Default is double number) return Convert.ChangeType(number, Type, System.Globalization.CultureInfo.InvariantCulture);
        if (Type.IsGenericType && Type.GetGenericTypeDefinition() is var generic &&
            (generic == typeof(IReadOnlyList<>) || generic == typeof(List<>) || generic == typeof(IList<>)))
            return Activator.CreateInstance(typeof(List<>).MakeGenericType(Type.GetGenericArguments()[0]));
        if (Type.IsArray) return Array.CreateInstance(Type.GetElementType()!, 0);
        return Type.IsValueType ? Activator.CreateInstance(Type) : null;
    }

    public static IReadOnlyList<AssetMember> Of(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>The constructor of a positional record, whose parameters are its members; null for a type filled member by member.</summary>
    public static ConstructorInfo? RecordConstructor(Type type)
    {
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null) return null;
        var constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        return constructors.Length == 1 && constructors[0].GetParameters().Length > 0 ? constructors[0] : null;
    }

    private static IReadOnlyList<AssetMember> Collect(Type type)
    {
        if (RecordConstructor(type) is { } constructor)
            return constructor.GetParameters().Select(p => new AssetMember(p, type)).ToList();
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
