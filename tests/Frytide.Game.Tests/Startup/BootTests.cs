/*
 * Boots the game headlessly and checks what start-up leaves behind: loaded tables, energy, locale
 * texts, render resolution, the remembered restaurant, and the reports of a failed launch. The
 * managers are reached through static members, so each boot sits inside an Isolated block. Tests
 * about saved state boot twice, and the temporary folder is what carries the state from the first
 * block to the second. Setup that start-up must already see is passed as beforeBoot or mounted
 * before the launch.
 */
using Frytide.Local;

namespace Frytide.Game.Tests.Startup;

public class BootTests
{
    /// <summary>
    /// Looks the manager up again at each read, so it must be used inside the Isolated block whose
    /// boot it asks about.
    /// </summary>
    private static int Energy => EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy);

    [Fact]
    public void AFreshFolderBootsThroughTheRealContent() => Isolated.Run(() =>
    {
        List<string> signals = [];
        var host = BootedGame.Start(beforeBoot: () =>
        {
            // Listening has to begin before the boot, because the event may be raised during it.
            // The list would hold two entries if the event came twice.
            QFEventManager.GetInstance().AddEventListener(ResEvents.AllDataLoaded, _ => signals.Add("services"));
        });
        host.Step();

        Assert.Equal(["services"], signals);
        Assert.NotNull(RestaurantDataManager.GetInstance().GetRestaurant(1));
        Assert.Equal(RestaurantProperty.ReadList().Where(rest => rest.Id <= 28).Max(rest => rest.Id), GameDef.MAX_DESIGN_REST_ID);
        Assert.Equal(100, Energy);
        Assert.InRange(LocalSettings.Model.LaunchTime, UTCTimeStamp.Now - 2, UTCTimeStamp.Now);
        Assert.Null(World.Find(nameof(GameEntry)));
        Assert.False(Log.Enabled);
    });

    [Fact]
    public void ATruckInTheRestaurantTableDoesNotRaiseTheLastRestaurant() => Isolated.Run(() =>
    {
        // The mounted id 10001 lies far above the cap: even if MaxRestID counts it, Math.Min(28,
        // 10001) still gives 28.
        BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/gamedata/restaurant.rows/zz.json", """{ "10001": { "Key": "truck" } }""")));
        Assert.Equal(Math.Min(28, RestaurantDataManager.GetInstance().MaxRestID), GameDef.MAX_DESIGN_REST_ID);
    });

    // The login skeleton is loaded ahead, beside the tables, and again in its step, after the saves are read: it fails once.
    [Theory]
    [InlineData("group_common/db/restaurant/dialogconfig.json", "{ \"DialogConfigs\": [", false)]
    [InlineData("group_common/animation/login/login_page_skeletondata.json", "{ \"bones\": ", true)]
    public void AFailedStepTellsThePlayerAndEndsTheGame(string file, string text, bool savesRead) => Isolated.Run(() =>
    {
        var folder = TempFolder.Create();
        var host = new HeadlessHost(folder);
        // Both texts are cut-off JSON, so parsing them fails. The launch is called directly here
        // because its false result is part of what is checked.
        TestContent.Mount((file, text));
        List<string> alerts = [];
        App.AlertRequested += alerts.Add;

        Assert.False(host.Await(GameLauncher.Launch(new LaunchOptions())));
        host.Close();
        Assert.Equal(GameEntry.FailureExitCode, App.ExitCode);
        // Assert.Single returns the only element, so this checks the number of alerts as well as
        // the text.
        Assert.Contains("could not start", Assert.Single(alerts));
        Assert.Contains("The start-up failed", File.ReadAllText(Path.Combine(folder, "errors.log")));
        Assert.Equal(savesRead, DBService.Inst.IsLocalDBReady);
        Assert.Single(ErrorSink.Drain());
    });

    [Fact]
    public void ASavedRestaurantBeyondTheUnlockedOnesFallsBack()
    {
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder);
            // Restaurant 9 is not unlocked in this fresh folder, so the next boot must go back to
            // restaurant 1.
            PlayerManager.Inst.CurRestId = 9;
            host.Close();
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder);
            Assert.Equal(1, PlayerManager.Inst.CurRestId);
        });
    }

    [Fact]
    public void TimeInTheBackgroundCountsOnce() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, 50);
        host.Minimise(600);
        host.StepSeconds(5);
        // 100 less 50 leaves 50, and 600 s at one point a minute adds 10. Counting the absence
        // twice would give 70.
        Assert.Equal(60, Energy);
    });

    [Fact]
    public void EnergyRefillsWhileTheGameIsClosed()
    {
        var folder = TempFolder.Create();
        var closedAt = Isolated.Get(() =>
        {
            var host = BootedGame.Start(folder);
            // Read before the energy is spent, so it measures the boot alone and can be compared
            // with the second boot.
            var bootSeconds = host.Clock.Elapsed;
            EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, 50);
            host.Close();
            return bootSeconds;
        });
        Isolated.Run(() =>
        {
            // The second boot takes as many frames as the first, so it ends 125 s after the energy was spent.
            var host = BootedGame.Start(folder, secondsLater: 125);
            // The sums below rest on equal boot times. They pass the 180 s mark with a second to
            // spare on either side, so half a second of drift is tolerable.
            Assert.Equal(closedAt, host.Clock.Elapsed, 0.5);
            Assert.Equal(52, Energy);
            // One point comes every 60 s: 125 s gives 2 points and leaves 5 s over. At 179 s the
            // third is still due, and at 181 s it has arrived.
            host.StepSeconds(54);
            Assert.Equal(52, Energy);
            host.StepSeconds(2);
            Assert.Equal(53, Energy);
        });
    }

    /// <summary>
    /// The mounted row has no Dutch text, so nl-NL shows the fallback to English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Abbrechen", false)]
    [InlineData("ar-EG", "إلغاء", true)]
    [InlineData("nl-NL", "Cancel", false)]
    public void TheLocaleDecidesTheTexts(string locale, string cancel, bool rightToLeft) => Isolated.Run(() =>
    {
        const string rows = """{ "Test_Cancel": { "English": "Cancel", "German": "Abbrechen", "Arabic": "إلغاء" } }""";
        const string path = "group_common/db/restaurant/localization_ui.rows/test.json";
        BootedGame.Start(locale: locale, beforeBoot: () => TestContent.Mount((path, rows)));
        Assert.Equal(cancel, Localization_UIProperty.Text("Test_Cancel"));
        Assert.Equal(rightToLeft, UiConfig.RightToLeft);
    });

    [Theory]
    [InlineData(4096, 960)]
    [InlineData(6144, 1080)]
    public void TheFirstResolutionSuitsTheMemoryAndAChosenOneIsKept(int megabytes, int height)
    {
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder, beforeBoot: () => DeviceScreen.MemoryMegabytes = megabytes);
            // RenderScale is a fraction of 1080 lines, so 960 lines is a scale of about 0.889. The
            // last argument allows one line of rounding.
            Assert.Equal(height, Screen.RenderScale * 1080, 1f);
            DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.LOW);
            host.Close();
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder);
            // 640 differs from both first-boot heights, so it can only come from the saved choice.
            Assert.Equal(640, Screen.RenderScale * 1080, 1f);
        });
    }
}
