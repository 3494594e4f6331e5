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
public abstract class SocialEvent<T> : QFPooledGameEvent<T>
    where T : SocialEvent<T>, new()
{
    public bool success;

    public static T Create(bool success)
    {
        var evt = GetEvent();
        evt.success = success;
        return evt;
    }
}

public sealed class FacebookEventInit : SocialEvent<FacebookEventInit>;

public sealed class FacebookEventLoggedIn : SocialEvent<FacebookEventLoggedIn>;

public sealed class FacebookEventLogout : SocialEvent<FacebookEventLogout>;

public sealed class FacebookEventFetchFriends : SocialEvent<FacebookEventFetchFriends>;

public sealed class FacebookEventInviteFriends : SocialEvent<FacebookEventInviteFriends>;

public sealed class FacebookEventSendRequest : SocialEvent<FacebookEventSendRequest>;

public sealed class FacebookEventFetchProfile : SocialEvent<FacebookEventFetchProfile>
{
    public string? fbId;
    public string? name;
    public string? email;

    public static FacebookEventFetchProfile Create(bool success, string? fbId, string? name, string? email)
    {
        var evt = Create(success);
        (evt.fbId, evt.name, evt.email) = (fbId, name, email);
        return evt;
    }

    public override void Release()
    {
        fbId = name = email = null;
        base.Release();
    }
}

public sealed class FacebookEventFetchAppRequests : SocialEvent<FacebookEventFetchAppRequests>
{
    public readonly List<RequestInfo> requests = new(100);

    public static FacebookEventFetchAppRequests Create(bool success, IEnumerable<RequestInfo>? requests)
    {
        var evt = Create(success);
        evt.requests.AddRange(requests ?? []);
        return evt;
    }

    public override void Release()
    {
        requests.Clear();
        base.Release();
    }
}

public sealed class FacebookEventDeleteRequest : SocialEvent<FacebookEventDeleteRequest>
{
    public string? requestId;

    public static FacebookEventDeleteRequest Create(bool success, string requestId)
    {
        var evt = Create(success);
        evt.requestId = requestId;
        return evt;
    }

    public override void Release()
    {
        requestId = null;
        base.Release();
    }
}

public sealed class FacebookEventShareResult : QFPooledGameEvent<FacebookEventShareResult>
{
    public ShareResult shareResult;
    public string? error;

    public static FacebookEventShareResult Create(ShareResult shareResult, string error)
    {
        var evt = GetEvent();
        (evt.shareResult, evt.error) = (shareResult, error);
        return evt;
    }

    public override void Release()
    {
        error = null;
        base.Release();
    }
}
