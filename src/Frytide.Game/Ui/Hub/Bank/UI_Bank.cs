/*
 * Hosts the three tabs as list models and passes the window's life cycle on to them. OnInit builds
 * them once, OnEnable enables them all on the gem tab, and OnSwitchMenu leaves just the chosen one
 * listening. StartGuide works beside this: it waits for the window to show, locks the booster
 * list, runs two steps, and undoes its changes when the guide completes.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>The bank: bundles and gems for money, boosters for gems, and a little of each for a video.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true)]
public sealed class UI_Bank : UIBase<View_Bank>, IGuideExecution
{
    public const string ExtinguisherGuide = "guide_purchase_extinguisher";
    public const string DebrisGuide = "guide_shop_UnlockBoosterDebris";

    private const int GemTab = 1;

    private readonly List<ListModel> _modelList = [];
    private List_PropItem _boosters = null!;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    public void StartGuide(string guideName, Action<object?> onComplete) => RunGuide(guideName, onComplete).Forget();

    protected override void OnInit(IUIParams? p)
    {
        View.Menu.ItemClicked.Set(OnSwitchMenu);
        var loader = QFResManager.Inst.GlobalResLoader;
        _boosters = new List_PropItem(loader, View.propList);
        // The order must match the menu, since OnSwitchMenu uses the selected index here: 0 for
        // bundles, 1 for gems, 2 for boosters.
        _modelList.AddRange(new List_GiftPack(loader, View.GiftList), new List_GemPack(loader, View.gemList), _boosters);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.Menu.SelectedIndex = GemTab;
        Manager.Find<UI_TipsBoosterDebris>()?.CloseMySelf();
        _modelList.ForEach(model => model.Enable());
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _modelList.ForEach(model => model.Disable());
    }

    private void OnSwitchMenu()
    {
        // Disabling them all saves tracking the last tab, and also covers the first switch, when
        // all three are still enabled.
        _modelList.ForEach(model => model.Disable());
        _modelList[View.Menu.SelectedIndex].Enable();
    }

    private async Task RunGuide(string guideName, Action<object?> onComplete)
    {
        // StartGuide has already returned to its caller by the time this wait ends; the outcome
        // comes only through onComplete.
        await Wait.Until(() => UIState == UIStates.Showing);
        if (guideName is not (ExtinguisherGuide or DebrisGuide))
        {
            // A guide that the bank does not know counts as complete at once, with null as its
            // result, so the caller is not left waiting.
            View.propList.Scroll!.Locked = false;
            onComplete(null);
            return;
        }

        var guides = GuideManager.Inst;
        // The steps point at cards near the top, so the list is locked and brought to its start to
        // keep them in place.
        View.propList.Scroll!.Locked = true;
        View.propList.ScrollToView(0);
        List<GuideStep> steps = [guides.CreatGuideStep(Localization_UIProperty.Text("guide_extinguisher2"), View.prop, true, false)];
        if (guideName == ExtinguisherGuide)
        {
            // Guide mode redraws the list, so it starts before the extinguisher's card is fetched
            // as the step's target.
            _boosters.StartGuideMode();
            steps.Add(guides.CreatGuideStep(Localization_UIProperty.Text("guide_extinguisher3"), _boosters.ExtinguisherItem, true, false));
        }
        else
        {
            steps.Add(guides.CreatGuideStep(Localization_UIProperty.Text("guide_extinguisher4"), _boosters.DebrisItem, true, true));
        }

        guides.StartGuide(guideName, true, steps, true);
        guides.ShowGuide();
        mEvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, evt =>
        {
            // The listener removes itself, so onComplete is not called again by a later guide.
            mEvtHelper.RemoveEventListeners(GuideEventComplete.EVENT_ID);
            View.propList.Scroll!.Locked = false;
            _boosters.ExitGuideMode();
            onComplete(evt);
        });
    }
}
