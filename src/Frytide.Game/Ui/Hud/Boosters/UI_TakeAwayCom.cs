/*
 * Plays the courier's ride and tells the level when it starts and when the dishes are handed over.
 * OnEnable sends the first event and begins the ride; the skeleton's "finish" cue leads to
 * HandOver, and the end of the animation closes the window. If there is no skeleton, the handover
 * and the closing follow one frame later. _courier is the shared state, and Clear sets it to null.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>The courier who rides across the screen. The level stands still until he has handed everything over.</summary>
[UIWindow(Enter = WindowAnimType.FadeIn, Exit = WindowAnimType.FadeOut, Pool = true, IgnoreBack = true)]
public sealed class UI_TakeAwayCom : UIBase<View_TakeAwayCom>
{
    private const string CourierKey = "custmoerchef";
    private const float CourierScale = 50;

    private SkeletonView? _courier;

    public override void CloseMySelf()
    {
        // The handlers are removed before closing, so a ride cut short can no longer hand over or
        // close the window again.
        Clear();
        base.CloseMySelf();
    }

    /// <summary>
    /// Can be called before a courier exists or twice in a row, as each step tolerates null.
    /// </summary>
    public void Clear()
    {
        _courier?.Animator.Cue -= HandleEvent;
        _courier?.Animator.Completed -= OnRiddenOff;
        _courier = null;
        View.graph.Held?.Destroy();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mEvtHelper.DispatchEvent(GamingUIEventUsingInstantAll.Create());
        View.graph.Position = UiStage.Size / 2;
        PlaySkeletonEffect().Forget();
    }

    private async Task PlaySkeletonEffect()
    {
        if (CustomerProperty.Read(CourierKey, true) is not { } row || QFResManager.Inst.RestSkeletonDataAsset(row.model) is not { } asset)
        {
            // The booster is paid for, so it works even without its show.
            ErrorSink.Report($"The courier {CourierKey} has no skeleton.");
            await Wait.NextFrame();
            HandOver();
            CloseMySelf();
            return;
        }

        SkeletonView courier = _courier = SkeletonView.Create(asset, CourierKey);
        courier.Play("ride", loop: false);
        // Skins that the asset lacks are skipped.
        foreach (string skin in (string[])["Equips", "normal"])
        {
            if (asset.FindSkin(skin) is not null)
            {
                courier.Skeleton.PutOnSkin(skin);
            }
        }

        courier.Animator.Completed += OnRiddenOff;
        courier.Animator.Cue += HandleEvent;
        courier.SceneObject.LocalScale = new Vector3(CourierScale, CourierScale, 1);
        // Stays hidden for its first frame in the holder.
        courier.SceneObject.Active = false;
        View.graph.Hold(courier.SceneObject);
        await Wait.NextFrame();
        // Reads the field, not the local variable: if the window closed during that frame, Clear
        // has set it to null and destroyed the object.
        _courier?.SceneObject.Active = true;
    }

    private void HandleEvent(SkeletonTrack track, SkeletonCue cue)
    {
        // Comes during the ride, so the level gets its dishes before the courier has left the
        // screen.
        if (cue.Name == "finish")
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        mEvtHelper.DispatchEvent(GamingUIEventUseInstantAllFinish.Create());
        UiStage.ModalLayer.RemoveFromParent();
    }

    private void OnRiddenOff(SkeletonTrack track) => CloseMySelf();
}
