namespace Frytide.Game.Foundation.Objects;

/// <summary>Paths within the scene.</summary>
public static class SceneObjectUtils
{
    /// <summary>The path that <see cref="SceneObject.Find"/> on the root would take; from the top if the object is not below it.</summary>
    public static string GetObjPath(SceneObject? root, SceneObject me) =>
        me.Parent is null || me.Parent == root ? me.Name : $"{GetObjPath(root, me.Parent)}/{me.Name}";
}
