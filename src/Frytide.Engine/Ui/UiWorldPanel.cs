namespace Frytide.Engine.Ui;

/// <summary>Shows a UI component in the world, sorted among the sprites. It is only for looking at: taps go to the world.</summary>
public sealed class UiWorldPanel : Renderer, IUiHost
{
    /// <summary>Its position (0, 0) is the scene object's.</summary>
    public UiComponent? View { get; private set; }

    /// <summary>World units to a UI unit.</summary>
    public float UnitScale { get; set; } = 1 / Sprite.DefaultPixelsPerUnit;

    Matrix3x2 IUiHost.HostToRoot => Matrix3x2.CreateScale(UnitScale, -UnitScale) * SceneObject.WorldMatrix * WorldToRoot;

    /// <summary>
    /// From the world to the UI root: through the main camera to the stage, or the world itself while there is no camera, as
    /// during a load. Either way panel and point go the same way, so a point's place on the view does not depend on it.
    /// </summary>
    private static Matrix3x2 WorldToRoot
    {
        get
        {
            if (Camera.Main is not { } camera)
            {
                return Matrix3x2.Identity;
            }

            float scale = camera.PixelsPerUnit / UiStage.Scale;
            Vector2 worldOrigin = UiStage.FlipY(camera.WorldToScreen(Vector2.Zero)) / UiStage.Scale;
            return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(worldOrigin);
        }
    }

    /// <summary>A point of the world in the shown view's space, with or without a camera.</summary>
    public Vector2 WorldToView(Vector2 world) => View?.RootToLocal(Vector2.Transform(world, WorldToRoot)) ?? Vector2.Zero;

    public UiComponent Show(string package, string component) => Show(UiPackage.Create(package, component));

    /// <summary>The panel owns the view from now on, and disposes the one that it had.</summary>
    public T Show<T>(T view)
        where T : UiComponent
    {
        View?.Dispose();
        View = view;
        view.RemoveFromParent();
        view.Host = this;
        view.SetOnStage(IsRunning);
        return view;
    }

    public override void Draw(Painter painter)
    {
        painter.Scale(UnitScale, -UnitScale);
        View?.Draw(painter);
    }

    protected override void OnEnable() => View?.SetOnStage(true);

    protected override void OnDisable() => View?.SetOnStage(false);

    protected override void OnDestroy() => View?.Dispose();
}
