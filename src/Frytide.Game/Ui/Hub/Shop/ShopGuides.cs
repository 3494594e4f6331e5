namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The shop's guides point at buttons that only show in the right state; one whose target is gone would hold the
/// player, since its steps cannot be skipped.</summary>
public static class ShopGuides
{
    public const string FirstUpgrade = GuideDataType.GUIDE_UPDATA_BTN;

    private static readonly string[] Names = [GuideDataType.GUIDE_SHOP_DECORATE, FirstUpgrade, DeliveryItem.WatchADGuideName];

    public static bool IsRunning => GuideManager.Inst.GuideState && Names.Contains(GuideManager.Inst.GuideName);

    /// <summary>Ends a running shop guide as its skip button would, once its next step points at nothing on screen.</summary>
    public static void SkipStranded()
    {
        if (IsRunning)
        {
            SkipWhenHidden().Forget();
        }
    }

    /// <summary>Whether the object and everything that holds it are shown.</summary>
    public static bool IsOnScreen(UiObject target)
    {
        for (UiObject? part = target; part is not null; part = part.Parent)
        {
            if (!part.IsShown || part.IsDisposed)
            {
                return false;
            }
        }

        return target.OnStage;
    }

    private static async Task SkipWhenHidden()
    {
        var guides = GuideManager.Inst;
        var run = guides.Run;

        // The guide moves to its next step a frame after the tap.
        await Wait.Frames(2);
        if (run == guides.Run && IsRunning && guides.CurrentStep?.targetInfo?.targetObj is { } target && !IsOnScreen(target))
        {
            guides.ForceGuideSkip();
        }
    }
}
