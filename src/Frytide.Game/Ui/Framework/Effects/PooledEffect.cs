namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>A frequent effect: one component that is built once, plays its transition, and waits hidden in a pool of the HUD.</summary>
public abstract class PooledEffect<TView> : EffectBase
    where TView : UiComponent
{
    protected const int UsualCapacity = 6;
    protected const float UsualScale = 1.5f;

    private readonly Action _complete;

    protected PooledEffect(TView view, float scale = UsualScale)
    {
        _complete = OnComplete;
        IsPoolItem = true;
        Touchable = false;
        SetPivot(0.5f, 0.5f, asAnchor: true);
        View = view;
        View.Scale = new Vector2(scale);
        Transition = view.GetTransition("t0")!;
        AddChild(view);
    }

    protected TView View { get; }

    protected UiTransition Transition { get; }

    public void Init(UI_GamingUI ui) => Init(ui, null);

    /// <summary>Null when the HUD's pool of that name holds something else.</summary>
    protected static T? Take<T>(UI_GamingUI ui, string pool, int capacity)
        where T : PooledEffect<TView>, new()
    {
        UiObjectPoolItem? item = ui.CreateUiOject(pool, capacity, () =>
        {
            var built = new T();
            built.Init(ui);
            return built;
        });
        if (item?.uiObject is not T effect)
        {
            return null;
        }

        effect.Play(item);

        // A level that is left from its pause never resumes its effects.
        effect.Transition.TimeScale = 1;
        return effect;
    }

    protected void PlayAt(Vector2 position)
    {
        Position = position;
        Alpha = 1;
        Transition.Play(_complete);
    }

    protected override void SetTransitionSpeed(float speed) => Transition.TimeScale = speed;
}
