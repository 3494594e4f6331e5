namespace Frytide.Game.Services.Backend.Login;

/// <summary>How an attempt to link an identity to the account ended.</summary>
public static class LinkResult
{
    /// <summary>The service could not be asked, or the player chose to stay; the identity is signed out again.</summary>
    public const int Refused = -1;

    public const int SignInFailed = 0;
    public const int AlreadyLinked = 1;

    /// <summary>The identity belongs to another player, whose login has begun.</summary>
    public const int SwitchedPlayer = 2;

    /// <summary>Nobody held the identity, so it goes to the current account.</summary>
    public const int Linked = 3;
}
