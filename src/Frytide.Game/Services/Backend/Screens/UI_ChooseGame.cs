/*
 * Lists saves as rows and hands the id of the one the player confirms to that row's callback.
 * OnEnable empties the list, so SetGameProgress has to be called after the screen is enabled, once
 * for each save. A click on a row opens UI_InputVerify, and only the right number there closes
 * this screen and runs the callback. Rows and their lines come from pools, so what an earlier use
 * left in them is overwritten or removed.
 */
using System.Globalization;

namespace Frytide.Game.Services.Backend.Screens;

/// <summary>Shows two saves side by side, for the player to keep one.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, IgnoreBack = true)]
public sealed class UI_ChooseGame : UIBase<View_ChooseGame>
{
    /// <summary>
    /// Stands in for a player id when the two saves belong to one account. SetGameProgress turns it
    /// into a caption, and UI_Login.ChooseRemoteData compares the answer with the cloud's id.
    /// </summary>
    public const string DeviceSaveId = "#1";
    public const string CloudSaveId = "#2";

    /// <summary>
    /// Width over height must exceed this for the phone icon; a 3:2 screen, at exactly 1.5, gets
    /// the tablet.
    /// </summary>
    private const float PhoneAspect = 1.5f;
    private const string PhoneIcon = "<img src='ui://Common/icon_iphone' width='30' height='53'/> ";
    private const string TabletIcon = "<img src='ui://Common/icon_tabletpad' width='43' height='55'/> ";

    /// <summary>
    /// Each word is sought, case-sensitively, in the login text built from the labels in
    /// UI_Login.Identities. "Google Play, Facebook" yields two icons; a label changed so that it
    /// lacks its word loses its icon.
    /// </summary>
    private static readonly (string Word, string Icon)[] LoginIcons =
    [
        ("Google", "<img src='ui://Common/GOOgle' width='50' height='50'/> "),
        ("Apple", "<img src='ui://Common/AppleLOGO' width='41' height='50'/> "),
        ("Face", "<img src='ui://Common/Facebooklogo' width='50' height='50'/> "),
    ];

    /// <summary>Adds one save to choose.</summary>
    /// <param name="lastLogin">Unix seconds.</param>
    public void SetGameProgress(
        string userID, int restId, int openlevel, int gems, int coins, int vouchers,
        string loginType, long lastLogin, Action<string> selectCallback)
    {
        var entry = (View_xuanxiang1)View.GameList.AddItemFromPool();
        entry.UserID.Text = userID switch
        {
            DeviceSaveId => Localization_UIProperty.Text("SaveOnDevice"),
            CloudSaveId => Localization_UIProperty.Text("SaveInCloud"),
            _ => userID,
        };
        ShowRestaurant(entry, restId, Math.Max(1, openlevel));

        entry.ItemList.RemoveChildrenToPool();
        AddAmount(entry, "ui://Common/cash_icon", gems);
        AddAmount(entry, PlayerManager.Inst.RestCoinUrl(restId), coins);
        AddAmount(entry, "ui://Common/icon_dresscoin", vouchers);
        AddLoginType(entry, loginType);

        // Zero or less means that no time is known.
        entry.LastLogin.Text = lastLogin > 0
            ? UTCTimeStamp.ConvertStampToLocalDateTime(lastLogin).ToString(CultureInfo.CurrentCulture)
            : "-";
        entry.Choose.Data = userID;
        entry.Choose.Clicked.Set(() => Confirm(userID, selectCallback));
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.GameList.RemoveChildrenToPool();
    }

    private static void ShowRestaurant(View_xuanxiang1 entry, int restId, int level)
    {
        var rest = RestaurantProperty.Read(restId);
        // The total never falls below the level reached: level 12 of 10 shows "12/12", and a
        // restaurant without data shows "3/3" at level 3.
        entry.LevelID.Text = $"{level}/{Math.Max(level, rest?.level_count ?? 0)}";
        entry.RestName.Visible = entry.RestId.Visible = entry.restaurant.Visible = rest is not null;
        if (rest is not null)
        {
            var resources = QFResManager.Inst;
            entry.RestName.Text = KitchenLocalizationProperty.Text(rest.display_name);
            entry.RestId.Text = string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text("RestNo"), rest.Id);
            entry.restaurant.Sprite = resources.CommonUiTexture(resources.CommonAssetPath($"resticon/rest_icon{rest.Id}"));
        }
    }

    private static void AddAmount(View_xuanxiang1 entry, string icon, int amount)
    {
        var row = (View_ziyuan)entry.ItemList.AddItemFromPool();
        row.c1.SelectedIndex = 0;
        row.icon.Url = icon;
        row.Total.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    private static void AddLoginType(View_xuanxiang1 entry, string loginType)
    {
        var row = (View_ziyuan)entry.ItemList.AddItemFromPool();
        row.c1.SelectedIndex = 1;
        row.Title.Text = $"{Localization_UIProperty.Text("LoginType")}: ";
        row.Content.Text = (Screen.Size.X / Screen.Size.Y > PhoneAspect ? PhoneIcon : TabletIcon)
            + string.Concat(LoginIcons.Where(kind => loginType.Contains(kind.Word, StringComparison.Ordinal)).Select(kind => kind.Icon));
    }

    private void Confirm(string userID, Action<string> selectCallback)
    {
        var args = new UI_InputVerify.Args(Localization_UIProperty.Text("ConfirmNumber"), Localization_UIProperty.Text("Relief2"), false);
        // Set after Create because UI_InputVerify clears its Callback when enabled. A wrong number
        // closes only that window, so the player can choose again here.
        Manager.Create<UI_InputVerify>(args)?.Callback = () =>
        {
            CloseMySelf();
            selectCallback(userID);
        };
    }
}
