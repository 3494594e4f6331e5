using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Records;

/// <summary>The account's summary in the cloud. Its extension entries hold the identities that sign in to it.</summary>
[RemoteDBModel(canCreate: false)]
public class DBAccount() : DBModel("account")
{
    /// <summary>Null until the cloud records have been fetched.</summary>
    public static DBObject<DBAccount>? Object => DBService.GetDBObject<DBAccount>();

    public static DBAccount? Model => Object?.Model;

    [JsonProperty("maxRestLevel")]
    public int MaxRestLevel { get; set; }

    [JsonProperty("curRestLevel")]
    public int CurRestLevel { get; set; }

    [JsonProperty("gem")]
    public int Gem { get; set; }

    [JsonProperty("coin")]
    public int Coin { get; set; }

    [JsonProperty("voucher")]
    public int Voucher { get; set; }

    /// <summary>Written by the service at each login.</summary>
    [JsonProperty("lastLoginTime")]
    public string? LastLoginTime { get; set; }

    /// <summary>Whether the account exists and that id, not empty, is the one linked to it.</summary>
    public static bool HoldsIdentity(LoginUserIdType type, string? userId) =>
        !string.IsNullOrEmpty(userId) && Model?.GetIdentity(type) == userId;

    public static void Flush() => Object?.Flush().Forget();

    public static void FlushAll()
    {
        DBService.GetDBObject<DBAccount>(LocalSettings.Model.PlayerId)?.Flush().Forget();
        Flush();
    }

    public string? GetIdentity(LoginUserIdType type) => this[type.ToString()] as string;

    /// <summary>Links an identity or, with null, unlinks it.</summary>
    public void SetIdentity(LoginUserIdType type, string? userId) => this[type.ToString()] = userId;
}
