namespace Frytide.Game.PlayerData.Player;

/// <summary>The player's progress as one play mode sees it.</summary>
public interface IPlayer
{
    RestMode RestMode { get; }
    int CurRestId { get; set; }

    /// <summary>How the addresses of this mode's assets begin.</summary>
    string RestDir { get; }

    /// <summary>The restaurant whose lobby is shown and whose purse pays.</summary>
    int DisRestId { get; }

    IDBObjectModel<LocalLevelRecordBase>? LocalLevelRecord { get; }

    void SetOpenLevel(int restId, int levId);

    /// <summary>The highest level that may be played.</summary>
    int OpenLevel(int restId);

    int RestMaxLevels(int restId);

    /// <summary>The class of the world map's upgrade record.</summary>
    Type? MapObjectType(int mapId);

    string RestCoinUrl(int restId);
}
