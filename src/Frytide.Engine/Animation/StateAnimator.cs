namespace Frytide.Engine.Animation;

/// <summary>A small animation state machine. States change in its update, so a request takes effect on the next frame.</summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, double> _parameters = [];
    private readonly HashSet<string> _triggers = [];
    private Playhead[] _playheads = [];

    public StateGraph? Graph
    {
        get;
        set
        {
            field = value;
            _playheads = [.. (value?.Layers ?? []).Select(layer => new Playhead(layer))];
        }
    }

    public float Speed { get; set; } = 1;

    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (FindState(state, layer) is { } found)
            _playheads[layer].Next = new Change(found, normalizedTime * found.Clip.Length, 0, 0);
    }

    /// <param name="faded">How much of the fade, from 0 to 1, counts as done already.</param>
    public void CrossFade(string state, float seconds, int layer = 0, float startSeconds = 0, float faded = 0)
    {
        if (FindState(state, layer) is { } found)
            _playheads[layer].Next = new Change(found, startSeconds, seconds, faded);
    }

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    /// <summary>Stays set until a link uses it up.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public bool GetBool(string name) => _parameters.GetValueOrDefault(name) != 0;

    public int GetInteger(string name) => (int)_parameters.GetValueOrDefault(name);

    public float GetFloat(string name) => (float)_parameters.GetValueOrDefault(name);

    protected override void OnUpdate()
    {
        var playheads = _playheads;
        for (int layer = 0; layer < playheads.Length; layer++)
            Advance(playheads[layer], layer, Time.Delta * Speed);
    }

    private GraphState? FindState(string name, int layer)
    {
        var found = _playheads.ElementAtOrDefault(layer)?.Layer.States.FirstOrDefault(state => state.Name == name);
        if (found == null)
            ErrorSink.Report($"{SceneObject} has no state \"{name}\" on layer {layer}.");
        return found;
    }

    private void Advance(Playhead head, int layer, float delta)
    {
        head.Time += delta;
        head.FadingTime += delta;
        head.Weight = head.FadeSeconds > 0 ? Math.Min(1, head.Weight + (delta / head.FadeSeconds)) : 1;
        if (head.Next == null)
            FollowLinks(head, layer);
        if (head.Next is { } change)
            Switch(head, layer, change);
        if (head.State == null)
            return;

        if (head.Fading != null && head.Weight < 1)
            Pose(head.Fading.Clip, head.FadingTime, 1 - head.Weight);
        Pose(head.State.Clip, head.Time, head.Weight);
        foreach (var listener in head.Layer.Listeners)
            listener.OnStateRunning(head.Progress, layer);
    }

    private void FollowLinks(Playhead head, int layer)
    {
        for (int i = 0; i < head.State?.Links.Count; i++)
        {
            var link = head.State.Links[i];
            if ((link.AfterClip && head.Time < head.State.Clip.Length) || link.When?.Invoke(this) == false)
                continue;
            if (link.Trigger == null || _triggers.Remove(link.Trigger))
            {
                CrossFade(link.To, link.FadeSeconds, layer);
                return;
            }
        }
    }

    private static void Switch(Playhead head, int layer, Change change)
    {
        head.Next = null;
        if (head.State != null)
        {
            foreach (var listener in head.Layer.Listeners)
                listener.OnStateExit(head.Progress, layer);
        }

        (head.Fading, head.FadingTime) = (head.State, head.Time);
        (head.State, head.Time, head.FadeSeconds) = (change.State, change.Time, change.FadeSeconds);
        head.Weight = change.FadeSeconds > 0 ? change.Faded : 1;
        foreach (var listener in head.Layer.Listeners)
            listener.OnStateEnter(head.Progress, layer);
    }

    private void Pose(StateClip clip, float time, float weight) =>
        clip.Pose?.Invoke(SceneObject, clip.Loop && clip.Length > 0 ? time % clip.Length : Math.Min(time, clip.Length), weight);

    private readonly record struct Change(GraphState State, float Time, float FadeSeconds, float Faded);

    private sealed class Playhead(StateLayer layer)
    {
        public Change? Next = layer.States.Count > 0 ? new Change(layer.States[0], 0, 0, 0) : null;
        public GraphState? State;
        public GraphState? Fading;
        public float Time;
        public float FadingTime;
        public float FadeSeconds;
        public float Weight;

        public StateLayer Layer => layer;

        public StateProgress Progress => new(State!.Hash, State.Clip.Length > 0 ? Time / State.Clip.Length : 1, State.Clip.Length);
    }
}
