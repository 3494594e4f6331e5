namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Reads what the pointer is over every frame: a place for a breakpoint.</summary>
public sealed class TestUITouch : Component
{
    public UiObject? Target { get; private set; }

    protected override void OnUpdate() => Target = UiStage.ObjectUnderPointer;
}

/// <summary>Forces how renderers of equal order are sorted.</summary>
public sealed class sortGroupTest : Component
{
    /// <summary>The world is flat, so the modes that sort by distance from the camera leave the tree's order.</summary>
    public enum Mode
    {
        Default,
        Perspective,
        Orthographic,
        CustomAxis,
    }

    [SceneField]
    public Mode SortMode { get; set; } = Mode.CustomAxis;

    [SceneField]
    public Vector3 Offset { get; set; } = Vector3.UnitY;

    protected override void OnUpdate() => SceneDrawing.SortAxis = SortMode == Mode.CustomAxis ? Offset.XY() : Vector2.Zero;
}

/// <summary>Marks the object of a character under test.</summary>
public sealed class CharacterTest : Component;

/// <summary>Holds what a download test would work with.</summary>
public sealed class AssetBundleTest : Component
{
    public UiButton? LoadAsset { get; set; }

    public UiButton? UnloadAsset { get; set; }

    public UiButton? FetchDownloadList { get; set; }

    public UiButton? UpdateAssetBundle { get; set; }

    public Texture? tex { get; set; }

    public IResLoader? _resLoader { get; set; }
}
