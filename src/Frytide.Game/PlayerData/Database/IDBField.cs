namespace Frytide.Game.PlayerData.Database;

/// <summary>A value inside a save record that can copy itself and take over another's content in place.</summary>
public interface IDBField
{
    object Clone();

    /// <summary>Makes this value equal to <paramref name="source"/>; false, and no change, when that is of another kind.</summary>
    bool Assign(object? source);
}
