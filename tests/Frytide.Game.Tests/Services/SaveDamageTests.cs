using Frytide.Local;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

/// <summary>Saves that read back wrong, settings that cannot work, and folders that cannot be written.</summary>
public class SaveDamageTests
{
    private static LoginProcessor Login => TestPlayer.Login;

    private static string RecordFile(string folder, string type) => Path.Combine(folder, "uo", "0", type + ".json");

    [Theory]
    [InlineData("DBGameRecord", """{ "gem": -5000, "max_rest_id": 1 }""")]
    [InlineData("DBGameRecord", """{ "gem": 2147483647, "max_rest_id": 1 }""")]
    [InlineData("DBGameRecord", """{ "gem": 40, "sum_gem_gain": -1 }""")]
    [InlineData("DBGameRecord", """{ "gem": 4""")]
    [InlineData("DBUpgradeMap1", """{ "Oven": 5 }""")]
    [InlineData("DBUpgradeMap1", """{ "Oven": { "level": -2 } }""")]
    public void ADamagedRecordIsSetAsideReplacedByTheCloudsAndThePlayerToldOnce(string type, string damaged)
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            TestPlayer.GainGems(40);
            PlayerManager.Inst.DBUpgradeMapObj!.Model.SetLevel("Oven", 3);
            player.Host.StepSeconds(16);
            player.Host.Close();
        });
        File.WriteAllText(RecordFile(folder, type), damaged);

        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            Assert.Equal((40, 3), (PlayerManager.Inst.Gem, PlayerManager.Inst.DBUpgradeMapObj!.Model.GetLevel("Oven")));
            if (type == nameof(DBGameRecord))
                Assert.Equal(0, player.TimesAsked);
            Assert.Equal(Localization_UIProperty.Text(DataSyncManager.ReplacedText), player.Host.WaitFor<UI_NewTips>().Content);
            player.Host.StepSeconds(1);
            player.Host.Screenshot("save-replaced");
            Assert.Contains("could not be read", Assert.Single(ErrorSink.Drain()));
            Assert.True(File.Exists(RecordFile(folder, type) + ".bad"));

            // Once: a later sync with nothing new to tell says nothing.
            player.Host.Tap(player.Host.WaitFor<UI_NewTips>().View.Confirm);
            player.Host.WaitUntilClosed<UI_NewTips>();
            Assert.True(player.Host.Await(DataSyncManager.Inst.StartSync(null, false)));
            player.Host.StepSeconds(1);
            Assert.Null(UIKit.Inst.Find<UI_NewTips>());
        });
    }

    [Fact]
    public void SumsStopAtTheirBoundsInsteadOfWrapping() => Isolated.Run(() =>
    {
        new TestPlayer().LogIn();
        DBGameRecord.Model.gem = Counts.MostCurrency - 5;
        DBGameRecord.Model.Voucher = Counts.MostCurrency;
        DBGameRecord.Model.SetCoin(1, Counts.MostCurrency - 1);
        DBGameRecord.Model.sum_gem_gain = int.MaxValue - 1;
        DBGameRecord.Model.AddGemGain(100, nameof(SourceType.Reward));

        TestPlayer.GainGems(100);
        PlayerManager.Inst.GainVoucher(int.MaxValue, SourceType.Reward);
        PlayerManager.Inst.GainGameCoin(50, SourceType.Gameplay, restId: 1);

        Assert.Equal((Counts.MostCurrency, Counts.MostCurrency, Counts.MostCurrency), (PlayerManager.Inst.Gem, PlayerManager.Inst.Voucher, PlayerManager.Inst.GetCoin(1)));
        Assert.Equal(int.MaxValue, DBGameRecord.Model.sum_gem_gain);
        Assert.Null(DBGameRecord.Model.FindDamage());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCopyThatAChoiceReplacesIsKept(bool takeCloud)
    {
        string folder = TempFolder.Create();
        string playerId = Isolated.Get(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            TestPlayer.GainGems(42_874);
            player.Host.StepSeconds(16);
            player.Host.Close();
            return Login.PlayerId!;
        });
        var record = JObject.Parse(File.ReadAllText(RecordFile(folder, "DBGameRecord")));
        record["gem"] = 12;
        File.WriteAllText(RecordFile(folder, "DBGameRecord"), record.ToString());

        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder, secondsLater: 3600) { SaveChoice = Task.FromResult(takeCloud) }.LogIn();
            player.Host.StepSeconds(16);
            int kept = takeCloud ? 42_874 : 12;
            Assert.Equal((1, kept, kept), (player.TimesAsked, PlayerManager.Inst.Gem, TestPlayer.CloudGems()));

            // The cloud keeps its own copy when the device's wins; the device keeps its own when the cloud's does.
            JObject replaced = takeCloud
                ? JObject.Parse(File.ReadAllText(RecordFile(folder, "DBGameRecord") + LocalDBDriverJson.ReplacedSuffix))
                : TestPlayer.Service.ReadReplaced(playerId, nameof(DBGameRecord))[0];
            Assert.Equal(takeCloud ? 12 : 42_874, (int)replaced["gem"]!);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedDeviceSettingsFileKeepsTheTermsTheyAccepted(bool cutOff)
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            LocalSettings.Model.PoliciesAccepted = true;
            LocalSettings.Model.MusicVolume = 0.25f;
            player.Host.Close();
        });
        string path = RecordFile(folder, nameof(LocalSettings));
        string[] lines = File.ReadAllLines(path);
        int terms = Array.FindIndex(lines, line => line.Contains(nameof(LocalSettings.PoliciesAccepted)));
        File.WriteAllLines(path, cutOff ? lines[..(terms + 1)] : [lines[0], "  \"MusicVolume\": 0.2#5,", .. lines[2..]]);

        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            Assert.True(LocalSettings.Model.PoliciesAccepted);
            Assert.Contains("could not be read", Assert.Single(ErrorSink.Drain()));
            player.Host.Close();
        });
    }

    [Fact]
    public void WithNothingWritableThePlayerPlaysOnAndIsTold()
    {
        string folder = TempFolder.Create();
        Isolated.Run(() => new TestPlayer(folder).LogIn().Host.Close());

        // A superuser writes anywhere, so a file stands where the service's folder would be made, and folders where the records would go.
        Directory.Delete(Path.Combine(folder, "service"), recursive: true);
        File.WriteAllText(Path.Combine(folder, "service"), "");
        foreach (string record in Directory.GetFiles(Path.Combine(folder, "uo", "0"), "*.json"))
            Directory.CreateDirectory(record + AtomicFile.TemporarySuffix);

        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            TestPlayer.GainGems(3);
            Assert.Equal(Localization_UIProperty.Text(GameEntry.NotSavedText), Assert.Single(player.Alerts));
            Assert.Contains(ErrorSink.Drain(), error => error.Contains("folder cannot be written"));
        });
    }

    [Theory]
    [InlineData("ServiceCipherKey", "not a key", "")]
    [InlineData("ServiceCipherKey", "AAAAAAA=", "")]
    [InlineData("GameServiceUrl", "ryUsBx6GrQQahYo25Mql6Q==", "no address")]
    public void ASettingThatCannotWorkIsNamedOnTheLoginScreen(string setting, string key, string url) => Isolated.Run(() =>
    {
        var host = BootedGame.Start(atLogin: true, beforeBoot: () =>
            AppSettings.Current = AppSettings.Current with { ServiceCipherKey = key, GameServiceUrl = url });
        List<string> errors = [];
        Login.OnLoginError += errors.Add;
        host.StepSeconds(3);
        host.Screenshot($"setting-wrong-{setting}");

        Assert.False(Login.IsLoggedIn);
        string expected = string.Format(Localization_UIProperty.Text(LoginProcessor.SettingFaultText), setting, AppSettings.FileName);
        Assert.Contains(expected, errors);
        Assert.DoesNotContain(Localization_UIProperty.Text("FailedLogin"), errors);
        ErrorSink.Drain();
    });

    [Fact]
    public void ADevelopmentBuildRefusesASaveKeyOfTheWrongSize() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        AppSettings.Current = AppSettings.Current with { SaveCipherKey = Convert.ToBase64String(new byte[5]) };
        List<string> alerts = [];
        App.AlertRequested += alerts.Add;

        Assert.False(host.Await(GameLauncher.Launch(new LaunchOptions { Dev = true })));
        Assert.Contains("SaveCipherKey", Assert.Single(alerts));
        Assert.Single(ErrorSink.Drain());
    });
}
