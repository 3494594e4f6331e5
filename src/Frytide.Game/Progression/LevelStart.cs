namespace Frytide.Game.Progression;

/// <summary>The ways in which a task or a gift sends the player off to play.</summary>
internal static class LevelStart
{
    /// <summary>Behind every other pop-up.</summary>
    public const int LastWeight = -100;

    public static PopUIBackAction Action(int sortingWeight = 0) => new(typeof(UI_GameBegins), null, sortingWeight);

    /// <summary>Queues the start panel, or tells the player why this restaurant has no level to play.</summary>
    public static void QueueHere(bool immediatelyCheck)
    {
        if (UI_GameBegins.CheckCanOpen(PlayerManager.Inst.CurRestData?.Key ?? "", showTip: true))
        {
            BackActionManager.I.AddBackAction(Action(LastWeight), immediatelyCheck);
        }
    }
}
