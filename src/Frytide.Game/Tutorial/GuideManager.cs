namespace Frytide.Game.Tutorial;

// PENDING: runs guides.
public class GuideManager : Singleton<GuideManager>
{
    public bool GuideState { get; set; }

    public string TouchMaskLayerName { get; set; } = "";

    public GuideStep CreatGuideStep(string content, UiObject com, bool isNeedTapRect = true, bool isNeedSkip = false) => new();

    public void StartGuide(string guideName, bool isAutoDelPenl = true, List<GuideStep>? stepList = null, bool isAutoSave = true)
    {
    }

    public void ShowGuide() => QFEventManager.GetInstance().DispatchEvent(GuideEventComplete.Create(""));

    public GUIDE_TYPE GuideType { get; set; }

    public GuideStep CreateGuideWait() => new();
}
