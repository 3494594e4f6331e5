namespace Frytide.Game.Services.Backend.Login;

/// <summary>A login that offers the device, the social network and one sign-in of the platform's own, and starts as the device.</summary>
public abstract class LoginWithDeviceFallback(Authenticator platformKind, IAuthenticator platformAuth, bool isPlatformSupported)
    : LoginProcessor(Authenticator.DeviceId | Authenticator.Facebook | (isPlatformSupported ? platformKind : Authenticator.None))
{
    public override bool InitLogin()
    {
        if (!base.InitLogin())
            LoginWithAuthenticator(Authenticator.DeviceId);
        return true;
    }

    public override Task Logout(Authenticator excludeAuthenticators = Authenticator.None)
    {
        SignOut(platformKind, platformAuth);
        SignOut(Authenticator.Facebook, AuthFacebook.Inst);
        SignOut(Authenticator.DeviceId, AuthDeviceId.Inst);
        return base.Logout(excludeAuthenticators);

        void SignOut(Authenticator kind, IAuthenticator authenticator)
        {
            if (!excludeAuthenticators.HasFlag(kind) && authenticator.IsAuthed())
                authenticator.SignOut();
        }
    }

    protected override Authenticator Need2LinkToPlatformAuth() => Authenticator.None;
}

/// <summary>The login with the games platform's sign-in; the desktop uses it too.</summary>
public sealed class LoginOnAndroid() : LoginWithDeviceFallback(Authenticator.GooglePlayGamesService, AuthGPGS.Inst, AuthGPGS.IsSupported);

/// <summary>The login with an Apple id.</summary>
public sealed class LoginOnIOS() : LoginWithDeviceFallback(Authenticator.AppleSignIn, AuthAppleSignIn.Inst, AuthAppleSignIn.IsSupported);
