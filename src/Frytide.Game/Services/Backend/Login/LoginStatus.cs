namespace Frytide.Game.Services.Backend.Login;

/// <summary>How far the login has come. It counts as logged in only once the save is in step with the cloud.</summary>
public enum LoginStatus
{
    NotLoggedIn = 1,
    LoggingIn = 2,
    LoggedIn = 3,
}
