/*
 * Shows one restaurant in one of two forms: locked, with what must be finished first, or newly
 * opened, with a button to go there. OnEnable looks up the restaurants named in Args and calls
 * ShowLocked or ShowUnlocked, which set the texts, the button's place and its action, then share
 * ShowRestaurant for the pictures. The view is pooled, so each form sets again whatever the other
 * one changes.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Says what it takes to open a locked restaurant, or announces one that has just opened.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_RestUnlockPanel : UIBase<View_UnlockRestTip>
{
    private const float ButtonPitch = 460;

    private readonly RestaurantDataManager _restaurants = RestaurantDataManager.GetInstance();

    /// <summary>Measured from the frame, which moves when the window is resized.</summary>
    private float _goRestX;

    /// <summary>
    /// The values double as page indexes of the view's c1 controller, LOCK 0 and UNLOCK 1, so their
    /// order must match its pages.
    /// </summary>
    public enum RestState
    {
        LOCK,
        UNLOCK,
    }

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        // Taken once at creation, before ShowUnlocked can move the button.
        _goRestX = View.GoRest.X - View.frame.X;
        View.Cancel.Clicked.Set(CloseMySelf);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is not Args args || _restaurants.GetRestaurant(args.Rest2Key) is not { } shown)
        {
            return;
        }

        // The locked form ignores Rest1Key and names the player's highest restaurant instead; the
        // unlocked form takes Rest1Key as the current one. If the lookup finds nothing, neither
        // form is drawn.
        if (args.State == RestState.LOCK && _restaurants.GetRestaurant(PlayerManager.Inst.MaxRestId) is { } highest)
        {
            ShowLocked(highest, shown);
        }
        else if (args.State == RestState.UNLOCK && _restaurants.GetRestaurant(args.Rest1Key) is { } current)
        {
            ShowUnlocked(current, shown);
        }
    }

    private static string NameOf(RestaurantProperty restaurant) => KitchenLocalizationProperty.Text(restaurant.display_name);

    /// <summary>
    /// The values fill the numbered places of the localized text; the invariant culture keeps
    /// numbers the same whatever the device's region.
    /// </summary>
    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text(key), values);

    private void ShowLocked(RestaurantProperty highest, RestaurantProperty locked)
    {
        View.c1.SelectedIndex = (int)RestState.LOCK;
        View.Content.Text = Format("RestLock", NameOf(highest), highest.level_count);
        // Undoes the move made by ShowUnlocked: with the frame at 100 and a stored offset of 250,
        // the button returns to 350.
        View.GoRest.X = View.frame.X + _goRestX;
        View.GoRest.Text = Localization_UIProperty.Text("UI_PlayGame");
        View.GoRest.Clicked.Set(() => PlayOn(highest));
        ShowRestaurant(highest, locked);
    }

    private void ShowUnlocked(RestaurantProperty current, RestaurantProperty unlocked)
    {
        View.c1.SelectedIndex = (int)RestState.UNLOCK;
        View.Content.Text = Format("RestUnlock", NameOf(current));
        // Placed relative to Cancel, so with Cancel at 120 the button lands at 580.
        View.GoRest.X = View.Cancel.X + ButtonPitch;
        View.GoRest.Text = Format("UI_NextRest", NameOf(unlocked));
        View.GoRest.Clicked.Set(() => MoveOnTo(unlocked));
        ShowRestaurant(current, unlocked);
    }

    /// <summary>The dishes come from the owner's folder, as the shown restaurant's own content may not be there yet.</summary>
    private void ShowRestaurant(RestaurantProperty owner, RestaurantProperty shown)
    {
        QFResManager resources = QFResManager.Inst;
        View.RestName.Text = NameOf(shown);
        View.icon.Sprite = resources.CommonUiTexture(resources.CommonAssetPath($"resticon/rest_icon{shown.Id}"));
        // Keys "Abc" for the owner and "Def" for the shown one give
        // Restaurant/group_abc/Icon/unlockIcon_def, to which the loop adds _1 to _4. Invariant
        // lower case keeps the path the same under every device language.
        string dishes = $"Restaurant/group_{owner.Key.ToLowerInvariant()}/Icon/unlockIcon_{shown.Key.ToLowerInvariant()}";
        UiLoader[] foods = [View.food1, View.food2, View.food3, View.food4];
        for (int i = 0; i < foods.Length; i++)
        {
            foods[i].Sprite = resources.RestUiTexture($"{dishes}_{i + 1}");
        }
    }

    private void PlayOn(RestaurantProperty highest)
    {
        CloseMySelf();
        // If the highest restaurant is not unlocked in the record, the tap only closes the panel.
        if (DBGameRecord.Model.IsRestaurantUnlocked(highest.Id))
        {
            SwitchRestaurantUtility.ChangeRestaurant(highest.Id, new PopUIBackAction(typeof(UI_GameBegins), null, 0, null));
            Manager.FindShownUI<UI_Map>()?.CloseMySelf();
        }
    }

    private void MoveOnTo(RestaurantProperty unlocked)
    {
        // Drops the waiting return to UI_GameBegins before the switch, which gets no back action
        // of its own; PlayOn, in contrast, passes one for that screen.
        BackActionManager.I.RemoveBackAction(typeof(UI_GameBegins));
        CloseMySelf();
        SwitchRestaurantUtility.ChangeRestaurant(unlocked.Id, null);
    }

    /// <summary>The keys of the current restaurant and of the one to show.</summary>
    public sealed class Args(string rest1Key, string rest2Key, RestState state) : IUIParams
    {
        public string Rest1Key = rest1Key;
        public string Rest2Key = rest2Key;
        public RestState State = state;
    }
}
