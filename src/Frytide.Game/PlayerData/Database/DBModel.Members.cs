using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Database;

// The table of data members that comparison, difference and overwrite walk; built once for each record type.
public abstract partial class DBModel
{
    private static readonly Dictionary<Type, List<MemberInfo>> TypeMemberInfoMap = [];
    private static readonly Dictionary<Type, Dictionary<string, MemberInfo>> TypeMemberNameMap = [];
    private static readonly Dictionary<MemberInfo, string> KeyNames = [];

    private readonly List<MemberInfo> _memberInfos;
    private readonly Dictionary<string, MemberInfo> _memberNameInfos;

    protected object? GetMemberValue(MemberInfo? member)
    {
        try
        {
            return member is FieldInfo field ? field.GetValue(this) : (member as PropertyInfo)?.GetValue(this);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return null;
        }
    }

    protected void SetMemberValue(MemberInfo? member, object? value)
    {
        try
        {
            if (member is FieldInfo field)
                field.SetValue(this, value);
            else
                (member as PropertyInfo)?.SetValue(this, value);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }
    }

    private static (List<MemberInfo>, Dictionary<string, MemberInfo>) MemberTablesOf(Type modelType)
    {
        if (TypeMemberInfoMap.TryGetValue(modelType, out List<MemberInfo>? members))
            return (members, TypeMemberNameMap[modelType]);

        members = [];
        for (Type type = modelType; type != typeof(DBModel); type = type.BaseType!)
            members.AddRange(GetModelMembers(type));

        var byName = new Dictionary<string, MemberInfo>();
        foreach (MemberInfo member in members)
        {
            byName[member.Name] = member;
            KeyNames[member] = ExplicitKeyName(member) ?? member.Name;
        }

        return (TypeMemberInfoMap[modelType] = members, TypeMemberNameMap[modelType] = byName);
    }

    private static IEnumerable<MemberInfo> GetModelMembers(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        IEnumerable<MemberInfo> properties = type.GetProperties(own).Where(property => property.CanWrite);
        IEnumerable<MemberInfo> fields = type.GetFields(own).Where(field => !field.IsDefined(typeof(CompilerGeneratedAttribute)));
        return properties.Concat(fields).Where(member => !member.IsDefined(typeof(JsonIgnoreAttribute)) || ExplicitKeyName(member) != null);
    }

    private static string? ExplicitKeyName(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName is { Length: > 0 } name ? name : null;

    private static string GetPropertyName(MemberInfo member) => KeyNames[member];

    private static Type GetMemberType(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private MemberInfo? FindMember(string key)
    {
        foreach (MemberInfo member in _memberInfos)
        {
            if (GetPropertyName(member) == key)
                return member;
        }

        return null;
    }
}
