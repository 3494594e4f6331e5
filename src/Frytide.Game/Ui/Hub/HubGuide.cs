namespace Frytide.Game.Ui.Hub;

/// <summary>Starts a guide of the hub, the title bar or the map, and reports its end once.</summary>
internal static class HubGuide
{
    public static void Show(string guideName, List<GuideStep>? steps, QFEventListenerHelper listeners, Action<object?> onComplete)
    {
        // Listening comes first, because a guide that has been seen already ends as it starts.
        listeners.AddEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
        GuideManager.Inst.StartGuide(guideName, true, steps, true);
        GuideManager.Inst.ShowGuide();

        void OnGuideComplete(object? payload)
        {
            listeners.RemoveEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
            onComplete(payload);
        }
    }
}
