namespace Frytide.Game.Net;

/// <summary>What the server tells both devices about a running match.</summary>
public interface IHFMultiPlayerGameStatus
{
    /// <summary>Seconds of play, as the server counts them.</summary>
    float GamePlayTime { get; }
}
