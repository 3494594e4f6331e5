/*
 * Answers the game's social calls from one local account, which holds the sign-in state, so the
 * login properties read it afresh each time. Graph knows three paths and finds no friends or
 * requests; inviting and sharing end in an error result. All of these answer a frame after the
 * call, through the returned task.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Local.SignIn;

/// <summary>The social network, with a local account as its only member.</summary>
public sealed class LocalSocialNetwork(string folder) : IFacebookSdk
{
    public LocalAccount Account { get; } = new(folder, "social");
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => Account.Name != null;
    public string? UserId => Account.Id;
    public string AppId => "local";
    public string GraphBaseUrl => "https://social.invalid/";
    public string GraphApiVersion => "v1";
    public bool AdvertiserTrackingEnabled { get; set; }

    public void Init(Action onInitialized, Action<bool> onHideGame)
    {
        // Set before the callback runs, since that may already ask for it.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
        // There is nobody to tell.
    }

    /// <summary>
    /// The task carries no outcome for the caller, who reads IsLoggedIn afterwards.
    /// </summary>
    public Task LogInWithReadPermissions(IReadOnlyList<string> permissions) => Account.SignIn();

    public void LogOut() => Account.SignOut();

    public async Task<GraphResult> Graph(string path, HttpMethod method)
    {
        await Wait.NextFrame();
        // Checked after the wait, so a logout during that frame counts.
        if (!IsLoggedIn)
            return new GraphResult(null, "Not logged in.");

        // The query is cut off first: "/me?fields=name" is answered like "/me", with the same
        // three fields.
        return path.Split('?')[0] switch
        {
            "/me" => new GraphResult(new JObject { ["id"] = UserId, ["name"] = Account.Name, ["first_name"] = Account.Name }),
            "/me/friends" or "/me/apprequests" => new GraphResult(new JObject { ["data"] = new JArray() }),
            _ => new GraphResult(null, "No such object."),
        };
    }

    public Task<GraphResult> AppRequest(string message, IReadOnlyList<string>? recipients, string? filter, string? data, string? title) =>
        Refuse("There is nobody else on this network.");

    public Task<GraphResult> ShareLink(ShareUri link) => Refuse("There is nobody to share with.");

    private static async Task<GraphResult> Refuse(string reason)
    {
        await Wait.NextFrame();
        return new GraphResult(null, reason);
    }
}
