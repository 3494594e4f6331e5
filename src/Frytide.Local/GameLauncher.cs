namespace Frytide.Local;

/// <summary>Puts the game together with this machine's services. Every host calls it once, after starting the loop.</summary>
public static class GameLauncher
{
    /// <summary>Builds the first scene; the boot runs as the host steps frames.</summary>
    /// <returns>True once the first screen is open; false if the start failed, and the game is then quitting.</returns>
    public static Task<bool> Launch(LaunchOptions options)
    {
        try
        {
            ErrorLogFile.Attach(App.DataPath);
            var settings = AppSettings.Current;
            AppSettings.Current = settings with { DevelopmentBuild = settings.DevelopmentBuild || options.Dev };
            AppSettings.Current.RequireUsableSaveKey();
            LocalServices.Install();
            GameComponents.Register();
            return BuildFirstScene(options).Booted;
        }
        catch (Exception error)
        {
            GameEntry.Fail(error);
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// Has workers read what the start reads first, the settings, the tables and the login screen's pictures, while the host opens
    /// its window, which keeps the main thread busy for a good while and the workers idle. Once the loop has started; the start
    /// loads them as ever. Finding each of them and choosing how to load it, which reads a picture's document, takes a while too,
    /// so a worker does that as well: until the task has ended, nothing else may use the asset store or the tables.
    /// </summary>
    public static Task ReadAhead() => Worker.RunAhead(() =>
    {
        AppSettings.ReadAhead();
        StartupTables.ReadAhead();
        QFResManager.ReadAhead();
        return true;
    });

    private static GameEntry BuildFirstScene(LaunchOptions options)
    {
        Camera.CreateMain();
        new SceneObject(GameEntry.DebugConsoleName).AddComponent<DebugConsole>();
        new SceneObject(nameof(FPSDisplay)).AddComponent<FPSDisplay>();
        new SceneObject(nameof(QFInterfaceInit)).AddComponent(LocalServices.CreateServiceLayer());
        LinkNetworkManager.CreateInScene(AppSettings.Current);
        return new SceneObject(nameof(GameEntry)).AddComponent(new GameEntry { PlayerMode = options.Mode, StartScene = options.Scene });
    }
}
