namespace Frytide.Game.Net;

/// <summary>One player of a match, as the game sees it.</summary>
public sealed class HFMatchPlayer
{
    public bool IsLocalPlayer;
    public GameRole Role;

    /// <summary>Carried for the screens, but nothing fills it yet.</summary>
    public string? Name;

    public string? Icon;
    public bool IsReadyToLoad;
    public bool IsReadyToStart;

    public void Reset()
    {
        IsLocalPlayer = false;
        Role = GameRole.GameRoleNone;
        Name = null;
        Icon = null;
        IsReadyToLoad = false;
        IsReadyToStart = false;
    }
}
