using Frytide.Local;
using Frytide.Local.GameService;

namespace Frytide.Game.Tests.Services;

/// <summary>A booted game driven through the login processor, as the login screen would, or else by that screen itself.</summary>
internal sealed class TestPlayer
{
    public TestPlayer(string? folder = null, string serviceUrl = "", string signInName = "Tess", bool atLogin = false, double secondsLater = 0)
    {
        Host = BootedGame.Start(folder, secondsLater, atLogin: atLogin, beforeBoot: () =>
        {
            AppSettings.Current = AppSettings.Current with { GameServiceUrl = serviceUrl, SignInName = signInName };
            Wire.Attach().Forget();
            App.AlertRequested += Alerts.Add;
        });
        Login.OnLoginError += Errors.Add;
        if (atLogin)
            return;

        Login.ChoosePlayerCallback = (_, other) => Task.FromResult((string?)other!["playerId"]);
        Login.ChooseRemoteDataCallback = _ =>
        {
            TimesAsked++;
            return SaveChoice;
        };
    }

    public static LoginProcessor Login => LoginManager.Processor;
    public static LocalGameService Service => LocalServices.Service!;

    public HeadlessHost Host { get; }
    public WireTap Wire { get; } = new();
    public List<string> Errors { get; } = [];

    /// <summary>What the window was asked to say, from the boot on.</summary>
    public List<string> Alerts { get; } = [];
    public int TimesAsked { get; private set; }

    /// <summary>True takes the cloud's save.</summary>
    public Task<bool> SaveChoice { get; set; } = Task.FromResult(true);

    public static int CloudGems() => (int?)Service.ReadRecord(Login.PlayerId!, nameof(DBGameRecord))?["gem"] ?? 0;

    /// <summary>Signs a second device in to the platform accounts of the first, as a player does by entering them there.</summary>
    public static void CarrySignIns(string fromFolder, string toFolder)
    {
        Directory.CreateDirectory(Path.Combine(toFolder, "platform"));
        foreach (string account in Directory.GetFiles(Path.Combine(fromFolder, "platform"), "*-account"))
            File.Copy(account, Path.Combine(toFolder, "platform", Path.GetFileName(account)), overwrite: true);
    }

    public static void GainGems(int count) => PlayerManager.Inst.GainGameGem(count, SourceType.Reward);

    public TestPlayer LogIn()
    {
        Login.InitLogin();
        Host.StepUntil(() => Login.IsLoggedIn, what: "the login");
        Host.StepSeconds(1.5);
        return this;
    }
}
