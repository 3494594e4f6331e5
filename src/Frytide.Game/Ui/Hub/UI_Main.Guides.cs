using static Frytide.Game.Tutorial.GuideDataType;

namespace Frytide.Game.Ui.Hub;

// Introduces the hub's buttons, and blinks an arrow over Play.
public partial class UI_Main
{
    private const float ArrowBlinkSeconds = 5;
    private const float ArrowGap = 20;

    private readonly WeakGuideArrow _weakGuide = new();
    private float _weakGuideTimer;
    private bool _weakGuideShowing;

    public virtual void StartGuide(string guideName, Action<object?> onComplete) => RunGuide(guideName, onComplete).Forget();

    private async Task RunGuide(string guideName, Action<object?> onComplete)
    {
        Open();

        // The truck's button may be on its way in while its pictures are made; its lesson waits for it rather than pass unseen.
        while (UIState != UIStates.Showing || (guideName == GUIDE_FOODTRUCK && _truckModeComing))
        {
            await Wait.NextFrame();
        }

        if (GuideTarget(guideName) is not var (textKey, button))
        {
            onComplete(null);
            return;
        }

        var guides = GuideManager.Inst;
        var step = guides.CreatGuideStep(Localization_UIProperty.Text(textKey), button, true, guideName == GUIDE_WATCH_AD_ACQUIRE_GEM);
        var takeBack = HubGuide.Show(guideName, [step], _evtHelp, onComplete);
        if (guideName == GUIDE_FOODTRUCK)
        {
            await TakeBackIfItGoes(guides.Run, guideName, button, takeBack);
        }
    }

    /// <summary>
    /// The truck's button goes with its round, which may end while the button's lesson is up: the lesson then goes too, unrecorded,
    /// as it does when it finds no button, and the next truck brings it again.
    /// </summary>
    private static async Task TakeBackIfItGoes(int run, string guideName, UiObject target, Action takeBack)
    {
        var guides = GuideManager.Inst;
        while (guides.Run == run && guides.IsRunning(guideName))
        {
            if (target.IsDisposed || !target.Visible)
            {
                takeBack();
                return;
            }

            await Wait.NextFrame();
        }
    }

    private (string TextKey, UiObject Button)? GuideTarget(string guideName) => guideName switch
    {
        GUIDE_SECOND_START_GAME => ("guide_firststartgame", View.Play),
        GUIDE_INTRO_FEATURES => ("guide_featurestartgame", View.Play),
        GUIDE_WATCH_AD_ACQUIRE_GEM => ("guide_watchadacquiregem", View.FreeAds),
        GUIDE_ACHIEVEMENT => ("guide_achievement1", Corner.Achievement),
        GUIDE_DAILY_TASK => ("guide_dailytask1", Corner.DailyTask),
        GUIDE_DAILY_TASK_2 => ("guide_dailytask2", Corner.DailyTask),
        GUIDE_MAP => ("guide_map_level20", Corner.Map),
        GUIDE_MAP2 => ("guide_map1", Corner.Map),
        GUIDE_SHOP_DECORATE => ("guide_shopdecorate1", View.Shop),
        GUIDE_FOODTRUCK when View.TruckMode.Visible => ("guide_menu_foodtruck", View.TruckMode),
        _ => null,
    };

    // While a guide's mask is up it shows the one arrow to follow, so the soft arrow waits, as it does in a level.
    private void CheckWakeGuide()
    {
        if (_isOut || _isPlayingAnim || GuideManager.Inst.GuideState)
        {
            HideWeakGuideArrow();
            return;
        }

        _weakGuideTimer += Time.Delta;
        if (_weakGuideTimer < ArrowBlinkSeconds)
        {
            return;
        }

        _weakGuideTimer = 0;
        if (View.Play.Visible)
        {
            _weakGuideShowing = !_weakGuideShowing;
            _weakGuide.SetArrowVisible(_weakGuideShowing);
            var top = View.Play.LocalToRoot(new Vector2(View.Play.Width / 2, 0));
            _weakGuide.SetArrowPos(top.X, top.Y - ArrowGap);
        }
    }

    private void HideWeakGuideArrow()
    {
        _weakGuideTimer = 0;
        if (_weakGuideShowing)
        {
            _weakGuideShowing = false;
            _weakGuide.SetArrowVisible(false);
        }
    }
}
