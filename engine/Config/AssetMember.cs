using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Config;

/// <summary>
/// One stored value of an asset type. A type made with a constructor without parameters stores its public
/// instance fields and public read-write properties, base class first, in declaration order, except those
/// marked <see cref="NotStoredAttribute"/>, each named in the file as in code (a type's fields come before its
/// properties, each kind in the order reflection lists them, which is the order of the source). A positional record (one public
/// constructor, with parameters) stores its constructor's parameters, named in the file in camelCase
/// ("StartZ" is "startZ"). Each member carries the range rules declared beside it.
/// </summary>
internal sealed class AssetMember
{
    // Worked out once per type, by whichever thread asks first while the others wait for it: reflection is slow in
    // an ahead-of-time compiled game, and files of one type are read side by side.
    private static readonly ConcurrentDictionary<Type, Lazy<IReadOnlyList<AssetMember>>> Cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private AssetMember(MemberInfo member, Attribute[] attributes)
    {
        _field = member as FieldInfo;
        _property = member as PropertyInfo;
        Name = member.Name;
        Type = _field?.FieldType ?? _property!.PropertyType;
        IsOptional = attributes.OfType<OptionalFieldAttribute>().Any();
        Rules = attributes.OfType<FieldRuleAttribute>().ToList();
    }

    private AssetMember(ParameterInfo parameter, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] Type owner)
    {
        string name = parameter.Name!;
        _property = owner.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        Name = char.ToLowerInvariant(name[0]) + name[1..];
        Type = parameter.ParameterType;
        var attributes = Attribute.GetCustomAttributes(parameter);
        var optional = attributes.OfType<OptionalFieldAttribute>().FirstOrDefault();
        IsOptional = optional is not null;
        Default = optional?.Default;
        Rules = attributes.OfType<FieldRuleAttribute>().ToList();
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
            return StoredTypes.Of(Type.GetGenericArguments()[0]).NewList();
        if (Type.IsArray) return StoredTypes.Of(Type.GetElementType()!).NewArray(0);
        if (Type.IsEnum) return Enum.ToObject(Type, 0);
        return Type.IsValueType ? StoredTypes.Of(Type).Empty : null;
    }

    public static IReadOnlyList<AssetMember> Of(StoredType stored) =>
        Cache.GetOrAdd(stored.Type, static (_, s) => new Lazy<IReadOnlyList<AssetMember>>(() => Collect(s.Type)), stored).Value;

    /// <summary>The constructor of a positional record, whose parameters are its members; null for a type filled member by member.</summary>
    public static ConstructorInfo? RecordConstructor([DynamicallyAccessedMembers(StoredTypes.Reflected)] Type type)
    {
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null) return null;
        var constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        return constructors.Length == 1 && constructors[0].GetParameters().Length > 0 ? constructors[0] : null;
    }

    private static IReadOnlyList<AssetMember> Collect([DynamicallyAccessedMembers(StoredTypes.Reflected)] Type type)
    {
        if (RecordConstructor(type) is { } constructor)
            return constructor.GetParameters().Select(p => new AssetMember(p, type)).ToList();
        // Public members of the base classes are public members of the type too; they come first, the
        // farthest base first, and each is kept where it is declared.
        const BindingFlags instance = BindingFlags.Public | BindingFlags.Instance;
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var fields = type.GetFields(instance);
        var properties = type.GetProperties(instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null && p.GetSetMethod() is not null);
        var members = new List<AssetMember>();
        foreach (var t in chain)
        {
            var own = fields.Where(f => f.DeclaringType == t).Cast<MemberInfo>().Concat(properties.Where(p => p.DeclaringType == t));
            foreach (var member in own)
            {
                // One read of the attributes for every kind of them: each read is slow in an ahead-of-time compiled game.
                var attributes = Attribute.GetCustomAttributes(member, inherit: true);
                if (!attributes.OfType<NotStoredAttribute>().Any()) members.Add(new AssetMember(member, attributes));
            }
        }
        return members;
    }
}
