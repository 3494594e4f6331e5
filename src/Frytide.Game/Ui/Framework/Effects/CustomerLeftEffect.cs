/*
 * Shows a customer's payment in two strands that run side by side. ShowLabel starts the label,
 * whose sequence ends the effect; PileUpCoins plays the coins' transition, FlyToCounter then sends
 * them along a curve, and OnArrived hands the amount to the callback. _isRunCallBack keeps the
 * callback to a single run, whether the coins arrive or OnAskContinue pays early.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The payment of a leaving customer: a label, and a pile of coins whose arrival adds the amount to the counter.</summary>
public sealed class CustomerLeftEffect : PayLabelEffect
{
    private const float PileScale = 1.1f;
    private const float FlyingScale = 0.8f;
    private const float FlightSeconds = 0.6f;
    private const float Bend = 400;

    private readonly FlyLeftArgs mArgs;
    private UiTransition? _piling;
    private bool _isRunCallBack;

    private CustomerLeftEffect(FlyLeftArgs args) => mArgs = args;

    public static CustomerLeftEffect Create(FlyLeftArgs args)
    {
        var effect = new CustomerLeftEffect(args);
        effect.Init(args._ui, null);
        effect.ShowLabel(args.leftInfo, args.disPosition, Language.GetEx3Name(), ignoresPause: false);
        if (ShowsPay(args.leftInfo))
        {
            effect.PileUpCoins();
        }

        return effect;
    }

    public override void OnAskContinue()
    {
        // Pays now, without waiting for the coins. OnDestory then sets mGameStop, which makes a
        // later arrival do nothing.
        RunCallBack();
        OnDestory();
    }

    /// <summary>
    /// Reaches the coins only while they pile up, since _piling is null before that and again once
    /// the flight begins.
    /// </summary>
    protected override void SetTransitionSpeed(float speed) => _piling?.TimeScale = speed;

    private void PileUpCoins()
    {
        var pile = View_leftmoney_effect.CreateInstance();
        pile.coin1.Url = pile.coin2.Url = pile.coin3.Url = pile.coin4.Url = PlayerManager.Inst.RestCoinUrl();
        pile.SetPosition(-pile.Width / 2, 0);
        pile.Scale = new Vector2(PileScale);

        var holder = new UiComponent { Position = mArgs.disPosition, Touchable = false };
        holder.AddChild(pile);
        AddChild(holder);
        _piling = pile.t0;
        _piling.Play(() => FlyToCounter(holder));
    }

    private void FlyToCounter(UiComponent holder)
    {
        _piling = null;
        // The transition may end after the effect was stopped or disposed, and then there is
        // nothing left to fly.
        if (IsDisposed || mGameStop)
        {
            return;
        }

        UiShape trail = HoldParticles("gold_tail/gold_trail");
        trail.Held?.GetComponent<Trail>()?.Clear();
        // Trail and sparkles take the places 0 and 1, which keeps them behind the pile.
        holder.AddChildAt(trail, 0);
        holder.AddChildAt(HoldParticles("gold_tail/xingxing"), 1);
        holder.Scale = new Vector2(FlyingScale);

        // The curve first swings away from the counter, up to the top edge: from X 300 to a target
        // at 800 the control point is (-100, 0), from 900 to 300 it is (1300, 0).
        var control = new Vector2(holder.X + (holder.X < mArgs.targetPosition.X ? -Bend : Bend), 0);
        QuillfenBezier.BezierCurveByUiComponent(
            holder,
            holder.Size,
            holder.Position,
            [control],
            mArgs.targetPosition,
            time: mArgs._exTime + FlightSeconds,
            onKill: () => OnArrived(holder)).Forget();
        MediaManager.Inst.PlayVoice(GameDef.SOUND_GET_COIN).Forget();
    }

    private void OnArrived(UiComponent holder)
    {
        // After a stop the whole effect has been disposed with its children, so the holder needs
        // no disposal here.
        if (!mGameStop)
        {
            holder.Dispose();
            RunCallBack();
        }
    }

    private void RunCallBack()
    {
        if (!_isRunCallBack)
        {
            _isRunCallBack = true;
            mArgs.callback?.Invoke(mArgs.leftInfo.mTotalEarn, false);
        }
    }

    /// <summary>The payment, the two ends of its flight, and the callback that gets the amount on arrival.</summary>
    public sealed class FlyLeftArgs : IUIParams
    {
        public UI_GamingUI? _ui;
        public required CustomerLeftInfo leftInfo;
        public Vector2 disPosition;
        public Vector2 targetPosition;
        public Action<int, bool>? callback;

        /// <summary>Seconds added to the flight.</summary>
        public float _exTime;
    }
}
