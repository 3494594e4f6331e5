namespace Frytide.Game.PlayerData.Database;

/// <summary>Marks a record type that is kept on this device.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LocalDBModelAttribute : Attribute;

/// <summary>Marks a record type that is kept in the cloud, with the rights its owner has on it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RemoteDBModelAttribute(bool canCreate = true, bool canWrite = true, bool canDelete = true) : Attribute
{
    public bool CanCreate { get; } = canCreate;
    public bool CanWrite { get; } = canCreate || canWrite;
    public bool CanDelete { get; } = canDelete;
}
