namespace Frytide.Game.Lobby;

/// <summary>The two kinds of random draw that the lobby makes.</summary>
internal static class LobbyDice
{
    /// <summary>A whole number from 0 to 100, both included.</summary>
    public static int Roll() => Rng.Range(0, 101);

    public static T? PickOne<T>(this IReadOnlyList<T> items)
        where T : class => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
}
