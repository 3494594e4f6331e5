/*
 * Routes cookware events from the model to the view of the machine concerned. ListenToCookware,
 * called from AddEventListener, registers the handlers; those given to Forward get the view found
 * by the event's CwItem, and the event is dropped if there is none. Starting and finishing work do
 * more than tell the view, as an active boost also plays a flying icon on the HUD. Pause and
 * resume go through overridable methods, and a thrown item goes to the bin and the HUD instead of
 * a machine.
 */
namespace Frytide.Game.Kitchen.Scene;

public partial class GamingSceneListener
{
    /// <summary>For a scene whose machines follow the model's clock; the plain one's run their own.</summary>
    public void OnUpdateTime(CookingwareEventUpdateTime evt) =>
        GetCookwareController(evt.CwItem)?.OnUpdateTime(evt.State, evt.CurTime, evt.isFreshMod, evt.RepairCurTime);

    public void OnCookwareArmatureReset(object? evt) { }

    /// <summary>
    /// Hands the whole event to the view, while OnCookingWareResume passes nothing on. Both look
    /// the machine up themselves, as they are registered without Forward.
    /// </summary>
    protected virtual void OnCookingWarePause(CookingwareEventPause evt) => GetCookwareController(evt.CwItem)?.OnPause(evt);

    protected virtual void OnCookingWareResume(CookingwareEventResume evt) => GetCookwareController(evt.CwItem)?.OnResume();

    private void ListenToCookware()
    {
        Forward<CookingwareEventIdle>((view, _) => view.OnCWIdle());
        Forward<CookingwareEventAcceptItem>((view, evt) => view.OnCWUpdateAcceptItem(evt.AcceptItems));
        Forward<CookingwareEventStartWork>(OnCookwareStartWork);
        Forward<CookingwareEventWorkDone>(OnCookwareWorkDone);
        Forward<CookingwareEventTakeFood>((view, evt) => view.OnCookwareTakeFood(evt));
        Forward<CookingwareEventBurn>((view, evt) => view.OnCookwareFoodBurn(evt));
        Forward<CookingwareEventUpdateBurnWarning>((view, evt) => view.OnCookwareBurnWaring(evt));
        Forward<CookingwareEventFreshEnd>((view, evt) => view.OnCookwareFreshEnd(evt));
        Forward<CookingwareEventResetWorkTime>((view, evt) => view.OnCookwareResetCookingTime(evt));
        mEvtHelper.Listen<CookingwareEventPause>(OnCookingWarePause);
        mEvtHelper.Listen<CookingwareEventResume>(OnCookingWareResume);
        mEvtHelper.Listen<CookingwareEventRoleHandleTrash>(OnRoleThrowItem);
        Forward<CookingwareEventCleanBurnState>((view, evt) => view.OnCleanBurnState(evt));
        Forward<CookingwareEventBroken>((view, evt) => view.OnCookwareBroken(evt));
        Forward<CookingwareEventRepair>((view, evt) => view.OnCookingwareRepair(evt));
        Forward<CookingwareEventRepairDone>((view, evt) => view.OnCookingwareRepairDone(evt));
        Forward<CookingwareEventFastCook>((view, evt) => view.OnCookwareFastCook(evt));
        Forward<CookingwareEventSpeedDown>((view, evt) => view.OnCookwareSpeedDown(evt));
        Forward<CookingwareEventNeverBurn>((view, evt) => view.OnCookwareNeverBurn(evt));
        Forward<CookingwareEventBlinkItem>((view, evt) => view.OnCookwareOnBlinkItem(evt));
        Forward<CookingwareEventStolenItemSuccess>((view, evt) => view.OnStolenItemSucces(evt));
        Forward<CookingwareEventPrepareBroken>((view, evt) => view.OnCookwarePrepareBroken(evt));
        Forward<CookingwareEventUpdatePrepareBrokenTime>((view, evt) => view.OnUpdatePrepareBrokenTime(evt));
        Forward<CookingwareEventChangeFreshTime>((view, evt) => view.OnChangeFreshTime(evt));
        Forward<CookingwareEventUpdateHoldingPlateFreshTime>((view, evt) => view.OnUpdateFoodFresh(evt));
    }

    /// <summary>
    /// Looks the view up when the event arrives, not when the handler is registered, so machines
    /// bound later by Init are found without listening again. The constraint on T is what makes
    /// CwItem readable here.
    /// </summary>
    private void Forward<T>(Action<CookwareController, T> handler)
        where T : CookwareEvent<T>
    {
        mEvtHelper.Listen<T>(evt =>
        {
            if (GetCookwareController(evt.CwItem) is { } view)
            {
                handler(view, evt);
            }
        });
    }

    private void OnCookwareStartWork(CookwareController view, CookingwareEventStartWork evt)
    {
        view.OnCWStartWork(evt.foodKey, evt.MakeCount, evt.CookTime);
        // Read after OnCWStartWork, so the flag is the one the view holds once it has handled the
        // start.
        if (view.BoostFastCook)
        {
            FlyBoosterIcon(GameBoosts.CookSpeedKey, view, evt.CwItem);
        }
    }

    private void OnCookwareWorkDone(CookwareController view, CookingwareEventWorkDone evt)
    {
        view.OnCWorkDone(evt);
        if (view.BoostNoBurn)
        {
            FlyBoosterIcon(GameBoosts.NeverBurnKey, view, evt.CwItem);
        }
    }

    private void FlyBoosterIcon(string booster, CookwareController view, CookwareItem item)
    {
        // The second position needs a part machine shown by this kind of view, and it must be set:
        // a FlyIcon2ScreenPos of (0, 0) counts as unset, and FlyIconScreenPos is used instead.
        bool isSecondTap = view is cw_NoIngMakeDiffController && item.IsPartMachine() && view.FlyIcon2ScreenPos != Vector2.Zero;
        string path = QFResManager.Inst.CommonAssetPath(BoostsProperty.Read(booster)?.FlyIcon);
        Hud?.PlayFlyIconEffect(path, isSecondTap ? view.FlyIcon2ScreenPos : view.FlyIconScreenPos);
    }

    /// <summary>
    /// The bin's view reacts first, then the HUD gets the price and the bin's tip position. Without
    /// a bin the HUD is still told, with a position of zero.
    /// </summary>
    private void OnRoleThrowItem(CookingwareEventRoleHandleTrash evt)
    {
        mTrashController?.RoleThrowItem();
        Hud?.RoleTrashed(evt.mThrowPrice, mTrashController?.TipPosition ?? Vector3.Zero);
    }
}
