/*
 * Sends _count icons one after another along a curve to a counter. LaunchAll spaces the starts,
 * each icon flies in a holder of its own, and OnArrived counts them in. The last arrival runs the
 * callback and ends the effect; OnAskContinue does both early, and _isReported prevents a second
 * report.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>Flies a number of icons to a goal's counter and reports the count once, when the last has arrived.</summary>
public sealed class FlyGameTargetEffect : EffectBase
{
    private const float FlightSeconds = 0.6f;
    private const float LaunchInterval = 0.03f;
    private const float Bend = 300;

    private readonly FlytargetArgs mArgs;
    private int _arrived;
    private bool _isReported;

    private FlyGameTargetEffect(FlytargetArgs args) => mArgs = args;

    public static FlyGameTargetEffect Create(FlytargetArgs args)
    {
        var effect = new FlyGameTargetEffect(args);
        effect.Init(args._ui, null);
        effect.LaunchAll().Forget();
        return effect;
    }

    public override void OnAskContinue()
    {
        RunCallBack();
        OnDestory();
    }

    private async Task LaunchAll()
    {
        // With 5 icons the starts lie at about 0, 0.03, 0.06, 0.09 and 0.12 seconds, so the last
        // lands near 0.72 when _exTime is 0. The check of IsDisposed ends the launches if the
        // effect goes away during a wait.
        for (int i = 0; i < mArgs._count && !IsDisposed; i++)
        {
            Launch();
            await Wait.Seconds(LaunchInterval);
        }
    }

    private void Launch()
    {
        Vector2 start = mArgs._start;
        var holder = new UiComponent { Position = start, Touchable = false };
        var icon = new XUILoader { Fit = UiLoaderFit.Resize, Url = mArgs._resUrl, Scale = mArgs._iconScale };
        icon.SetPivot(0.5f, 0.5f, asAnchor: true);
        icon.Position = Vector2.Zero;
        holder.AddChild(icon);
        AddChild(holder);

        // The control point lies on the side away from the goal, at the top edge: a start at X 100
        // and an end at 500 give (-200, 0).
        var control = new Vector2(start.X + (mArgs._end.X > start.X ? -Bend : Bend), 0);
        QuillfenBezier.BezierCurveByUiComponent(
            holder, holder.Size, start, [control], mArgs._end, time: mArgs._exTime + FlightSeconds, onKill: () => OnArrived(holder)).Forget();
    }

    private void OnArrived(UiComponent holder)
    {
        holder.Dispose();
        // Compares with the full count, not with the icons launched so far, so an early arrival
        // cannot end the effect while others are still to start.
        if (++_arrived == mArgs._count && !mGameStop)
        {
            RunCallBack();
            OnComplete();
        }
    }

    private void RunCallBack()
    {
        if (!_isReported)
        {
            _isReported = true;
            mArgs.callback?.Invoke(mArgs._count, false);
        }
    }

    /// <summary>What flies, how many, between which points, and the callback that gets the count.</summary>
    public sealed class FlytargetArgs : IUIParams
    {
        public UI_GamingUI? _ui;
        public Vector2 _start;
        public Vector2 _iconScale = Vector2.One;
        public Vector2 _end;
        public Action<int, bool>? callback;
        /// <summary>
        /// Must be at least 1 for an arrival to report and end the effect.
        /// </summary>
        public int _count;
        public string _resUrl = "";

        /// <summary>Seconds added to the flight.</summary>
        public float _exTime;
    }
}
