using System.Collections.Concurrent;
using System.Reflection;

namespace Frytide.Engine.Scene;

/// <summary>Marks a field or property that scene files can set and cloning copies. It may be private.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute;

/// <summary>One scene field of a component, or of a plain class that a component holds.</summary>
internal sealed record SceneMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, SceneMember[]> ByType = new();

    /// <summary>A base class's members come first.</summary>
    public static SceneMember[] Of(Type? type) => type == null ? [] : ByType.GetOrAdd(type, Collect);

    private static SceneMember[] Collect(Type type) =>
    [
        .. Of(type.BaseType),
        .. type.GetFields(Declared).Where(IsMarked).Select(f => new SceneMember(f.Name, f.FieldType, f.GetValue, f.SetValue)),
        .. type.GetProperties(Declared).Where(IsMarked).Select(p => new SceneMember(p.Name, p.PropertyType, p.GetValue, p.SetValue)),
    ];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SceneFieldAttribute));
}
