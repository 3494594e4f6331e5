/*
 * Returns the component already on the object, or adds one when GetComponent finds null.
 */
namespace Frytide.Game.Foundation.Objects;

/// <summary>Shortcuts for finding components.</summary>
public static class ComponentExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject owner)
        where T : Component, new() => owner.GetComponent<T>() ?? owner.AddComponent<T>();
}
