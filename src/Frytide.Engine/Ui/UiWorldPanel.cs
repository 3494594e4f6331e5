namespace Frytide.Engine.Ui;

/// <summary>Shows a UI component in the world, sorted among the sprites. It is only for looking at: taps go to the world.</summary>
public sealed class UiWorldPanel : Renderer, IUiHost
{
    /// <summary>Its position (0, 0) is the scene object's.</summary>
    public UiComponent? View { get; private set; }

    /// <summary>World units to a UI unit.</summary>
    public float UnitScale { get; set; } = 1 / Sprite.DefaultPixelsPerUnit;

    Matrix3x2 IUiHost.HostToRoot
    {
        get
        {
            Matrix3x2 toWorld = Matrix3x2.CreateScale(UnitScale, -UnitScale) * SceneObject.WorldMatrix;
            if (Camera.Main is not { } camera)
            {
                return toWorld;
            }

            float scale = camera.PixelsPerUnit / UiStage.Scale;
            Vector2 worldOrigin = UiStage.FlipY(camera.WorldToScreen(Vector2.Zero)) / UiStage.Scale;
            return toWorld * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(worldOrigin);
        }
    }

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
