/*
 * Shows one order and drains its patience bar every frame. The constructor registers OnUpdate with
 * the engine, Apply hands over the order to show, and OnUpdate advances that order's elapsed time
 * and redraws the bar. Remove plays a closing animation and then disposes Display, which is what
 * makes OnUpdate unregister itself.
 */
namespace Frytide.Game.Ui.Hud.ChefWaiter;

/// <summary>One ticket: a dish, how many of it, and a bar that goes on draining between the dining room's reports.</summary>
public class UI_ChefOrderItem
{
    private const float WarningPatience = 0.3f;

    private ChefOrder? _order;

    public UI_ChefOrderItem()
    {
        Display.t0.Play();
        Display.num.Font = "ui://GamingUI/Font_score";
        Display.num.Touchable = Display.touch_icon.Visible = false;
        EngineLifeCycleKit.Inst.AddUpdate(OnUpdate);
    }

    public View_rk_order_item Display { get; } = View_rk_order_item.CreateInstance();

    /// <summary>
    /// A negative insert appends at the end; any other value, even 3, puts the ticket first.
    /// </summary>
    public void SetParent(UiComponent parent, int insert) => parent.AddChildAt(Display, insert < 0 ? parent.ChildCount : 0);

    public void Apply(ChefOrder order)
    {
        _order = order;
        if (FoodProperty.Read(order.foodKey) is { } food)
        {
            Display.Icon.Sprite = QFResManager.Inst.GetFoodUiTexture(food);
        }

        Display.num.Text = order.count >= 2 ? "x" + HudArt.Number(order.count) : "";
        CalcPatienceValue();
    }

    public void Remove() => Display.t1.Play(Display.Dispose);

    protected virtual void CalcPatienceValue()
    {
        // 45 of 60 seconds gone leaves 0.25, so the bar reads 25 and the warning shows. No order,
        // or a total of zero, counts as no patience left.
        float patience = _order is { totalWaitingTime: > 0 } ? Math.Max(0, 1 - (_order.elapsedTime / _order.totalWaitingTime)) : 0;
        Display.bar.Value = patience * 100;
        Display.bar.c1.SelectedIndex = patience <= WarningPatience ? 1 : 0;
        if (patience <= WarningPatience)
        {
            Display.bar.t0.KeepLooping();
        }
    }

    private int OnUpdate()
    {
        if (Display.IsDisposed)
        {
            return EngineBehaviour.Unregister;
        }

        if (_order is not null)
        {
            // Writes into the caller's own order object, so the next Apply sets the bar from
            // whatever elapsed time its order carries.
            _order.elapsedTime += Time.Delta * _order.patienceDroppingRatio;
            CalcPatienceValue();
        }

        return EngineBehaviour.EveryFrame;
    }
}
