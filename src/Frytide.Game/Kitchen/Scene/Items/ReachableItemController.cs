namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>The view of anything that the player can tap and the chef can walk to.</summary>
public class ReachableItemController : QFEventComponent
{
    protected const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    private const float PulseGrowth = 0.05f;
    private const float PulseSeconds = 0.2f;
    private const float UpgradePopSeconds = 1.6f;

    // Crouch, leap, land, stand.
    private static readonly (float Stretch, float Lift, float Seconds)[] Bounce =
        [(-0.07f, -0.03f, 0.13f), (0.05f, 0.33f, 0.2f), (-0.07f, -0.06f, 0.17f), (0, 0, 0.17f)];

    protected Camera? _camera;
    protected SoundSource? _audioSource;
    protected Vector3 _originalScale = Vector3.One;
    protected Vector3 _originalPosition;

    private TweenSequence? _sacleSequence;
    private TweenSequence? _moveSequence;
    private bool _isOffTheGround;

    /// <summary>The way-points from which the chef uses the item.</summary>
    [SceneField]
    public WayPoint[] ReachPoints { get; set; } = [];

    public string Key { get; set; } = "";

    /// <summary>The model item; null until a level binds the view.</summary>
    public ReachableItem? Item { get; set; }

    public Camera? mCamera { get => Camera.Main; set => _camera = value; }

    /// <summary>In screen pixels from the top left, as is <see cref="TipPosition"/>.</summary>
    public Vector3 ItemPosition { get; set; }

    public Vector3 TipPosition { get; set; }

    /// <summary>The tap area in design pixels.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    protected BoxCollider? Box => GetComponent<BoxCollider>();

    public virtual void OnReplay() { }

    public virtual void OnTouchItem() { }

    public virtual void OnRoleReached() { }

    public virtual void OnPause(object? param) { }

    public virtual void OnResume() { }

    public virtual void OnStop() => KillSequence();

    public virtual void OnOverSpeedMode() { }

    public virtual void OnDestory() { }

    public virtual void ResetScreenPosition()
    {
        // A bounce that was cut short must not become the new resting place.
        if (_isOffTheGround)
        {
            KillSequence();
            (SceneObject.LocalScale, SceneObject.Position, _isOffTheGround) = (_originalScale, _originalPosition, false);
        }

        ItemPosition = TipPosition = ScreenPos(CenterOf(Box));
        _originalPosition = SceneObject.Position;
    }

    /// <summary>
    /// Stage units for each design pixel, as the camera shows the kitchen now. The UI and the kitchen scale apart once the window's
    /// shape changes, as the camera widens its view on a narrow window.
    /// </summary>
    public float StageUnitsPerPixel =>
        (_camera is { IsDestroyed: false } ? _camera : Camera.Main) is { } camera ? camera.PixelsPerUnit / PixelsPerUnit / UiStage.Scale : 1;

    public Vector3 ScreenPos(Vector3 worldPosition)
    {
        var camera = _camera is { IsDestroyed: false } ? _camera : Camera.Main;
        return camera == null ? Vector3.Zero : new Vector3(UiStage.FlipY(camera.WorldToScreen(worldPosition)), worldPosition.Z);
    }

    public void SetAudioSource(SceneObject owner) => _audioSource = owner.GetOrAddComponent<SoundSource>();

    /// <summary>Null if the object already shows a panel.</summary>
    public UI_TouchIcon? CreateTouchUIPanel() => GetComponent<UiWorldPanel>() != null
        ? null
        : new UI_TouchIcon(WorldOverlay.Show(SceneObject.AddComponent<UiWorldPanel>(), "TouchIcon"));

    public void KillSequence()
    {
        _sacleSequence?.Kill();
        _moveSequence?.Kill();
        _sacleSequence = _moveSequence = null;
    }

    public void TouchJump()
    {
        KillSequence();
        _isOffTheGround = true;
        _sacleSequence = Tween.Sequence();
        _moveSequence = Tween.Sequence();
        foreach (var (stretch, lift, seconds) in Bounce)
        {
            _sacleSequence.Append(SceneObject.TweenScale(_originalScale + (Vector3.UnitY * stretch), seconds));
            _moveSequence.Append(SceneObject.TweenPosition(_originalPosition + (Vector3.UnitY * lift), seconds));
        }

        _sacleSequence.Unscaled().Target(SceneObject).OnComplete(() => _sacleSequence = null);
        _moveSequence.Unscaled().Target(SceneObject).OnComplete(() => (_moveSequence, _isOffTheGround) = (null, false));
    }

    public void TouchScale() => ScaleToRest(_originalScale + new Vector3(PulseGrowth), PulseSeconds);

    public void PlayUpgradeEffect() => ScaleToRest(Vector3.Zero, UpgradePopSeconds).Ease(Ease.OutElastic);

    protected override void OnCreate()
    {
        _camera = Camera.Main;
        RecordRest();
    }

    protected override void OnStart()
    {
        // A machine that was just bought has begun its pop by now.
        if (!Tween.IsTweening(SceneObject))
        {
            RecordRest();
        }
    }

    /// <summary>Lets any feedback finish at once, and takes the object's scale and place as those to come back to.</summary>
    protected void RecordRest()
    {
        Tween.KillAll(SceneObject, complete: true);
        _originalScale = SceneObject.LocalScale;
        _originalPosition = SceneObject.Position;
    }

    protected Vector3 CenterOf(BoxCollider? box) => SceneObject.Position + new Vector3(box?.Offset ?? Vector2.Zero, 0);

    protected static Vector2 SizeOf(BoxCollider? box) => (box?.Size ?? Vector2.Zero) * PixelsPerUnit;

    private Tween ScaleToRest(Vector3 from, float seconds)
    {
        Tween.KillAll(SceneObject, complete: true);
        SceneObject.LocalScale = from;
        return SceneObject.TweenScale(_originalScale, seconds).Unscaled();
    }
}
