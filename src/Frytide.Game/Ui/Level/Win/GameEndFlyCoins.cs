namespace Frytide.Game.Ui.Level.Win;

/// <summary>Bursts coins into a panel's coin item and rolls its number up. The owner calls <see cref="Update"/> every frame.</summary>
public sealed class GameEndFlyCoins
{
    private const float RollSeconds = 1.5f;
    private const float BurstLift = 200;
    private const int BurstReach = 190;
    private const int FewestCoins = 5;
    private const int MostCoins = 12;
    private const float CoinSize = 110;
    private const float LandingScale = 0.75f;

    private readonly List<RollNumInfo> mRollNumList = [];
    private UiText? mRollTextField;
    private bool mIsRolling;
    private float mRollDelayTime;
    private UiComponent? _view;
    private UiComponent? _targetItem;
    private Action? _callBack;
    private int _addMoney;
    private int _curShowCoins;
    private bool _hasLeadCoin;

    public static float Rand_0_1() => Rng.Value;

    /// <param name="callBack">Runs once, when the roll-up ends.</param>
    public void Init(UiComponent view, UiComponent targetItem, Action? callBack)
    {
        Reset();
        (_view, _targetItem, _callBack) = (view, targetItem, callBack);
        _curShowCoins = 0;
    }

    public void Reset()
    {
        _callBack = null;
        mIsRolling = false;
        mRollDelayTime = 0;
    }

    public void SetCallBack(Action? callBack) => _callBack = callBack;

    public void PlayFlyCoin(int addMoney, int curShowCoin)
    {
        (_addMoney, _curShowCoins) = (addMoney, curShowCoin);
        mIsRolling = false;
        mRollDelayTime = 0;
        PlayFlyCoinEffect();
    }

    public void PlayDoubleCoinTran(int addMoney, int curShowCoin, View_double_coin_effect doubleCoinEffect, bool isFlytext)
    {
        doubleCoinEffect.Visible = true;
        doubleCoinEffect.t0.ClearHooks();
        if (isFlytext)
        {
            doubleCoinEffect.t0.SetHook("FlyCoin", () => PlayFlyCoin(addMoney, curShowCoin));
        }

        doubleCoinEffect.t0.Play(() => doubleCoinEffect.Visible = false);
    }

    public void PlayFlyCoinEffect()
    {
        MediaManager.Inst.PlayVoice(GameDef.SOUND_GET_COIN).Forget();
        if (_targetItem?.GetChild("icon") is { } icon)
        {
            CoinFlyEffect(UiStage.Size / 2 - new Vector2(0, BurstLift), icon.TransformPoint(icon.Size / 2, _view));
        }
    }

    public void CoinFlyEffect(Vector2 start, Vector2 end)
    {
        if (_addMoney == 0 || _view is not { OnStage: true })
        {
            return;
        }

        _hasLeadCoin = false;
        for (var left = Math.Clamp(_addMoney / 10 + 4, FewestCoins, MostCoins); left > 0; left--)
        {
            var coin = _view.AddChild(new UiLoader { Size = new Vector2(CoinSize), Touchable = false });
            coin.Url = PlayerManager.Inst.RestCoinUrl();
            coin.SetPivot(0.5f, 0.5f, true);
            coin.Position = start;
            coin.Scale = new Vector2(Rng.Range(0.35f, LandingScale));
            var scatter = new Vector2(Rng.Range(-BurstReach, BurstReach), Rng.Range(-BurstReach, BurstReach));
            var seconds = Rng.Range(0.2f, 0.6f);
            coin.TweenMove(start + scatter, seconds / 2).Ease(Ease.OutSine);
            coin.TweenRotation(Rng.Range(-90, 60), seconds).OnComplete(() => Gather(coin, end));
        }
    }

    public void AddMoneyEffect()
    {
        if (_targetItem is { } item)
        {
            item.KillTweens();
            item.Scale = new Vector2(1.1f);
            item.TweenScale(Vector2.One, 1).Ease(Ease.OutElastic);
        }
    }

    public void PopAddMoneyText(int add)
    {
        var number = _targetItem?.GetChild<UiText>("num");
        InitRollEffect(_curShowCoins, add, number);
        _curShowCoins += add;
        if (_targetItem?.GetChild<UiText>("addflytxt") is not { } label)
        {
            return;
        }

        label.KillTweens();
        label.Visible = true;
        label.Text = $"+{add}";
        label.Alpha = 1;
        if (number is not null)
        {
            label.SetPosition(number.X + number.Width * 1.2f, number.Y - number.Height);
            label.TweenMoveY(number.Y + number.Height / 2, 1.25f).OnComplete(() => label.TweenAlpha(0, 0.35f));
        }
    }

    /// <summary>As many of the last digits spin as the addition has.</summary>
    public void InitRollEffect(int baseScore, int score, UiText? rollText)
    {
        if (score == 0)
        {
            return;
        }

        var final = PanelTexts.Number(baseScore + score);
        var fixedDigits = final.Length - PanelTexts.Number(score).Length;
        mRollTextField = rollText;
        rollText?.Scale = Vector2.One;
        rollText?.Alpha = 1;
        mRollNumList.Clear();
        mRollNumList.AddRange(final.Select((digit, place) =>
            new RollNumInfo(digit - '0', place < fixedDigits) { currentNum = place < fixedDigits ? digit - '0' : place + 2 }));
        mRollDelayTime = 0;
        mIsRolling = true;
        DrawDigits();
    }

    public void Update(float deltaTime)
    {
        if (!mIsRolling)
        {
            return;
        }

        mRollDelayTime += deltaTime;
        if (mRollDelayTime >= RollSeconds)
        {
            EndRoll();
        }

        foreach (var digit in mRollNumList)
        {
            digit.currentNum = mIsRolling && !digit.rollstate ? digit.currentNum + 1 : digit.num;
        }

        DrawDigits();
    }

    public void DisplayRollContent(string text)
    {
        if (mRollTextField is { } field)
        {
            field.Text = field.Text?.Contains('X', StringComparison.Ordinal) == true ? $"X{text}" : text;
        }
    }

    public void CheckFinish()
    {
        if (mIsRolling)
        {
            EndRoll();
        }

        if (_curShowCoins > 0)
        {
            DisplayRollContent(PanelTexts.Number(_curShowCoins));
        }
    }

    private void Gather(UiLoader coin, Vector2 end)
    {
        var isLead = !_hasLeadCoin;
        var seconds = Rng.Range(0.4f, 0.8f);
        _hasLeadCoin = true;
        coin.TweenMove(end, seconds).Ease(Ease.InSine);
        coin.TweenScale(new Vector2(LandingScale), seconds).OnComplete(() =>
        {
            coin.Dispose();
            AddMoneyEffect();
            if (isLead)
            {
                PopAddMoneyText(_addMoney);
            }
        });
    }

    private void EndRoll()
    {
        var callBack = _callBack;
        Reset();
        callBack?.Invoke();
    }

    private void DrawDigits()
    {
        Span<char> digits = stackalloc char[mRollNumList.Count];
        for (var place = 0; place < digits.Length; place++)
        {
            digits[place] = (char)('0' + mRollNumList[place].currentNum % 10);
        }

        DisplayRollContent(new string(digits));
    }

    /// <summary>One digit: its final value, and whether it stands still from the start.</summary>
    private sealed record RollNumInfo(int num, bool rollstate)
    {
        public int currentNum { get; set; }
    }
}
