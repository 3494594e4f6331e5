namespace Frytide.Game.Services.Backend.Login;

/// <summary>The ways of proving who the player is.</summary>
[Flags]
public enum Authenticator : uint
{
    None = 0,
    DeviceId = 1,
    GooglePlayGamesService = 2,
    AppleSignIn = 4,
    Facebook = 8,
}
