/*
 * Hangs one reusable coin on a guest: Show parents it, picks the sprite for the current map and
 * starts an endless pulse, and Hide detaches it and stops the pulse.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>The pulsing coin over a guest who has a tip to give.</summary>
public sealed class InteractIcon : Component
{
    public const string IconPathHead = "group_common/Image/";
    public const string CoinIconPathHead = "Icon_coin";

    private const float PulseSeconds = 0.2f;

    private static readonly Vector2 DefaultOffset = new(0, 5);

    private Tween? _scaleTweener;
    private float _originScale;
    private SpriteRenderer? _spriteRenderer;
    /// <summary>
    /// Remembers the map the coin was last chosen for, so that showing it again on the same map
    /// skips the sprite lookup.
    /// </summary>
    private int _currentMapId = -1;

    public bool Shown { get; set; }

    public void Show(SceneObject target, Vector2? offset = null)
    {
        Shown = true;
        // The parent comes first, as the offset below is local to the guest.
        SceneObject.SetParent(target, keepWorld: false);
        SceneObject.LocalPosition = (offset ?? DefaultOffset).WithZ();
        CheckCoinIcon();
        StartShackAnimation();
        SceneObject.Active = true;
    }

    public void Hide()
    {
        Shown = false;
        SceneObject.SetParent(null, keepWorld: false);
        SceneObject.Active = false;
        _scaleTweener?.Kill();
    }

    public void CheckCoinIcon()
    {
        if (_currentMapId != PlayerManager.Inst.MapId)
        {
            _currentMapId = PlayerManager.Inst.MapId;
            SwitchIcon(CoinIconPathHead + _currentMapId);
        }
    }

    public void SwitchIcon(string iconName)
    {
        if (QFResManager.Inst.CommonSprite(IconPathHead + iconName) is { } sprite)
        {
            _spriteRenderer?.Sprite = sprite;
        }
    }

    public void StartShackAnimation()
    {
        // Without this, the earlier endless tween would go on driving the scale beside the new
        // one. A tween stopped midway also leaves the scale between _originScale and 1, so it is
        // put back before the next begins.
        _scaleTweener?.Kill();
        SceneObject.LocalScale = new Vector3(_originScale);
        _scaleTweener = SceneObject.TweenScale(Vector3.One, PulseSeconds).Loops(-1, yoyo: true);
    }

    protected override void OnCreate() => (_originScale, _spriteRenderer) = (SceneObject.LocalScale.X, GetComponent<SpriteRenderer>());
}
