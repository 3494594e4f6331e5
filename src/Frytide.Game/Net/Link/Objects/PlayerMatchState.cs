namespace Frytide.Game.Net.Link.Objects;

/// <summary>A networked player's place on the road of a match, as the server sets it.</summary>
public enum PlayerMatchState
{
    NOT_IN_MATCH = 0,
    WAITING_FOR_READY = 1,
    READY_TO_LOAD = 2,
    LOADING_GAME = 3,
    READY_TO_START = 4,
    PLAYING = 5,

    /// <summary>Never set.</summary>
    PAUSED = 6,
}
