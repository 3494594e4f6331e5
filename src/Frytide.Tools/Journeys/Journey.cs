namespace Frytide.Tools.Journeys;

/// <summary>A play of the real game by pointer and keys. Deriving from this is all it takes to add one.</summary>
public abstract class Journey
{
    /// <summary>The name for tool.sh, such as "first-levels".</summary>
    public abstract string Name { get; }

    /// <summary>Played by "all".</summary>
    public virtual bool InAll => true;

    /// <summary>For a journey that plays for a while: the minutes of game time of each sitting when "all" plays it.</summary>
    public virtual double? MinutesInAll => null;

    /// <summary>The runs of the program, in order. Each is a new process on the same data folder, and ends by closing the window.</summary>
    public abstract IEnumerable<Sitting> Sittings { get; }
}

/// <summary>One run of the program within a journey.</summary>
/// <param name="Play">Begins once the game has booted.</param>
public sealed record Sitting(Action<Player> Play)
{
    /// <summary>How long after the first sitting's start this one starts.</summary>
    public TimeSpan Later { get; init; }

    public PlayerMode Mode { get; init; } = PlayerMode.CHEF_LOCAL;

    public string Locale { get; init; } = "en-US";

    /// <summary>Also played in a real window. A window's clock cannot be hurried, so long or later sittings leave it out.</summary>
    public bool InWindow { get; init; } = true;

    /// <summary>Runs as a development build.</summary>
    public bool Dev { get; init; }
}
