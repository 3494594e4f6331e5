using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>One cell of the shop's lists, with the drawing that all kinds of item share.</summary>
public class ShopItemBase(DishConfig config, View_DishesItem view, int restId)
{
    public const int CellPriceSize = 45;
    public const int NeverUnlocks = 99999;

    private const string GemImage = "<img src='ui://Common/cash_icon' width='{0}' height='{1}'/>";
    private const string VoucherImage = "<img src='ui://Common/icon_dresscoin' width='{0}' height='{1}'/>{2}";

    protected readonly int _restId = restId;

    /// <summary>What the player would pay for the cell's next level; none while it is locked, at its top or on its way.</summary>
    private Price? _asking;

    public DishConfig Config { get; } = config;

    public View_DishesItem Display { get; } = view;

    /// <summary>The star of the level on its way, which blinks.</summary>
    public View_Star? InDeliveryStar { get; protected set; }

    /// <summary>Rich text of a price in coins and gems; vouchers are never part of it.</summary>
    public static string PriceContent(Price? price, int restId, int size)
    {
        if (price is null || (price.Coin <= 0 && price.Gem <= 0))
        {
            return "";
        }

        var coin = "<img src='" + PlayerManager.Inst.RestCoinUrl(restId) + "' width='{0}' height='{1}'/>";
        if (price.Coin > 0 && price.Gem > 0)
        {
            return Fill(GemImage, size) + price.Gem + " " + Fill(coin, size) + price.Coin;
        }

        return price.Coin > 0 ? Fill(coin, size + 5) + price.Coin : Fill(GemImage, size + 5) + price.Gem;
    }

    public static string PriceVoucherContent(int count, int size) =>
        count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, VoucherImage, size, size, count);

    public static string Price0GemContent(int size) => Fill(GemImage, size) + "0";

    /// <summary>Enough coins and gems; vouchers are not asked about.</summary>
    public static bool IsHaveEnoughMoney(Price price) =>
        PlayerManager.Inst.HasEnoughCoin(price.Coin) && PlayerManager.Inst.HasEnoughGem(price.Gem);

    public virtual void Apply() { }

    /// <summary>The player's coins, gems or vouchers changed: the mark says again whether they pay what the cell asks.</summary>
    public virtual void OnWalletChanged() => SetGreenTip(_asking is { } price && IsHaveEnoughMoney(price));

    public virtual void Update() { }

    public virtual void ShowLock(int unlockLev) => ShowUnlockTitle(unlockLev);

    private void ShowUnlockTitle(int unlockLev)
    {
        Display.Lock.SelectedPage = "unlock";
        Display.title.Text = unlockLev >= NeverUnlocks
            ? ShopItems.KitchenText("txt_unlock_x")
            : string.Format(CultureInfo.InvariantCulture, ShopItems.KitchenText("txt_unlock"), unlockLev);
    }

    public void SetSelect(bool selected) => Display.state.SelectedIndex = selected ? 1 : 0;

    public bool IsSelect() => Display.state.SelectedIndex == 1;

    public void SetNewIcon(bool state)
    {
        Display.newicon.Url = DecorateItem.GetNewIconUrl();
        Display.newicon.Visible = state;
    }

    public void SetRecmmendTip(bool isRecommend)
    {
        var shown = isRecommend && Display.Lock.SelectedPage is "price" or "indelivery";
        Display.recommend.Visible = shown;
        if (shown)
        {
            if (!Display.recommend.t0.Playing)
            {
                Display.recommend.t0.Play(UiTransition.Endless);
            }

            Display.recommend.Title.Text = ShopItems.UiText("UI_Recommend");
        }
    }

    public void SetGreenTip(bool state)
    {
        Display.greentip.Visible = state;
        if (state && !Display.greentip.t1.Playing)
        {
            Display.greentip.t1.Play(UiTransition.Endless);
        }
    }

    public void ShowGreenTips(Price price) => SetGreenTip(IsHaveEnoughMoney(price));

    public void ShowStar(int curLev, int maxLev)
    {
        var stars = Display.Star;
        stars.Visible = true;
        Display.name.Text = "";
        stars.RemoveChildrenToPool();
        for (var i = 0; i < maxLev; i++)
        {
            var star = (View_Star)stars.AddItemFromPool();
            star.Active.SelectedPage = i < curLev ? "TRUE" : "FALSE";
            star.star.Alpha = 1;
        }

        if (curLev == maxLev)
        {
            Display.Lock.SelectedPage = "fulllevel";
        }
    }

    public View_Star? PlayInDeliveryStar(int inDeliveryLev, int maxLev)
    {
        if (inDeliveryLev <= 0)
        {
            if (Config.CurrentLev < maxLev)
            {
                Display.Lock.SelectedPage = "price";
            }

            return null;
        }

        Display.Lock.SelectedPage = "indelivery";
        ShowStar(inDeliveryLev, maxLev);
        Display.Lock.SelectedPage = "indelivery";
        if (Display.Star.ChildCount < inDeliveryLev)
        {
            return null;
        }

        var star = (View_Star)Display.Star.GetChildAt(inDeliveryLev - 1);
        if (!star.t0.Playing)
        {
            star.t0.Play(UiTransition.Endless);
        }

        return star;
    }

    /// <summary>The screen came back: the delivery's star blinks again.</summary>
    public void OnInWindow() => InDeliveryStar?.t0.Play(UiTransition.Endless);

    protected static string Fill(string image, int size) => string.Format(CultureInfo.InvariantCulture, image, size, size);

    /// <summary>A locked food or machine: its own padlock, and none of the marks of an item that can be bought.</summary>
    protected void ShowUpgradeLock(int unlockLev, bool machine)
    {
        ShowUnlockTitle(unlockLev);
        Display.cwlock.Visible = machine;
        Display.foodlock.Visible = !machine;
        _asking = null;
        SetGreenTip(false);
        Display.recommend.Visible = false;
        Display.newicon.Visible = false;
    }

    /// <summary>The price of the next level, or full stars when there is none to buy; then the marks. A level already paid for and
    /// on its way asks for nothing, so its cell carries no mark that the player can pay.</summary>
    protected void ShowNextLevel(Price? price, int maxLev)
    {
        if (price is not null)
        {
            Display.Lock.SelectedPage = "price";
            Display.price.Text = PriceContent(price, _restId, CellPriceSize);
        }
        else
        {
            ShowStar(maxLev, maxLev);
        }

        _asking = Config.DeliveryLev > 0 ? null : price;
        OnWalletChanged();
        ApplyMarks(maxLev);
    }

    /// <summary>The marks that every kind shows last.</summary>
    protected void ApplyMarks(int maxLev)
    {
        SetNewIcon(Config.IsNew);
        InDeliveryStar = PlayInDeliveryStar(Config.DeliveryLev, maxLev);
        SetRecmmendTip(Config.IsRecommend);
    }
}
