namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Offers to make up missing coins with gems. The caller's callback does the spending.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_NoCoinTip : UIBase<View_NoCoin>
{
    private UI_NoCoinParams? _params;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.OK.Clicked.Add(OnBuy);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _params = p as UI_NoCoinParams;
        View.coin.Url = _params?.CoinUrl;
        View.coinNum.Text = $"{_params?.CoinCount}";
        View.gemNum.Text = $"{_params?.GemCount}";
    }

    private void OnBuy()
    {
        if (PlayerManager.Inst.HasEnoughGem(_params?.GemCount ?? 0, isShowBank: true))
        {
            _params?.buyCallback?.Invoke(_params.CoinCount, _params.GemCount);
            CloseMySelf();
        }
    }

    /// <summary>The coins that the player has and the gems asked on top.</summary>
    public sealed class UI_NoCoinParams : IUIParams
    {
        public string CoinUrl = "";
        public int CoinCount;
        public int GemCount;

        /// <summary>Gets the coins and the gems.</summary>
        public Action<int, int>? buyCallback;
    }
}
