namespace Frytide.Game.Progression;

/// <summary>Runs a guide on a screen's controls once the screen has come to rest.</summary>
internal static class ScreenGuide
{
    /// <param name="findSteps">Text keys and their targets; a step without a target is left out.</param>
    /// <param name="keptInSight">What the guide and his bubble must not stand over at any step, such as the screen's list.</param>
    public static async Task Run(
        UIBase screen, string guideName, Action<object?> onComplete, Func<(string Key, UiObject? Target)[]> findSteps, params UiObject[] keptInSight)
    {
        await Wait.Until(() => screen.UIState == UIStates.Showing || !screen.Active);
        var guides = GuideManager.Inst;
        List<GuideStep> steps =
        [
            .. findSteps().Where(step => step.Target is not null).Select(step => guides.CreatGuideStep(PanelTexts.Ui(step.Key), step.Target!)),
        ];
        if (keptInSight.Length > 0)
        {
            var areas = Array.ConvertAll(keptInSight, thing => (Func<Rect?>)(() => OnStage(thing)));
            steps.ForEach(step => step.KeepingTheBoardOff(areas));
        }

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

    private static Rect? OnStage(UiObject thing) => thing is { IsDisposed: false, IsShown: true }
        ? Rect.FromCorners(thing.LocalToRoot(Vector2.Zero), thing.LocalToRoot(thing.Size))
        : null;
}
