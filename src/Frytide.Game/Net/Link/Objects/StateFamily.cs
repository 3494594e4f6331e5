namespace Frytide.Game.Net.Link.Objects;

/// <summary>One kind of scene state that a match exchanges: what was sent last, what has arrived, and the scene's side of it.</summary>
/// <remarks>Key 0 in <see cref="Received"/> means "take every id again from the shared map".</remarks>
internal sealed class StateFamily<T>(SharedMap<T?> synced, Action<T, T> copyInto, Func<T, T> clone)
    where T : class, IEquatable<T>
{
    private readonly Dictionary<int, T?> _sent = [];
    private readonly Dictionary<int, List<T?>> _unanswered = [];
    private readonly List<int> _ids = [];
    private readonly List<T?> _states = [];

    public SharedMap<T?> Synced => synced;

    public OrderedDictionary<int, T?> Received { get; } = [];

    public Func<int, T?>? Get { get; set; }

    public Action<int, T?>? Set { get; set; }

    /// <summary>Leaves out what this device has sent and the server has not yet answered.</summary>
    /// <remarks>Both devices write these. Each command of ours comes back once, in the server's order, so a change of another
    /// device that arrives before our answer is older than what we sent, and would undo it.</remarks>
    public bool WaitsForAnswers { get; init; }

    public (IReadOnlyList<int>?, IReadOnlyList<T?>?) Outgoing => (_ids, _states);

    public void OnChanged(SharedChange change, int key, T? value)
    {
        if (change == SharedChange.Clear)
        {
            Received[0] = null;
            return;
        }

        var state = change == SharedChange.Remove ? null : value;
        if (WaitsForAnswers && _unanswered.TryGetValue(key, out var waiting) && waiting.Count > 0)
        {
            if (Same(waiting[0], state))
            {
                waiting.RemoveAt(0);
            }

            return;
        }

        Received[key] = state;
    }

    /// <summary>Finds the states that differ from those sent last, and remembers them as sent.</summary>
    /// <returns>False when nothing has changed.</returns>
    public bool Collect(IReadOnlyList<int> ids, Func<int, bool>? known = null, bool skipAbsent = false)
    {
        _ids.Clear();
        _states.Clear();
        if (Get == null)
        {
            return false;
        }

        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            if (known != null && !known(id))
            {
                continue;
            }

            var state = Get(id);
            bool wasSent = _sent.TryGetValue(id, out var previous);
            if ((state == null && (skipAbsent || (wasSent && previous == null))) || (state != null && state.Equals(previous)))
            {
                continue;
            }

            _ids.Add(id);
            _states.Add(state);
            Remember(id, state);
            if (WaitsForAnswers)
            {
                Unanswered(id).Add(state == null ? null : clone(state));
            }
        }

        return _ids.Count > 0;
    }

    /// <summary>Takes a state that the scene now shows as sent, so that it is not sent back.</summary>
    public void Remember(int id, T? state)
    {
        var previous = _sent.GetValueOrDefault(id);
        if (previous != null && state != null)
        {
            copyInto(state, previous);
        }
        else
        {
            _sent[id] = state == null ? null : clone(state);
        }
    }

    /// <summary>Whether the scene shows something else than what was sent last: a change that the next pass will send.</summary>
    public bool HasUnsentChange(int id) => Get != null && _sent.TryGetValue(id, out var sent) && !Same(Get(id), sent);

    /// <summary>Whether a change of this id is still on its way back from the server.</summary>
    public bool IsUnanswered(int id) => _unanswered.TryGetValue(id, out var waiting) && waiting.Count > 0;

    private static bool Same(T? a, T? b) => a == null ? b == null : a.Equals(b);

    private List<T?> Unanswered(int id)
    {
        if (!_unanswered.TryGetValue(id, out var waiting))
        {
            _unanswered[id] = waiting = [];
        }

        return waiting;
    }
}
