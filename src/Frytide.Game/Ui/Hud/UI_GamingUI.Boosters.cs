/*
 * Shows a booster's effect on the whole screen. OnGameItemUsed starts ShowBooster, which chooses
 * by key between a skeleton effect, an icon flown over the machines, a mode of one of the bars and
 * a call to BoostBar. Its task isn't awaited, so the handler returns while the icons are still
 * flying. OnGameItemFinished tells BoostBar of the end and lifts the freeze.
 */
namespace Frytide.Game.Ui.Hud;

// What the screen as a whole shows of a booster; its button has a view of its own.
public partial class UI_GamingUI
{
    private const float MachineToMachineSeconds = 0.025f;
    private const float FreezeBurstScale = 1.5f;

    private static readonly Vector2 NeverBurnOffset = new(75, 160);

    /// <param name="screenPos">A point of the screen, y down.</param>
    public void PlayFlyIconEffect(string path, Vector2 screenPos) => PlaySkeleton(path, View.ScreenToLocal(screenPos));

    protected virtual void OnGameItemUsed(GameItemEventUsed evt) => ShowBooster(evt.mKey, evt.mTotal).Forget();

    private async Task ShowBooster(string key, int total)
    {
        // A key without a booster is ignored.
        if (PropDataManager.GetInstance().GetProp(key) is not { } booster)
        {
            return;
        }

        switch (key)
        {
            // The guard protects the read of SkeletonEfts[0]. A booster that has no effect fails
            // it and lands in the default case, which only tells BoostBar.
            case BoostsName.PROP_KEY_NEVERBURN when booster.isHaveEft():
                PlaySkeleton(booster.SkeletonEfts[0], (UiStage.Size / 2) + NeverBurnOffset);
                await FlyIconOverMachines(booster.FlyIcon);
                break;
            case BoostsName.PROP_KEY_COOK_SPEED:
                await FlyIconOverMachines(booster.FlyIcon);
                break;
            case BoostsName.PROP_KEY_FOOD_PRICE:
                UIGamingColloctBar.SetDoubleCoinMode(true);
                break;
            case BoostsName.PROP_KEY_COMBO_HELPER:
                ServiceComboBar.SetUseCommboHelperMode();
                break;
            case BoostsName.PROP_KEY_TIME_FROZENED when booster.isHaveEft():
                PlaySkeleton(booster.SkeletonEfts[0], UiStage.Size / 2, FreezeBurstScale);
                UIGamingCondition.SetFrozened(true);
                BoostBar.OnUsed(key, total);
                break;
            default:
                BoostBar.OnUsed(key, total);
                break;
        }
    }

    private void OnGameItemFinished(GameItemEventFinishUse evt)
    {
        // For an unknown key the left side is null, which doesn't equal GamingUI, so nothing
        // happens.
        if (PropDataManager.GetInstance().GetProp(evt.mKey)?.UI == BoostsProperty.GamingUI)
        {
            BoostBar.OnUseFinsh(evt.mKey);
            if (evt.mKey == BoostsName.PROP_KEY_TIME_FROZENED)
            {
                UIGamingCondition.SetFrozened(false);
            }
        }
    }

    private async Task FlyIconOverMachines(string path)
    {
        // The loop waits between machines, and the copy keeps a change to the set in the meantime
        // from breaking it. Without a layout there is nothing to loop over.
        foreach (CookwareController machine in _kitchenLayout?.mCwControllerSet.ToList() ?? [])
        {
            await Wait.RealSeconds(MachineToMachineSeconds);
            // The screen may have closed during the wait, so this is asked again before each icon.
            // Ten machines take at least 10 x 0.025 = 0.25 seconds.
            if (!Active)
            {
                return;
            }

            bool isSecondTap = machine is cw_NoIngMakeDiffController { Item: CookwareItem item } && item.IsPartMachine();
            PlayFlyIconEffect(path, isSecondTap ? machine.FlyIcon2ScreenPos : machine.FlyIconScreenPos);
        }
    }

    private void PlaySkeleton(string path, Vector2 position, float scale = 1) =>
        AddEffect(PlaySceneSkeletonEffect.Create(QFResManager.Inst.CommonAssetPath(path), position, new Vector2(scale)));
}
