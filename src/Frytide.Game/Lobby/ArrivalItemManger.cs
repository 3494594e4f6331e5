namespace Frytide.Game.Lobby;

/// <summary>Holds the upgrade record that was current when it was first asked for.</summary>
public sealed class ArrivalItemManger : Singleton<ArrivalItemManger>
{
    private ArrivalItemManger()
    {
    }

    public IDBObjectModel<DBUpgradeMapBase>? mDBUpgradeMapObj { get; } = PlayerManager.Inst.DBUpgradeMapObj;
}
