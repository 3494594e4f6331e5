namespace Frytide.Game.Lobby.Flow;

/// <summary>Brings up the main hub and the title bar when the main scene first opens.</summary>
public sealed class MainSceneEntry : SceneEntry
{
    public const string SceneName = "Main";

    internal const int SettleFrames = 10;

    public override async Task OnEnter()
    {
        var screens = UIKit.Inst;
        (screens.Find<UI_Main>() ?? screens.Create<UI_Main>())?.RefreshUI();
        if (screens.Find<UI_GameTitle>() == null)
        {
            screens.Create<UI_GameTitle>();
        }

        await Wait.Frames(SettleFrames);
        QFEventManager.GetInstance().DispatchEvent(ResEvents.EnterMainScene);
    }
}

/// <summary>The entry of the stand-alone kitchen scene, which builds itself.</summary>
public sealed class KitchenSceneEntry : SceneEntry
{
    public override Task OnEnter() => Wait.Frames(MainSceneEntry.SettleFrames);
}
