namespace Frytide.Game.Progression;

/// <summary>Runs a guide on a screen's controls once the screen has come to rest.</summary>
internal static class ScreenGuide
{
    /// <param name="findSteps">Text keys and their targets; a step without a target is left out.</param>
    public static async Task Run(UIBase screen, string guideName, Action<object?> onComplete, Func<(string Key, UiObject? Target)[]> findSteps)
    {
        await Wait.Until(() => screen.UIState == UIStates.Showing || !screen.Active);
        var guides = GuideManager.Inst;
        List<GuideStep> steps =
        [
            .. findSteps().Where(step => step.Target is not null).Select(step => guides.CreatGuideStep(PanelTexts.Ui(step.Key), step.Target!)),
        ];
        if (steps.Count == 0 || !screen.Active)
        {
            onComplete(null);
            return;
        }

        guides.StartGuide(guideName, true, steps, true);
        guides.ShowGuide();
        var subscription = new QFEventListenerHelper();
        subscription.AddEventListener(GuideEventComplete.EVENT_ID, evt =>
        {
            subscription.Clear();
            onComplete(evt);
        });
    }
}
