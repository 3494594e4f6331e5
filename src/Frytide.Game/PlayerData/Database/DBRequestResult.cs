namespace Frytide.Game.PlayerData.Database;

/// <summary>How a driver's request ended.</summary>
public enum DBError
{
    NotReady = -1,
    Success = 0,
    NotFound = 1,
    InternalError = 2,
}

/// <summary>A driver's answer: the outcome, and the record's handle where there is one.</summary>
public readonly record struct DBRequestResult(DBError Error, IDBObject? DBObject = null)
{
    public static implicit operator bool(DBRequestResult result) => result.Error == DBError.Success;
}
