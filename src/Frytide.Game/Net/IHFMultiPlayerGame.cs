namespace Frytide.Game.Net;

/// <summary>A match with another device, from joining to the end of its level.</summary>
public interface IHFMultiPlayerGame
{
    /// <summary>0 when this device's player is in no match.</summary>
    int MatchId { get; }

    /// <summary>A new list on each read.</summary>
    List<HFMatchPlayer> Players { get; }

    HFMatchPlayer? LocalPlayer { get; }

    /// <summary>How many roles the match needs.</summary>
    int MatchPlayerNumber { get; }

    bool IsConnected { get; }

    /// <summary>The level that the match plays, as level JSON.</summary>
    string? LevelConfig { get; }

    IHFMultiPlayerGameStatus? GameStatus { get; }

    /// <summary>True once the server has placed this device's player in a match.</summary>
    /// <param name="roleFlag">1 for the chef, 2 for the waitress, 3 or 0 for either.</param>
    Task<bool> JoinOrCreateMatch(int roleFlag);

    void SetReadyToLoad();

    bool IsMatchReady();

    /// <summary>Waits until the match is ready on this device, then tells the server.</summary>
    Task SetReadyToStart();

    /// <summary>Binds the players to the scene's characters and hands the match the level's state. False if a player is missing.</summary>
    bool StartGame(
        LevelData lvlData, List<IGamePlayerController>? playerControllers, IKitchenController? kitchenController,
        IDiningRoomController? dinningRoomController, IGameStatusController? gameStatusController);

    void Pause();

    void Resume();

    void Quit(MatchEndReason reason);
}
