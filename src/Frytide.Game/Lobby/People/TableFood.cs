/*
 * Pops a sprite up to the size the spot had on creation and shrinks it away again. Show and Hide
 * each kill the running tween first, so a dish served during the shrinking is not pulled back to
 * zero.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>The spot on a table where a guest's dish or drink pops up.</summary>
public sealed class TableFood : Component
{
    private const float PopSeconds = 0.3f;

    private Vector3 m_OriginScale = Vector3.One;
    private SpriteRenderer? m_Renderer;
    private Tween? _tweener;

    /// <summary>Food categories.</summary>
    [SceneField]
    public List<string> CanSpawnedFoodTypes { get; set; } = [];

    /// <summary>Food ids.</summary>
    [SceneField]
    public List<int> IgnoreFoodTypes { get; set; } = [];

    public void Show(Sprite sprite)
    {
        SceneObject.Active = true;
        m_Renderer?.Sprite = sprite;
        _tweener?.Kill();
        SceneObject.LocalScale = Vector3.Zero;
        _tweener = SceneObject.TweenScale(m_OriginScale, PopSeconds).Ease(Ease.OutBack);
    }

    /// <summary>
    /// Only the scale goes to zero; the object stays active.
    /// </summary>
    public void Hide()
    {
        _tweener?.Kill();
        _tweener = SceneObject.TweenScale(Vector3.Zero, PopSeconds);
    }

    public void OnPause() => SceneObject.Active = false;

    public void OnResume() => SceneObject.Active = true;

    /// <summary>
    /// The scale must be read before the first Show sets it to zero, or later dishes would grow to
    /// nothing.
    /// </summary>
    protected override void OnCreate() => (m_OriginScale, m_Renderer) = (SceneObject.LocalScale, GetComponent<SpriteRenderer>());
}
