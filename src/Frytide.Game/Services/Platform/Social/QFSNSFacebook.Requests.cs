/*
 * Lists, sends and deletes requests between players, and hands invitations and links to the
 * network's dialogs. Each public method starts an SDK call and returns at once; Then passes the
 * answer to a handler, which dispatches an event and, for sending and deleting, also runs the
 * caller's callback. Apart from ShareLink, these methods return silently unless IsReady, with
 * neither event nor callback. mIsFetchingRequests and mDeletingRequestCount tie fetching to
 * deleting, so that a list is not asked for while a deletion is unanswered.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Platform.Social;

// Requests between players, invitations and sharing.
public sealed partial class QFSNSFacebook
{
    public const string GAMEREQUEST_SEND = "send";
    public const string GAMEREQUEST_ASKFOR = "askfor";

    private bool mIsFetchingRequests;
    /// <summary>
    /// A count and not a flag, because deletions may overlap: with two under way, the first answer
    /// leaves 1 and FetchAppRequest still holds back.
    /// </summary>
    private int mDeletingRequestCount;

    public enum InviteType
    {
        INVITE_TO_PLAY = 0,
    }

    public void FetchAppRequest()
    {
        // A list read during a deletion could still contain the request being deleted, so the
        // fetch is skipped, not queued; the caller has to ask again.
        if (IsReady && !mIsFetchingRequests && mDeletingRequestCount < 1)
        {
            mIsFetchingRequests = true;
            Then(Sdk.Graph("/me/apprequests", HttpMethod.Get), OnAppRequests).Forget();
        }
    }

    public void InviteFriends(int type)
    {
        if (IsReady)
        {
            var message = type == (int)InviteType.INVITE_TO_PLAY ? "Come play this great game" : "Come play this great game!";
            Then(Sdk.AppRequest(message), answer => Dispatch(FacebookEventInviteFriends.Create(answer.IsSuccess))).Forget();
        }
    }

    public void SendRequest(RequestType type, IReadOnlyList<string>? friendIds, Action<bool>? callback)
    {
        if (!IsReady)
        {
            return;
        }

        Log.Info($"SendRequest, friendList: {JsonConvert.SerializeObject(friendIds)}");
        var count = friendIds?.Count ?? 0;
        // The data string travels with the request and marks its direction; the title is only for
        // the dialog.
        var (data, title) = type.IsAskFor ? (GAMEREQUEST_ASKFOR, "Ask for friends") : (GAMEREQUEST_SEND, "Send to friends");
        // With a null or empty friend list no recipients are known, so the "app_users" filter is
        // sent instead; with one or more ids the filter stays null.
        Then(Sdk.AppRequest(type.Key, friendIds, count == 0 ? "app_users" : null, data, title), answer =>
        {
            Log.Info($"FB.AppRequest result: {JsonConvert.SerializeObject(answer)}");
            Dispatch(FacebookEventSendRequest.Create(answer.IsSuccess));
            if (answer.IsSuccess && type.IsAskFor)
            {
                QFGameAnalytics.Inst.TrackGiftAsk(type.Key);
            }
            else if (answer.IsSuccess)
            {
                // The count is that of the ids passed in, so a gift sent through the filter is
                // tracked with 0.
                QFGameAnalytics.Inst.TrackGiftSent(type.Key, count);
            }

            callback?.Invoke(answer.IsSuccess);
        }).Forget();
    }

    public void DeleteRequest(string? requestId, Action<bool, string>? callback)
    {
        if (!IsReady || string.IsNullOrEmpty(requestId))
        {
            return;
        }

        mDeletingRequestCount++;
        Then(Sdk.Graph(requestId, HttpMethod.Delete), answer =>
        {
            mDeletingRequestCount--;
            // Only a JSON boolean true counts as deleted; a missing field, false or the text
            // "true" gives false even when the answer has no error.
            var success = !answer.HasError && answer.Result?["success"] is JValue { Value: true };
            Dispatch(FacebookEventDeleteRequest.Create(success, requestId));
            callback?.Invoke(success, requestId);
        }).Forget();
    }

    public void ShareLink(string url)
    {
        // Escapes only what the pattern rejects, so "a b" becomes "a%20b" while slashes and query
        // marks keep their meaning. The result must be an absolute link, or the ShareUri
        // constructor throws.
        var link = new ShareUri(NotAllowedInLinks().Replace(url, match => Uri.EscapeDataString(match.Value)));
        Then(Sdk.ShareLink(link), OnShared).Forget();
        Log.Info($"ShareLink: {link}");
        QFGameAnalytics.Inst.TrackEvent("StartShare");
    }

    /// <summary>
    /// The trailing + matches whole runs, which keeps the two UTF-16 halves of an emoji together;
    /// escaped one by one they would not give valid UTF-8.
    /// </summary>
    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?#\[\]@!$&'()*+,;=]+")]
    private static partial Regex NotAllowedInLinks();

    private static void OnShared(GraphResult answer)
    {
        // Cancelling is tested first, so an answer that is both cancelled and in error is reported
        // as cancelled.
        var result = answer.Cancelled ? ShareResult.RET_CANCELLED : answer.HasError ? ShareResult.RET_ERROR : ShareResult.RET_SUCCESS;
        Dispatch(FacebookEventShareResult.Create(result, result == ShareResult.RET_ERROR ? answer.Error! : ""));
    }

    private static RequestInfo ReadRequest(JObject entry) => new(
        TextOf(entry, "id"),
        TextOf(entry["from"], "id"),
        TextOf(entry["from"], "name"),
        TextOf(entry, "message"),
        entry["created_time"] is { } time ? ReadTime(time).ToUnixTimeSeconds() : 0);

    private static DateTimeOffset ReadTime(JToken time)
    {
        // Json.NET by default turns ISO date texts into Date tokens while parsing, so the text
        // branch below serves those it left as strings.
        if (time.Type == JTokenType.Date)
        {
            return (DateTimeOffset)time;
        }

        if (time is JValue { Value: string text })
        {
            // A text without an offset is read as UTC, not as the device's local time.
            if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
            {
                return parsed;
            }

            Log.Error($"A request has the unreadable time {text}");
        }

        return WallClock.UtcNow;
    }

    private void OnAppRequests(GraphResult answer)
    {
        var success = !answer.HasError;
        // Entries that are not objects are dropped, and an answer without a data array gives an
        // empty list; null stands for an error, in the log line only.
        var requests = success ? (answer.Result?["data"] as JArray ?? []).OfType<JObject>().Select(ReadRequest).ToList() : null;
        Log.Info($"Dispatching FacebookEventFetchAppRequests: isSuccess = {success}, "
            + $"reqInfoList = {JsonConvert.SerializeObject(requests)}");
        Dispatch(FacebookEventFetchAppRequests.Create(success, requests ?? []));
        // Cleared after the dispatch, so a listener that calls FetchAppRequest during it starts no
        // second fetch.
        mIsFetchingRequests = false;
    }
}
