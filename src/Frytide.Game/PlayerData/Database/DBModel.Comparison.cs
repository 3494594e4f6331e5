using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Database;

// The operations over two records that the drivers and the cloud sync build on.
public abstract partial class DBModel
{
    /// <summary>Whether both hold the same data; the flush time does not count.</summary>
    public virtual bool Equals(DBModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ExtDict.Count != other.ExtDict.Count)
            return false;

        foreach (var (key, value) in ExtDict)
        {
            if (!other.ExtDict.TryGetValue(key, out object? theirs) || !IsEqual(value, theirs))
                return false;
        }

        foreach (MemberInfo member in _memberInfos)
        {
            if (!IsEqual(GetMemberValue(member), other.GetMemberValue(member)))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The top-level values that differ from <paramref name="model"/>, with null for what this record no longer has.
    /// They are the record's own objects, so serialize them before it changes again.
    /// </summary>
    public virtual OrderedDictionary<string, object?> GetDifference(DBModel? model, IEnumerable<string>? ignoredFields = null)
    {
        var difference = new OrderedDictionary<string, object?>();
        if (model?.FlushTime != FlushTime)
            difference[nameof(FlushTime)] = FlushTime;

        foreach (MemberInfo member in _memberInfos)
        {
            string key = GetPropertyName(member);
            object? value = GetMemberValue(member);
            if (key != nameof(FlushTime) && !IsEqual(value, model?.GetMemberValue(member)))
                difference[key] = value;
        }

        foreach (var (key, value) in ExtDict)
        {
            if (model == null || !model.ExtDict.TryGetValue(key, out object? theirs) || !IsEqual(value, theirs))
                difference[key] = value;
        }

        foreach (string key in model?.ExtKeys ?? [])
        {
            if (!ExtDict.ContainsKey(key))
                difference[key] = null;
        }

        foreach (string key in ignoredFields ?? [])
            difference.Remove(key);
        return difference;
    }

    /// <summary>Makes this record equal to another of its type, keeping its own container objects.</summary>
    public virtual void OverwriteWith(DBModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (ReferenceEquals(this, model) || model.GetType() != GetType())
            return;

        FlushTime = model.FlushTime;
        foreach (MemberInfo member in _memberInfos)
        {
            if (NeedsReplacing(GetMemberValue(member), model.GetMemberValue(member), out object? copy))
                SetMemberValue(member, copy);
        }

        foreach (var (key, value) in model.ExtDict)
        {
            ExtDict.TryGetValue(key, out object? current);
            if (NeedsReplacing(current, value, out object? copy))
                ExtDict[key] = copy;
        }

        foreach (string key in ExtKeys.Where(key => !model.ExtDict.ContainsKey(key)).ToList())
            ExtDict.Remove(key);
    }

    /// <summary>Brings a value up to date in place where it can; otherwise hands out the copy to store instead.</summary>
    private static bool NeedsReplacing(object? current, object? source, out object? copy)
    {
        copy = source;
        if (source == null || DBUtlis.IsAssignableType(source.GetType()))
            return true;
        if (current is IDBField field && field.Assign(source))
            return false;

        copy = DBUtlis.CloneObject(source);
        return copy != null;
    }

    private static bool IsEqual(object? a, object? b)
    {
        if (a == null || b == null)
            return a == b;
        if (a.GetType() != b.GetType())
            return false;

        return a switch
        {
            string => a.Equals(b),
            JToken tree => JToken.DeepEquals(tree, (JToken)b),
            IEnumerable items => items.Cast<object>().SequenceEqual(((IEnumerable)b).Cast<object>()),
            _ => a.Equals(b),
        };
    }
}
