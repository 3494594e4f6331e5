namespace Frytide.Game.Lobby;

/// <summary>How far the lobby's crowd or traffic is running.</summary>
public enum ProcessState
{
    Preparation,
    Idle,
    Processing,
    Pause,
}
