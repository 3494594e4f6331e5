/*
 * Plays the presentation for a delivered package, chosen by the AnimationType of the start event.
 * The decoration and cookware methods take control of the camera, visit the place, play the
 * upgrade and wait, all without being awaited by the event handler. Their finally blocks restore
 * the state and then dispatch ExpressPackageCompleteEvent, so an early return, an exception or a
 * cancelled wait also reports completion.
 */
namespace Frytide.Game.Lobby.Scene;

// Presents delivered upgrades. However a presentation ends, the player gets the camera back and the next one may begin.
public sealed partial class RestaurantController
{
    private const float VisitMoveSeconds = 0.3f;
    /// <summary>
    /// Counted from the start of the move, so it must stay longer than VisitMoveSeconds; 0.4
    /// against 0.3 leaves the camera 0.1 seconds at rest before the upgrade plays.
    /// </summary>
    private const double VisitArriveSeconds = 0.4;
    private const double VisitStaySeconds = 2;

    public async Task SignPackageDecorateAnimation(List<int> items)
    {
        var camera = m_RestaurantCameraController;
        try
        {
            // Grouping by site means one camera move per site: ids at sites 0, 2 and 0 make two
            // visits, 0 with two items and then 2. The lookup is built at once, so an unknown id
            // throws before any screen is closed.
            var sites = items.ToLookup(id => (DecorateProperty.Read(id) ?? throw new KeyNotFoundException($"No decoration {id}.")).Site);
            ExpressPackageHelper.CloseAllValidUI();
            LobbyController?.Hide();
            camera.SetControl(false);
            // A paused restaurant would show the upgrades frozen. The finally block pauses it
            // again if m_Pausing is still set.
            CurrentRestaurant?.Resume();
            foreach (var site in sites)
            {
                camera.MoveToTarget(site.Key, VisitMoveSeconds, immediately: false, isReview: true);
                await Wait.Seconds(VisitArriveSeconds, Lifetime);
                foreach (int id in site)
                {
                    CurrentRestaurant?.PlayTargetDecorateAnimation(id);
                }

                MediaManager.Inst.PlayVoice(GameDef.SOUND_ITEM_UPGRADED).Forget();
                await Wait.Seconds(VisitStaySeconds, Lifetime);
            }
        }
        finally
        {
            camera.SetControl(true);
            CurrentRestaurant?.RefreshDecorateDisplay();
            LobbyController?.Show();
            if (m_Pausing)
            {
                CurrentRestaurant?.Pause();
                LobbyController?.PauseSound();
            }

            // Comes last because a listener may start the next presentation, and restoring the
            // camera after that would give control back in the middle of it.
            mEvtHelper.DispatchEvent(ExpressPackageCompleteEvent.Create());
        }
    }

    public async Task SignPackageCookwareAnimation(List<int> items)
    {
        var camera = m_RestaurantCameraController;
        // Read before the camera moves, since the visit to the kitchen replaces it. It is the size
        // last asked for, so a zoom still under way does not spoil it.
        float size = camera.CameraOrthographicSize;
        try
        {
            if (m_KitchenLayout is not { } kitchen || !items.Exists(kitchen.IsContainsItem))
            {
                // Returning from inside the try still runs the finally block, so a package with
                // nothing to show here is reported as complete.
                return;
            }

            // A copy, so that changes to the caller's list during the waits do not affect what is
            // played.
            List<int> delivered = [.. items];
            camera.SetControl(false);
            ExpressPackageHelper.CloseAllValidUI();
            camera.MoveToTarget(CurrentRestaurant?.KitchenFocusPoint, VisitMoveSeconds, immediately: false, isReview: true);
            await Wait.Seconds(VisitArriveSeconds, Lifetime);
            // The layout is read again because it may be gone after the wait.
            delivered.ForEach(id => m_KitchenLayout?.PlayUpgradeCwAnimation(id));
            await Wait.Seconds(VisitStaySeconds, Lifetime);
        }
        finally
        {
            camera.SetControl(true);
            camera.SetOrthographicSize(size, immediately: false, VisitMoveSeconds);
            mEvtHelper.DispatchEvent(ExpressPackageCompleteEvent.Create());
        }
    }

    private void OnSignPackageStartAnimation(object? payload)
    {
        switch (payload)
        {
            case ExpressPackageStartAnimationEvent { AnimationType: ExpressPackageStartAnimationEvent.Decorate } package:
                SignPackageDecorateAnimation(package.CompletedItems).Forget();
                break;
            case ExpressPackageStartAnimationEvent { AnimationType: ExpressPackageStartAnimationEvent.Cookware } package:
                SignPackageCookwareAnimation(package.CompletedItems).Forget();
                break;
            case ExpressPackageStartAnimationEvent { AnimationType: ExpressPackageStartAnimationEvent.Food }:
                // Food has no presentation, so its completion is announced straight away.
                mEvtHelper.DispatchEvent(ExpressPackageCompleteEvent.Create());
                break;
        }
    }
}
