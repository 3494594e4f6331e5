namespace Frytide.Game.PlayerData.Records;

/// <summary>An order left in the cloud to put values back into the player's records: a partial record under each model name.</summary>
[RemoteDBModel(canCreate: false, canWrite: false)]
public class DBRestore() : DBModel("Restore")
{
    /// <summary>Null unless the cloud holds an order.</summary>
    public static DBObject<DBRestore>? Object => DBService.GetDBObject<DBRestore>();

    public static DBRestore? Model => Object?.Model;
}
