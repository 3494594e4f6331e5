/*
 * Builds the two entries for UI_ChooseGame and waits for the player's answer. ChooseRemoteData
 * settles the cases that need no question, then turns both game records into JSON objects and
 * passes them to ChoosePlayer. That opens the screen, adds a row for each through
 * AddPlayerDataToChoose and returns the chosen id. The JSON keys tie these steps together, so a
 * key must be written and read under the same name.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Screens;

// Asking the player which of two saves to keep.
public sealed partial class UI_Login
{
    private const string PlayerIdKey = "playerId";
    private const string LastStampKey = "lastLoginTimeStamp";
    private const string LastDateKey = "lastLoginTime";

    private static readonly (string Key, string Label)[] Identities =
        [("gpgsId", "Google Play"), ("appleId", "Apple Sign In"), ("facebookId", "Facebook")];

    /// <returns>The "playerId" of the entry that the player has chosen and confirmed.</returns>
    public static async Task<string?> ChoosePlayer(JToken? currentPlayer, JToken? remotePlayer)
    {
        var chooseGame = UIKit.Inst.Create<UI_ChooseGame>() ?? throw new InvalidOperationException("The choice of saves did not open.");
        // Null means no answer yet and keeps the wait going. An entry without an id reports "",
        // which ends the wait and returns the current player's id.
        string? chosen = null;
        AddPlayerDataToChoose(currentPlayer, chooseGame, id => chosen = id);
        AddPlayerDataToChoose(remotePlayer, chooseGame, id => chosen = id);
        await Wait.Until(() => chosen is not null);
        return string.IsNullOrEmpty(chosen) ? (string?)currentPlayer?[PlayerIdKey] : chosen;
    }

    /// <returns>True to take the cloud's save.</returns>
    public static async Task<bool> ChooseRemoteData(IList<IDBObject> remoteObjects)
    {
        // With no game record on the device, or one already marked remote, there is no local save
        // to weigh, so the cloud's is taken unasked.
        if (DBService.GetDBObject<DBGameRecord>() is not { IsRemote: false, Model: var localRecord })
        {
            return true;
        }

        var models = remoteObjects.Select(record => record.DBModel).ToList();
        // Both cloud records are needed to fill a row; if either is missing, the device's save
        // stays.
        if (models.OfType<DBGameRecord>().FirstOrDefault() is not { } cloudRecord
            || models.OfType<DBAccount>().FirstOrDefault() is not { } account)
        {
            return false;
        }

        var local = GetPlayerDataFromGameRecord(localRecord);
        local[PlayerIdKey] = UI_ChooseGame.DeviceSaveId;
        // The device's time is a numeric stamp, while the cloud's is date text;
        // AddPlayerDataToChoose accepts either.
        local[LastStampKey] = localRecord.FlushTime;
        var cloud = GetPlayerDataFromGameRecord(cloudRecord);
        cloud[PlayerIdKey] = UI_ChooseGame.CloudSaveId;
        cloud[LastDateKey] = account.LastLoginTime;
        foreach (var (key, _) in Identities)
        {
            // Both rows get the cloud account's identities, so they show the same sign-ins.
            local[key] = cloud[key] = account[key] as string;
        }

        return await ChoosePlayer(local, cloud) == UI_ChooseGame.CloudSaveId;
    }

    public static JObject GetPlayerDataFromGameRecord(DBGameRecord record) => new()
    {
        ["gem"] = record.gem,
        ["coin"] = record.GetCoin(record.max_rest_id),
        ["voucher"] = record.Voucher,
        ["maxRestLevel"] = record.GetRestaurantLevel(record.max_rest_id),
        ["curRestLevel"] = record.GetRestaurantLevel(record.cur_rest_id),
    };

    public static void AddPlayerDataToChoose(JToken? playerData, UI_ChooseGame chooseGame, Action<string> selectCallback)
    {
        // Missing data or keys read as "" and 0, so even a null player gets a row.
        string TextOf(string key) => (string?)playerData?[key] ?? "";
        int NumberOf(string key) => (int?)playerData?[key] ?? 0;

        // One number holds both restaurant and level, as GetRestaurantLevel returns it, and is
        // split here.
        var (restId, level) = DBGameRecord.ParseRestaurantLevel(NumberOf("maxRestLevel"));
        var loginType = string.Join(", ", Identities.Where(kind => TextOf(kind.Key).Length > 0).Select(kind => kind.Label));
        var stamp = (long?)playerData?[LastStampKey] ?? 0;
        chooseGame.SetGameProgress(
            TextOf(PlayerIdKey),
            restId,
            level,
            NumberOf("gem"),
            NumberOf("coin"),
            NumberOf("voucher"),
            loginType,
            stamp != 0 ? stamp : StampOfDate(TextOf(LastDateKey)),
            selectCallback);
    }

    /// <summary>
    /// Text without an offset is read as UTC: "1970-01-02" gives 86400. Empty or unreadable text
    /// gives 0, which the screen shows as "-".
    /// </summary>
    private static long StampOfDate(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.ToUnixTimeSeconds()
            : 0;
}
