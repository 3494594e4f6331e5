/*
 * Keeps matches in order of arrival in a list rather than a plain queue, because a match must also
 * be removable from the middle when its seats change.
 */
namespace Frytide.Game.Net.Link.Server;

/// <summary>Matches that wait for one role at one number of players, first come first served.</summary>
public sealed class MatchQueue(int capacity)
{
    private readonly List<NetworkMatch> _matches = new(capacity);

    public int Count => _matches.Count;

    public void Enqueue(NetworkMatch match) => _matches.Add(match);

    public NetworkMatch? Dequeue()
    {
        if (_matches.Count == 0)
        {
            return null;
        }

        var first = _matches[0];
        _matches.RemoveAt(0);
        return first;
    }

    public void Remove(NetworkMatch match)
    {
        // Compares by MatchId and takes out the first hit; a match that is not queued changes
        // nothing.
        int index = _matches.FindIndex(each => each.MatchId == match.MatchId);
        if (index >= 0)
        {
            _matches.RemoveAt(index);
        }
    }

    public bool Contains(NetworkMatch match) => _matches.Contains(match);

    public void Clear() => _matches.Clear();
}
