namespace Frytide.Game.Resources;

/// <summary>Gives each scene object at most one loader.</summary>
public static class SceneObjectResLoaderExtensions
{
    public static IResLoader GetResLoader(this SceneObject owner) =>
        owner.GetComponent<AASResLoader>() ?? owner.AddComponent<AASResLoader>();
}
