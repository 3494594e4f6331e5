/*
 * Keeps two dictionaries that are written, removed from and cleared together, while each lookup
 * reads just one of them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frytide.Game.Config.Json;

/// <summary>Finds a value by a text key or by an integer id; the two are not linked once added.</summary>
public sealed class KeyIndexMap<T>
{
    private readonly Dictionary<string, T> m_keyIndex = [];
    private readonly Dictionary<int, T> m_idIndex = [];

    public void AddValue(string? key, int id, T val)
    {
        // A null key skips the id as well, so such a value cannot be found either way.
        if (key is not null)
        {
            // A repeated key or id takes the newer value. Adding ("a", 1) and then ("a", 2) leaves
            // id 1 with its old value.
            m_keyIndex[key] = val;
            m_idIndex[id] = val;
        }
    }

    public bool GetValue(string? key, [MaybeNullWhen(false)] out T val)
    {
        val = default;
        return key is not null && m_keyIndex.TryGetValue(key, out val);
    }

    public bool GetValue(int id, [MaybeNullWhen(false)] out T val) => m_idIndex.TryGetValue(id, out val);

    public bool containKey(string? key) => key is not null && m_keyIndex.ContainsKey(key);

    public bool containId(int id) => m_idIndex.ContainsKey(id);

    public bool IsExist(string? key) => containKey(key);

    public bool IsExist(int id) => containId(id);

    public void RemoveValue(string? key, int id)
    {
        if (key is not null)
        {
            // Pass the same pair that was added, or half of another entry goes.
            m_keyIndex.Remove(key);
            m_idIndex.Remove(id);
        }
    }

    public void Clear()
    {
        m_keyIndex.Clear();
        m_idIndex.Clear();
    }
}
