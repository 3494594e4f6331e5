namespace Frytide.Game.Resources;

/// <summary>A pooled instance of a template: active while in use, inactive while free.</summary>
public sealed class PrefebPoolItem(SceneObject sceneObject) : QFObjectPoolItem
{
    public SceneObject? MSceneObject { get; private set; } = sceneObject;

    /// <summary>The instance always ends at its parent's origin, whatever the position.</summary>
    public void Init(Vector3? position, Vector3? rotation, SceneObject? parent)
    {
        SceneObject instance = MSceneObject ?? throw new InvalidOperationException("The pooled instance was destroyed.");
        instance.Active = true;
        instance.SetParent(parent);
        instance.Position = position ?? Vector3.Zero;
        instance.Euler = rotation ?? Vector3.Zero;
        instance.LocalPosition = Vector3.Zero;
    }

    public override void Release()
    {
        base.Release();
        if (MSceneObject is { IsDestroyed: false } instance)
        {
            instance.LocalPosition = Vector3.Zero;
            instance.Active = false;
        }
    }

    public void DestroyPrefeb()
    {
        MSceneObject?.Destroy();
        MSceneObject = null;
    }
}
