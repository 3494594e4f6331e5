namespace Frytide.Game.PlayerData.Database;

/// <summary>The handle of a record whose type, or base type, the caller knows.</summary>
public interface IDBObjectModel<out T> where T : DBModel
{
    T Model { get; }
    Type ModelType { get; }

    Task<bool> Flush();

    Task<bool> Delete();
}
