/*
 * Holds the data and events through which the outcome of social calls reaches listeners.
 * QFSNSFacebook fills an event through its Create method and dispatches it. Most share the success
 * flag of SocialEvent, while sharing has its own result, because cancelling must be told apart
 * from failing.
 */
namespace Frytide.Game.Services.Platform.Social;

/// <summary>A friend who plays the game.</summary>
public sealed record FriendInfo(string fbId, string name);

/// <summary>A request that the player has received; its time is in Unix seconds.</summary>
public sealed record RequestInfo(string? requestId, string? senderId, string? senderName, string? message, long createdTime);

/// <summary>How sharing ended.</summary>
public enum ShareResult
{
    RET_SUCCESS,
    RET_CAPTURE_FAILED,
    RET_UPLOAD_IMAGE_FAILED,
    RET_CANCELLED,
    RET_ERROR,
}

/// <summary>A call to the social network has ended, well or not.</summary>
public abstract partial class SocialEvent<T> : QFPooledGameEvent<T>
    where T : SocialEvent<T>, new()
{
    /// <summary>
    /// For fetches it means an answer without an error; for invitations and sent requests the
    /// player must also not have cancelled.
    /// </summary>
    public bool success;
}

public sealed class FacebookEventInit : SocialEvent<FacebookEventInit>;

public sealed class FacebookEventLoggedIn : SocialEvent<FacebookEventLoggedIn>;

public sealed class FacebookEventLogout : SocialEvent<FacebookEventLogout>;

public sealed class FacebookEventFetchFriends : SocialEvent<FacebookEventFetchFriends>;

public sealed class FacebookEventInviteFriends : SocialEvent<FacebookEventInviteFriends>;

public sealed class FacebookEventSendRequest : SocialEvent<FacebookEventSendRequest>;

public sealed partial class FacebookEventFetchProfile : SocialEvent<FacebookEventFetchProfile>
{
    /// <summary>
    /// Null after a failed fetch, as are the name and email.
    /// </summary>
    public string? fbId;
    public string? name;
    public string? email;
}

public sealed partial class FacebookEventFetchAppRequests : SocialEvent<FacebookEventFetchAppRequests>
{
    /// <summary>
    /// The 100 is starting capacity, not a limit; a failed fetch is dispatched with no requests.
    /// </summary>
    public readonly List<RequestInfo> requests = new(100);
}

public sealed partial class FacebookEventDeleteRequest : SocialEvent<FacebookEventDeleteRequest>
{
    public string? requestId;
}

public sealed partial class FacebookEventShareResult : QFPooledGameEvent<FacebookEventShareResult>
{
    public ShareResult shareResult;
    /// <summary>
    /// Holds text only with RET_ERROR; OnShared passes an empty string for the other outcomes.
    /// </summary>
    public string? error;
}
