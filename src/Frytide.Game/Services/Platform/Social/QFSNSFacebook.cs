/*
 * Keeps the signed-in player's profile and friend list, and runs the sign-in with the social
 * network. Init comes first, then Login; a successful login starts FetchProfile, whose answer in
 * turn starts the friend and request fetches. Then links each graph call to its handler, which
 * updates the properties and dispatches an event. The three flags allow one login, one profile
 * fetch and one friend fetch at a time, and a repeated call meanwhile is dropped without an event.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Platform.Social;

/// <summary>The social network's profile, friends, requests and sharing. Every result goes out on the bus.</summary>
public sealed partial class QFSNSFacebook : Singleton<QFSNSFacebook>
{
    private bool mIsLoggingIn;
    private bool mIsFetchingProfile;
    private bool mIsFetchingFriends;

    private QFSNSFacebook()
    {
    }

    public string? FacebookId { get; private set; }

    public string? FacebookName { get; private set; }

    public string? FacebookFirstName { get; private set; }

    public string? FacebookEmail { get; private set; }

    public string? FBGraphApiVersion { get; private set; }

    public List<FriendInfo> FriendList { get; } = [];

    public string AppId => Sdk.AppId;

    /// <summary>
    /// Throws where IsInitialized and IsLoggedIn merely answer false, so code that may run without
    /// a network tests those first.
    /// </summary>
    private static IFacebookSdk Sdk => PlatformServices.Facebook ?? throw new InvalidOperationException("There is no social network.");

    private bool IsReady => IsInitialized() && IsLoggedIn();

    public bool IsInitialized() => PlatformServices.Facebook is { IsInitialized: true };

    public bool IsLoggedIn() => PlatformServices.Facebook is { IsLoggedIn: true };

    public bool IsFBAppInstalled() => QFSysUtils.GetInstance().IsAppIntalled("com.facebook.katana");

    /// <summary>
    /// Nothing is put between the base address and the version, so GraphBaseUrl has to end with a
    /// slash.
    /// </summary>
    public string GetUserPictureURL(string userId) => $"{Sdk.GraphBaseUrl}{Sdk.GraphApiVersion}/{userId}/picture?type=normal";

    public void Init()
    {
        if (IsInitialized())
        {
            // The SDK is already up, so the callback is run by hand; listeners get their
            // FacebookEventInit either way.
            InitCallback();
        }
        else
        {
            // Game time stands still while the network's own screens cover the game, and runs at
            // normal speed again afterwards.
            Sdk.Init(InitCallback, isGameShown => Time.Scale = isGameShown ? 1 : 0);
        }
    }

    public void ResumeApp()
    {
        // A login under way leads to both fetches itself, through FetchProfile and OnProfile.
        if (!mIsLoggingIn)
        {
            FetchFriends();
            FetchAppRequest();
        }
    }

    public void Login()
    {
        if (!IsInitialized())
        {
            // Answered at once, so that a caller waiting for the login event is not left hanging.
            // A player already logged in gets no event.
            Dispatch(FacebookEventLoggedIn.Create(false));
        }
        else if (!IsLoggedIn() && !mIsLoggingIn)
        {
            mIsLoggingIn = true;
            LogInAsync().Forget();
        }
    }

    public void LogOut()
    {
        if (!IsInitialized())
        {
            Dispatch(FacebookEventLogout.Create(false));
        }
        else if (IsLoggedIn())
        {
            Sdk.LogOut();
            FacebookId = null;
            Dispatch(FacebookEventLogout.Create(true));
        }
    }

    public void FetchProfile()
    {
        if (IsReady && !mIsFetchingProfile)
        {
            mIsFetchingProfile = true;
            Then(Sdk.Graph(AuthFacebook.ProfilePath, HttpMethod.Get), OnProfile).Forget();
        }
    }

    public void FetchFriends()
    {
        if (IsReady && !mIsFetchingFriends)
        {
            mIsFetchingFriends = true;
            // Asks for a single page of at most 100 friends; no further page is followed.
            Then(Sdk.Graph("/me/friends?fields=name,first_name&limit=100", HttpMethod.Get), OnFriends).Forget();
        }
    }

    private static void Dispatch(QFGameEvent evt) => QFEventManager.GetInstance().DispatchEvent(evt);

    /// <summary>
    /// The handler runs only once the call has completed; an exception from the call skips it and
    /// stays in the returned task.
    /// </summary>
    private static async Task Then(Task<GraphResult> call, Action<GraphResult> onResult) => onResult(await call);

    /// <summary>
    /// Gives null for a missing key, an owner that is not an object, or a value that is not text,
    /// such as a number.
    /// </summary>
    private static string? TextOf(JToken? owner, string key) => (owner as JObject)?[key] is JValue { Value: string text } ? text : null;

    private void InitCallback()
    {
        // The SDK calls back after a failed start too, so the state is checked again here.
        if (IsInitialized())
        {
            Sdk.ActivateApp();
        }
        else
        {
            Log.Info("Failed to Initialize the Facebook SDK");
        }

        Dispatch(FacebookEventInit.Create(IsInitialized()));
    }

    private async Task LogInAsync()
    {
        await Sdk.LogInWithReadPermissions(AuthFacebook.ReadPermissions);
        if (IsLoggedIn())
        {
            // Taken from the SDK right away, so the id is known to listeners of the login event,
            // which does not wait for the profile.
            FacebookId = Sdk.UserId;
            FetchProfile();
        }

        Dispatch(FacebookEventLoggedIn.Create(IsLoggedIn()));
        mIsLoggingIn = false;
    }

    private void OnProfile(GraphResult answer)
    {
        // On an error the profile is null, so the event carries null fields while the properties
        // keep their earlier values.
        var profile = answer.HasError ? null : answer.Result;
        var (id, name, email) = (TextOf(profile, "id"), TextOf(profile, "name"), TextOf(profile, "email"));
        if (!answer.HasError)
        {
            (FacebookId, FacebookName, FacebookEmail) = (id, name, email);
            FacebookFirstName = TextOf(profile, "first_name");
            FBGraphApiVersion = Sdk.GraphApiVersion;
        }

        // Started whether or not the profile came, since neither fetch needs it.
        FetchFriends();
        FetchAppRequest();
        Dispatch(FacebookEventFetchProfile.Create(!answer.HasError, id, name, email));
        mIsFetchingProfile = false;
    }

    private void OnFriends(GraphResult answer)
    {
        // The old list survives an error or an answer without a data array; otherwise the same
        // list object is emptied and refilled.
        if (!answer.HasError && answer.Result?["data"] is JArray friends)
        {
            FriendList.Clear();
            foreach (var friend in friends)
            {
                // A friend needs an id and a name: "Ann" is taken from first_name even if name is
                // "Ann Lee", and name serves only when first_name is missing.
                if (TextOf(friend, "id") is { } id && (TextOf(friend, "first_name") ?? TextOf(friend, "name")) is { } name)
                {
                    FriendList.Add(new FriendInfo(id, name));
                }
            }
        }

        Dispatch(FacebookEventFetchFriends.Create(!answer.HasError));
        mIsFetchingFriends = false;
    }
}
