/*
 * Declares the events for sign-in, sign-out, web time and server sync. Those with data extend
 * QFSystemEvent and are made by a static Create, which gets an instance from GetEvent and fills in
 * its fields. Those without data extend QFSystemSignal and add no more than their ID. Events that
 * hold references also override Release to drop them before the base class does its part.
 */
namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>A sign-in has ended.</summary>
public sealed class InterfaceEventLogIn() : QFSystemEvent<InterfaceEventLogIn>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_login";

    public bool success;
    public string? platform;
    /// <summary>
    /// Typed as object, so a listener has to check the actual type before using it.
    /// </summary>
    public object? user;

    public static InterfaceEventLogIn Create(bool success, string? platform, object? user)
    {
        var evt = GetEvent();
        // Every field is assigned, so no value that the instance held before can reach a listener.
        // A new field needs a line here too.
        evt.success = success;
        evt.platform = platform;
        evt.user = user;
        return evt;
    }

    public override void Release()
    {
        // Drops the references so that a released event does not keep the account object alive.
        // The success flag holds no reference, and Create overwrites it.
        platform = null;
        user = null;
        base.Release();
    }
}

/// <summary>The player has signed out.</summary>
public sealed class InterfaceEventLogOut() : QFSystemSignal<InterfaceEventLogOut>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_logout";
}

/// <summary>The player should be asked to sign in.</summary>
public sealed class InterfaceEventAskLogin() : QFSystemSignal<InterfaceEventAskLogin>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_ask_login";
}

/// <summary>The web time has arrived.</summary>
public sealed class InterfaceEventInternetTimeUpdated() : QFSystemSignal<InterfaceEventInternetTimeUpdated>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_internet_time_updated";
}

/// <summary>A sync needs the player data to be loaded again.</summary>
public sealed class InterfaceEventSyncWithServerAskForReload() : QFSystemSignal<InterfaceEventSyncWithServerAskForReload>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_sync_with_server_ask_for_reload";
}

/// <summary>A sync with the server has ended.</summary>
public sealed class InterfaceEventSyncWithServerComplete() : QFSystemEvent<InterfaceEventSyncWithServerComplete>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_sync_with_server_complete";

    public bool success;
    public bool needReload;

    /// <summary>
    /// Both fields are plain flags, so this event needs no Release of its own.
    /// </summary>
    public static InterfaceEventSyncWithServerComplete Create(bool success, bool needReload)
    {
        var evt = GetEvent();
        evt.success = success;
        evt.needReload = needReload;
        return evt;
    }
}

/// <summary>A sync of a restaurant's guild rewards has ended.</summary>
public sealed class InterfaceEventSyncWithGuildLevelRewardComplete()
    : QFSystemEvent<InterfaceEventSyncWithGuildLevelRewardComplete>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_sync_with_guild_level_reward_complete";

    public bool success;
    public bool needReload;
    public int restId;

    /// <summary>
    /// The restaurant's ID stands between the two flags here, while the server sync event takes its
    /// flags side by side.
    /// </summary>
    public static InterfaceEventSyncWithGuildLevelRewardComplete Create(bool success, int restID, bool needReload)
    {
        var evt = GetEvent();
        evt.success = success;
        evt.needReload = needReload;
        evt.restId = restID;
        return evt;
    }
}

/// <summary>Everyone has dealt with the end of a sync.</summary>
public sealed class InterfaceEventSyncWithServerCompleteAfter() : QFSystemSignal<InterfaceEventSyncWithServerCompleteAfter>(EVENT_ID)
{
    public const string EVENT_ID = "interface_event_sync_with_server_complete_after";
}

/// <summary>The player's identity has been refreshed.</summary>
public sealed class InterfaceEventUserIdentityRefreshed() : QFSystemSignal<InterfaceEventUserIdentityRefreshed>(EVENT_ID)
{
    /// <summary>
    /// The prefix differs from that of the IDs above, so refer to the constant instead of building
    /// the text from a pattern.
    /// </summary>
    public const string EVENT_ID = "evt_user_identity_refreshed";
}

/// <summary>An Apple sign-in has ended.</summary>
public sealed class EventAppleSignInResult() : QFSystemEvent<EventAppleSignInResult>(EVENT_ID)
{
    public const string EVENT_ID = "evt_apple_sign_in_result";

    public string? error;
    public string? userId;

    /// <summary>
    /// The user comes first and the error second, the reverse of the field order. Both are nullable
    /// strings, so the compiler does not notice swapped arguments.
    /// </summary>
    public static EventAppleSignInResult Create(string? userInfo, string? error)
    {
        var evt = GetEvent();
        evt.error = error;
        evt.userId = userInfo;
        return evt;
    }

    public override void Release()
    {
        // Both texts are cleared before the base releases the event, so a listener that needs them
        // later must copy them while handling it.
        error = null;
        userId = null;
        base.Release();
    }
}
