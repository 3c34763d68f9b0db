using System.Numerics;
using System.Reflection;
using Engine.Config;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Content.Tests.Scene;

public sealed class ContentBoundsTests
{
    /// <summary>
    /// A number with no upper bound once passed the check and then hung the game or exhausted its memory, so every
    /// stored number of the content has a range on both sides, and every text, list and dictionary a largest size.
    /// A field added without one fails here.
    /// </summary>
    [Fact]
    public void Every_stored_number_list_and_text_of_the_content_has_an_upper_bound()
    {
        var unbounded = new List<string>();
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>([typeof(GameData), typeof(SceneSettings), typeof(LevelData), .. Members(typeof(TemplateLooks)).Select(m => m.Type)]);
        while (pending.TryDequeue(out var type))
        {
            if (!seen.Add(type)) continue;
            foreach (var (name, memberType, rules) in Members(type))
            {
                bool ranged = rules.OfType<AtMostAttribute>().Any() && rules.Any(r => r is AtLeastAttribute or AboveAttribute);
                bool sized = rules.OfType<MaxCountAttribute>().Any();
                if (IsNumber(memberType) && !ranged) unbounded.Add($"{type.Name}.{name} (a number without both bounds)");
                if (IsSized(memberType) && !sized) unbounded.Add($"{type.Name}.{name} (no [MaxCount])");
                foreach (var inner in Stored(memberType)) pending.Enqueue(inner);
            }
        }
        Assert.Empty(unbounded);
    }

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(Vector2) || type == typeof(Vector3);

    private static bool IsSized(Type type) =>
        type == typeof(string) || type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() is var g &&
        (g == typeof(List<>) || g == typeof(IReadOnlyList<>) || g == typeof(IList<>) || g == typeof(Dictionary<,>));

    /// <summary>The record types a member holds, directly or as the items of a list or dictionary, that are read field by field.</summary>
    private static IEnumerable<Type> Stored(Type type)
    {
        var inner = type.IsArray ? [type.GetElementType()!] : type.IsGenericType ? type.GetGenericArguments() : [type];
        return inner.Where(t => t.Namespace?.StartsWith("Pelloran", StringComparison.Ordinal) == true || t.Namespace?.StartsWith("Kolvari", StringComparison.Ordinal) == true)
            .Where(t => !t.IsEnum);
    }

    /// <summary>The members the content reader stores, as it finds them: a positional record's parameters, else public fields and properties.</summary>
    private static IEnumerable<(string Name, Type Type, FieldRuleAttribute[] Rules)> Members(Type type)
    {
        var constructors = type.GetConstructors();
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null && constructors.Length == 1)
            return constructors[0].GetParameters().Select(p => (p.Name!, p.ParameterType, p.GetCustomAttributes<FieldRuleAttribute>().ToArray()));
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
            .Where(m => !m.IsDefined(typeof(NotStoredAttribute), inherit: true))
            .Select(m => (m.Name, m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType, m.GetCustomAttributes<FieldRuleAttribute>(inherit: true).ToArray()));
    }
}
