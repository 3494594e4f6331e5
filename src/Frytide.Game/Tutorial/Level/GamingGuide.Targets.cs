/*
 * Turns kitchen items, seats and screen controls into the TargetInfo that a guide step points at.
 * Targets in the kitchen carry Locate and Measure functions that read the view anew on each call,
 * along with the position and area at the time of creation. Targets on the screen carry the
 * control itself and the level's root view as their space. Where the view, the guest or the screen
 * is missing, the result is null, and the step then has no target.
 */
namespace Frytide.Game.Tutorial.Level;

// What a step lights up: kitchen items, seats and parts of the level's screen.
public partial class GamingGuide
{
    protected UiComponent? RootView => _gamingUI?.View;

    /// <summary>
    /// Without a target the demand to tap on it is dropped, since no tap could meet it.
    /// </summary>
    public static GuideStep CreateGuideStep(string content, bool autoNext, bool needSkip, TargetInfo? info, bool needTapRect) => new()
    {
        contentStr = content,
        isAutoNext = autoNext,
        isNeedSkip = needSkip,
        targetInfo = info,
        isNeedTapRect = needTapRect && info is not null,
    };

    /// <summary>A kitchen item; null when the kitchen shows no view of it.</summary>
    public TargetInfo? ItemTargetInfo(ReachableItem? item)
    {
        if (item is null || Scene?.KitchenLayout.GetItemController(item) is not { } view)
        {
            return null;
        }

        var info = new TargetInfo { targetKey = item.Key, targetId = item.ID, offset = view.Offset };
        // Reads the view when called, so the target can be followed if the item moves or the
        // stage's scale changes.
        info.Locate = () => view.ItemPosition.XY();
        info.Measure = () => view.Size * view.StageUnitsPerPixel;
        // For a machine of this kind that has food ready and a tap count of 1, the main part is
        // lit instead of the whole view. The functions are swapped before they are first called
        // below, so the stored position and area agree with them.
        if (view is cw_NoIngMakeDiffController { Item: CookwareItem { mCookingWareState: CW_STATE.GETFOOD } machine } half
            && machine.CWData.tap_count == 1)
        {
            info.Measure = () => half.MainSize * half.StageUnitsPerPixel;
            info.Locate = () => half.MainTipPosition.XY();
        }

        info.targetPos = info.Locate();
        info.targetArea = info.Measure();
        return info;
    }

    /// <summary>The seat of a guest; null when the guest sits nowhere the kitchen shows.</summary>
    public TargetInfo? SeatTargetInfo(GameCustomer? customer) =>
        customer is null ? null : SeatInfo(Scene?.KitchenLayout.GetSeatController(customer));

    /// <summary>With 0, the first seat whose guest is still there.</summary>
    public TargetInfo? SeatTargetInfo(int index) => SeatInfo(Scene?.KitchenLayout.GetSeatController(index));

    /// <summary>
    /// A direct child of the root already has its position in the root's space; a control nested
    /// deeper has to be converted, or the hole would be off by its parents' positions.
    /// </summary>
    public TargetInfo? GetGamingConditionInfo(UiObject? obj)
    {
        if (obj is null || RootView is not { } root)
        {
            return null;
        }

        return new TargetInfo
        {
            targetObj = obj,
            targetSpace = root,
            targetArea = obj.Size,
            targetPos = obj.Parent == root ? obj.Position : obj.LocalToRoot(),
        };
    }

    public TargetInfo? CollectBarTargetInfo(CollectType collectType) =>
        GetGamingConditionInfo(_gamingUI?.UIGamingColloctBar.GetColloctCom(collectType)?.View);

    public TargetInfo? GetComboBarInfo() => GetGamingConditionInfo(_gamingUI?.ServiceComboBar.ComboBar);

    public TargetInfo? GetBoostInfo(string boostKey) => BoostView(boostKey) is { } view && RootView is { } root
        ? new TargetInfo { targetSpace = root, targetObj = view, targetArea = view.Size }
        : null;

    /// <summary>
    /// Null when the level's screen is absent or its booster bar has no view for the key.
    /// </summary>
    protected UiComponent? BoostView(string boostKey) =>
        _gamingUI?.BoostBar.AllBoostViews().GetValueOrDefault(boostKey)?.View;

    private static TargetInfo? SeatInfo(CustomerSeatController? seat)
    {
        // An empty seat gives no target. The functions below follow the seat's view, while the key
        // and id are those of the guest sitting there now.
        if (seat?.CustomeItem is not { } customer)
        {
            return null;
        }

        var info = new TargetInfo { targetKey = customer.Key, targetId = customer.Id };
        info.Locate = () => seat.ItemPosition.XY();
        info.Measure = () => seat.Size * seat.StageUnitsPerPixel;
        info.targetPos = info.Locate();
        info.targetArea = info.Measure();
        return info;
    }
}
