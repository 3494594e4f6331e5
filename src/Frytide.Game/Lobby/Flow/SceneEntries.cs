namespace Frytide.Game.Lobby.Flow;

/// <summary>Brings up the main hub and the title bar when the main scene first opens.</summary>
public sealed class MainSceneEntry : SceneEntry
{
    public const string SceneName = "Main";

    internal const int SettleFrames = 10;

    public override async Task OnEnter()
    {
        var screens = UIKit.Inst;
        var hub = screens.Find<UI_Main>() ?? screens.Create<UI_Main>();
        hub?.RefreshUI();
        var title = screens.Find<UI_GameTitle>() ?? screens.Create<UI_GameTitle>();

        // Both first show when the loading screen goes. Their pictures are read now, under it, and made on workers while the
        // scene settles, so that the first frame of the lobby does not make them one after another.
        LoadPictures(hub);
        LoadPictures(title);

        await Wait.Frames(SettleFrames);
        QFEventManager.GetInstance().DispatchEvent(ResEvents.EnterMainScene);
    }

    private static void LoadPictures(UIBase? screen)
    {
        foreach (var _ in screen?.UiComponent.LoadShownPictures() ?? [])
        {
        }
    }
}

/// <summary>The entry of the stand-alone kitchen scene, which builds itself.</summary>
public sealed class KitchenSceneEntry : SceneEntry
{
    public override Task OnEnter() => Wait.Frames(MainSceneEntry.SettleFrames);
}
