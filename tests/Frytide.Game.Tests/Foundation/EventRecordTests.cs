/*
 * Uses reflection to find the pooled event records and tests their generated Create methods
 * without naming each record. For every such method, Sample makes the arguments, Members lists the
 * record's fields, and Holds checks that each argument reached the field matching its name. The
 * record is then released and IsEmpty looks for anything it still holds. Faults are gathered and
 * reported together at the end. A second test checks time stamps, list copying and reuse on two
 * particular records.
 */
using System.CodeDom.Compiler;
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frytide.Game.Tests.Foundation;

/// <summary>Checks the written Create and Release of every pooled event record against the fields that the record declares.</summary>
public class EventRecordTests
{
    /// <summary>
    /// DeclaredOnly because Members walks up the base types itself; without it inherited fields
    /// would turn up more than once.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryWrittenCreatePutsEachArgumentInItsOwnFieldAndReleaseLetsGoOfWhatItHeld() => Isolated.Run(() =>
    {
        var faults = new List<string>();
        int checkedRecords = 0;
        foreach (Type type in RecordTypes())
        {
            // FlattenHierarchy also brings in static methods of base classes. The return type
            // check drops a base record's Create, which would build the wrong type.
            var creates = type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
                .Where(method => method.Name == "Create" && method.IsDefined(typeof(GeneratedCodeAttribute))
                    && method.ReturnType == type).ToList();
            foreach (MethodInfo create in creates)
            {
                checkedRecords++;
                var arguments = create.GetParameters().Select((parameter, index) => Sample(parameter.ParameterType, index)).ToArray();
                var record = (QFObjectPoolItem)create.Invoke(null, arguments)!;
                var members = Members(type).ToList();
                foreach (var (parameter, argument) in create.GetParameters().Zip(arguments))
                {
                    // With no match this yields a default tuple whose Name is null, so the name is
                    // tested before Value is called.
                    var field = members.FirstOrDefault(member => SameName(member.Name, parameter.Name!));
                    if (field.Name is null || !Holds(field.Value(record), argument))
                    {
                        faults.Add($"{type.Name}.Create's {parameter.Name} is not in {field.Name ?? "a field of its name"}");
                    }
                }

                // Only after the arguments have been checked, since Release clears the fields that
                // were just read.
                record.Release();
                foreach (var member in members.Where(member => member.Value(record) is { } left && !IsEmpty(left)))
                {
                    faults.Add($"{type.Name}.Release kept {member.Name}");
                }
            }
        }

        // Guards against a search that finds too little, which would leave the fault list empty
        // and let the test pass.
        Assert.True(checkedRecords > 100, $"only {checkedRecords} written Create methods were found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    [Fact]
    public void AStampedRecordCarriesTheServerClockAndOwnedListsAreCopies() => Isolated.Run(() =>
    {
        var record = GameEventCollectComboDish.Create(1, 2, 3, true);
        Assert.Equal(UTCTimeStamp.NowMs, record.TimeStamp);

        var servers = new List<string> { "127.0.0.1" };
        var found = EventHFNWRefreshLocalServers.Create(servers);
        // Changing the caller's list after Create shows that the record holds its own copy.
        servers.Add("127.0.0.2");
        Assert.Equal(["127.0.0.1"], found.ServerList);
        found.Release();
        // The released object comes back from the pool, and its list must hold only the new entry,
        // with nothing left from its first use.
        Assert.Same(found, EventHFNWRefreshLocalServers.Create(["127.0.0.3"]));
        Assert.Equal(["127.0.0.3"], found.ServerList);
    });

    private static IEnumerable<Type> RecordTypes() => typeof(QFGameEvent).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition && IsRecord(type));

    private static bool IsRecord(Type type)
    {
        for (Type? next = type.BaseType; next is not null; next = next.BaseType)
        {
            // Compares the open generic type, since the pooled base is closed over a different
            // type argument from record to record.
            if (next.IsGenericType && next.GetGenericTypeDefinition() == typeof(QFPooledGameEvent<>))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The fields and auto-properties of the record and of its base records, up to the pooled base.</summary>
    private static IEnumerable<(string Name, Func<object, object?> Value)> Members(Type type)
    {
        // Stops at the pooled base, so the pool's own bookkeeping is not checked as event data.
        for (Type? next = type; next is not null && !(next.IsGenericType && next.GetGenericTypeDefinition() == typeof(QFPooledGameEvent<>));
             next = next.BaseType)
        {
            foreach (FieldInfo field in next.GetFields(Declared))
            {
                // An auto-property's backing field is named like "<GuideName>k__BackingField"; the
                // part between the brackets is the property's name.
                string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                yield return (name, field.GetValue);
            }
        }
    }

    private static bool SameName(string member, string parameter)
    {
        static string Plain(string name) => name.Replace("_", "").ToLowerInvariant();
        // Ignores case and underscores and allows an m prefix: m_GuideName becomes "mguidename",
        // which matches the parameter guideName.
        return Plain(member) == Plain(parameter) || Plain(member) == "m" + Plain(parameter);
    }

    /// <summary>Values that no two parameters share, where their type allows it.</summary>
    private static object? Sample(Type type, int index)
    {
        // The index keeps parameters of one type apart, so swapped arguments are noticed: two ints
        // at positions 0 and 1 become 1000 and 1001.
        if (type == typeof(string)) return $"text {index}";
        if (type == typeof(int)) return 1000 + index;
        if (type == typeof(long)) return 2000L + index;
        if (type == typeof(float)) return 3000.5f + index;
        // False is what an unset field holds, so only true can show that the argument was stored.
        // Two bools that were swapped would go unnoticed.
        if (type == typeof(bool)) return true;
        if (type == typeof(Vector3)) return new Vector3(index, 1, 2);
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().Last();
        if (Nullable.GetUnderlyingType(type) is { } inner) return Sample(inner, index);
        // A list with one element is enough to tell a copy from an empty list.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>))
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type.GetGenericArguments()[0]))!;
            list.Add(Sample(type.GetGenericArguments()[0], index));
            return list;
        }

        if (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }

        // An abstract type or interface is replaced by the first concrete type in its assembly
        // that fits.
        Type made = type.IsAbstract || type.IsInterface
            ? type.Assembly.GetTypes().First(other => !other.IsAbstract && !other.ContainsGenericParameters && type.IsAssignableFrom(other))
            : type;
        // No constructor runs, so types that need arguments can be made too. The object is only
        // compared by reference and never used.
        return RuntimeHelpers.GetUninitializedObject(made);
    }

    /// <summary>
    /// A list may be stored as a copy, which then needs the same count and first element. Values
    /// and strings are compared by content, and everything else must be the very same object. A
    /// null argument counts as not held, since it could not be told from an unset field.
    /// </summary>
    private static bool Holds(object? value, object? argument) => argument switch
    {
        null => false,
        IList list when value is IList copy && !ReferenceEquals(list, copy) => copy.Count == list.Count && Equals(copy[0], list[0]),
        _ when argument.GetType().IsValueType || argument is string => Equals(value, argument),
        _ => ReferenceEquals(value, argument),
    };

    /// <summary>
    /// Numbers, flags and other value types count as empty whatever they contain, because they keep
    /// no object alive. Only text, filled collections and other references left after Release are
    /// faults.
    /// </summary>
    private static bool IsEmpty(object value) => value switch
    {
        string text => text.Length == 0,
        ICollection collection => collection.Count == 0,
        _ => value.GetType().IsValueType,
    };
}
