namespace Frytide.Game.Services.Backend.Login;

/// <summary>Holds the one login processor.</summary>
public static class LoginManager
{
    private static LoginProcessor? _processor;

    public static LoginProcessor Processor => _processor ??= new LoginOnAndroid();
}
