namespace Frytide.Game.Startup;

/// <summary>A start-up in three steps that subclasses replace; it begins as soon as it is created.</summary>
public class StartGame
{
    public StartGame() => Initialize().Forget();

    /// <summary>Sets the design size and keeps the main camera through scene loads, as the UI stage always is.</summary>
    public static void GlobalSetting()
    {
        UiStage.SetDesignSize(UIGlobalConfig.UIDesignX, UIGlobalConfig.UIDesignY);
        Screen.MaySleep = false;
        Camera.Main?.SceneObject.SurvivesSceneLoad = true;
    }

    internal static void OpenLogin()
    {
        UIKit.Inst.Create<UI_VersionDesc>();
        if (UIKit.Inst.Create<UI_Login>() is null)
        {
            // Nothing is there to let the pictures held for after it go.
            Texture.ReleaseAheadPictures();
        }
    }

    protected virtual async Task Initialize()
    {
        GlobalSetting();
        await LoadConfig();
        Start();
    }

    protected virtual Task LoadConfig() => Task.CompletedTask;

    protected virtual void Start() => OpenLogin();
}
