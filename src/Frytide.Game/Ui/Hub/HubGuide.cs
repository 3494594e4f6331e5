namespace Frytide.Game.Ui.Hub;

/// <summary>Starts a guide of the hub, the title bar or the map, and reports its end once.</summary>
internal static class HubGuide
{
    /// <returns>
    /// Takes the guide back while it is up, unrecorded, as though it had never begun, and reports its end: for a guide whose target
    /// has gone, which would not have begun without it.
    /// </returns>
    public static Action Show(string guideName, List<GuideStep>? steps, QFEventListenerHelper listeners, Action<object?> onComplete)
    {
        // Listening comes first, because a guide that has been seen already ends as it starts.
        listeners.AddEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
        var guides = GuideManager.Inst;
        guides.StartGuide(guideName, true, steps, true);
        int run = guides.Run;
        guides.ShowGuide();
        return TakeBack;

        void OnGuideComplete(object? payload)
        {
            listeners.RemoveEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
            onComplete(payload);
        }

        void TakeBack()
        {
            if (guides.Run != run || !guides.IsRunning(guideName))
            {
                return;
            }

            // A panel closed by another ends its guide unrecorded and unannounced, so the end is reported here.
            listeners.RemoveEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
            guides.GuidePanel?.CloseMySelf();
            onComplete(null);
        }
    }
}
