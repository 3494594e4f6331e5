namespace Frytide.Engine.Animation;

/// <summary>The layers of states that a <see cref="StateAnimator"/> runs side by side.</summary>
public sealed record StateGraph(params IReadOnlyList<StateLayer> Layers);

/// <summary>States of which one is current at a time; the layer starts in the first.</summary>
public sealed record StateLayer(string Name, params IReadOnlyList<GraphState> States)
{
    public List<IStateListener> Listeners { get; init; } = [];
}

/// <summary>A state, with the links that lead out of it in the order in which they are tried.</summary>
public sealed record GraphState(string Name, StateClip Clip, params IReadOnlyList<StateLink> Links)
{
    public int Hash { get; } = HashOf(Name);

    /// <summary>FNV-1a, because the runtime's own string hash differs from run to run.</summary>
    public static int HashOf(string name) => (int)name.Aggregate(2166136261, (hash, letter) => unchecked((hash ^ letter) * 16777619));
}

/// <summary>What a state shows. <paramref name="Pose"/> is given the object, the time within the clip and its weight in a fade.</summary>
public sealed record StateClip(float Length, bool Loop = false, Action<SceneObject, float, float>? Pose = null);

/// <summary>A way out of a state, taken once everything that it asks for holds.</summary>
public sealed record StateLink(string To)
{
    public bool AfterClip { get; init; }

    public string? Trigger { get; init; }

    public Func<StateAnimator, bool>? When { get; init; }

    public float FadeSeconds { get; init; }
}

/// <summary>Where a layer is in a state; the normalised time counts on past 1.</summary>
public readonly record struct StateProgress(int Hash, float NormalizedTime, float Length);

/// <summary>Is told what one layer does.</summary>
public interface IStateListener
{
    void OnStateEnter(StateProgress state, int layer);

    void OnStateRunning(StateProgress state, int layer);

    void OnStateExit(StateProgress state, int layer);
}
