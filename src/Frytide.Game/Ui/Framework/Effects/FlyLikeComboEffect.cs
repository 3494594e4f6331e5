/*
 * Flies a single icon along a curve and tells the callback how the flight ended. Create launches
 * it at once; OnArrived reports a full flight and OnAskContinue one that was cut short, and either
 * way the effect then ends.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>Flies one large icon in a high arc.</summary>
public sealed class FlyLikeComboEffect : EffectBase
{
    private const float FlightSeconds = 1.1f;
    private const float ArcHeight = 500;
    private const float IconScale = 1.6f;
    private const float Inset = 10;

    private Action<bool>? _callback;

    public static FlyLikeComboEffect Create(FlytargetArgs args)
    {
        var effect = new FlyLikeComboEffect { _callback = args.callback };
        effect.Init(args._ui, null);
        effect.Launch(args);
        return effect;
    }

    public override void OnAskContinue()
    {
        RunCallBack(isCutShort: true);
        OnDestory();
    }

    private void Launch(FlytargetArgs args)
    {
        // The holder starts 10 to the left and the icon sits at (10, 10) inside it: for _start
        // (200, 300) the holder is at (190, 300) and the icon at (200, 310).
        Vector2 start = args._start - new Vector2(Inset, 0);
        var holder = new UiComponent { Position = start, Touchable = false };
        holder.AddChild(new XUILoader { Fit = UiLoaderFit.Resize, Url = args._resUrl, Position = new(Inset), Scale = new(IconScale) });
        AddChild(holder);
        Vector2 control = start - new Vector2(0, ArcHeight);
        QuillfenBezier.BezierCurveByUiComponent(
            holder, holder.Size, start, [control], args._end, time: args.exTime + FlightSeconds, onKill: OnArrived).Forget();
    }

    private void OnArrived()
    {
        // OnAskContinue has already reported when it stops the effect, and a plain stop reports
        // nothing.
        if (!mGameStop)
        {
            RunCallBack(isCutShort: false);
            OnComplete();
        }
    }

    private void RunCallBack(bool isCutShort)
    {
        // Cleared before the call, so a callback that leads back here finds null and is not run
        // twice.
        Action<bool>? callback = _callback;
        _callback = null;
        callback?.Invoke(isCutShort);
    }

    /// <summary>What flies between which points; the callback learns whether the flight was cut short.</summary>
    public sealed class FlytargetArgs : IUIParams
    {
        public UI_GamingUI? _ui;
        public Vector2 _start;
        public Vector2 _end;
        public Action<bool>? callback;
        public string _resUrl = "";
        public float exTime;
    }
}
