/*
 * Signs in through the platform's Facebook SDK, which itself holds the login state and the user
 * id; only the player's name is stored here, in LocalSettings. Init readies the SDK, and StartAuth
 * then opens a login, reads the outcome from the SDK and fetches the profile for the name.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Login;

/// <summary>Signs in with the social network's account.</summary>
public sealed class AuthFacebook : Singleton<AuthFacebook>, IAuthenticator
{
    public const string ProfilePath = "/me?fields=id,name,first_name,email";

    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "gaming_user_picture", "gaming_profile", "email"];

    private AuthFacebook()
    {
    }

    public LoginUserIdType IdType => LoginUserIdType.Facebook;
    public string? UserId => Sdk?.UserId;

    private static IFacebookSdk? Sdk => PlatformServices.Facebook;

    public void Init()
    {
        // An SDK that is already initialized is not initialized again, but still needs the
        // activation in the callback.
        if (Sdk is { IsInitialized: true })
            InitCallback();
        else
            Sdk?.Init(InitCallback, OnHideEngine);
    }

    public bool IsAuthed() => Sdk is { IsInitialized: true, IsLoggedIn: true };

    public void StartAuth(Action<bool> authCallback)
    {
        // Without an initialized SDK this answers false, and with a player already logged in true,
        // both at once.
        if (Sdk is { IsInitialized: true, IsLoggedIn: false } sdk)
            LogIn(sdk, authCallback).Forget();
        else
            authCallback(IsAuthed());
    }

    public void SignOut()
    {
        if (IsAuthed())
            Sdk?.LogOut();
    }

    private static void InitCallback()
    {
        if (Sdk is not { IsInitialized: true } sdk)
            return;

        sdk.AdvertiserTrackingEnabled = true;
        sdk.ActivateApp();
    }

    /// <summary>
    /// Stops game time while the SDK hides the game, and sets it to normal speed afterwards.
    /// </summary>
    private static void OnHideEngine(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    private static async Task LogIn(IFacebookSdk sdk, Action<bool> authCallback)
    {
        await sdk.LogInWithReadPermissions(ReadPermissions);
        await OnLoginResult(sdk, authCallback);
    }

    private static async Task OnLoginResult(IFacebookSdk sdk, Action<bool> authCallback)
    {
        if (!sdk.IsLoggedIn)
        {
            authCallback(false);
            return;
        }

        GraphResult profile = await sdk.Graph(ProfilePath, HttpMethod.Get);
        // The name is a bonus: on an error or an empty name the stored one stays, and the sign-in
        // still succeeds.
        if (string.IsNullOrEmpty(profile.Error) && profile.Result?["name"] is JValue { Value: string { Length: > 0 } name })
        {
            LocalSettings.Model.UserName = name;
            LocalSettings.Flush();
        }

        authCallback(true);
    }
}
