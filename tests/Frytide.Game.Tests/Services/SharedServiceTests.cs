using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Frytide.Local.GameService;
using Frytide.Tools.Serve;

namespace Frytide.Game.Tests.Services;

/// <summary>Several devices against the service on its web server, over loopback.</summary>
public class SharedServiceTests
{
    private static LoginProcessor Login => TestPlayer.Login;

    [Fact]
    public void AReturningPlayerWaitsOutAnOutageAndLosesNoUpload()
    {
        string folder = TempFolder.Create();
        string store = TempFolder.Create();
        string url = Isolated.Get(() =>
        {
            using GameServiceHost server = Serve(store);
            new TestPlayer(folder, server.Url).LogIn().Host.Close();
            return server.Url;
        });
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder, url);
            Login.InitLogin();
            player.Host.StepSeconds(3.5);
            Assert.True(Login.IsLoggingIn);
            Assert.Equal(Enumerable.Repeat(Localization_UIProperty.Text("FailedLogin"), 4), player.Errors);

            using (Serve(store, url))
                player.LogIn();
            TestPlayer.GainGems(12);
            player.Host.StepSeconds(16);
            Assert.Null(ServiceAt(store).ReadRecord(Login.PlayerId!, "DBGameRecord")!["gem"]);

            using (Serve(store, url))
                player.Host.StepSeconds(15);
            Assert.Equal(12, (int?)ServiceAt(store).ReadRecord(Login.PlayerId!, "DBGameRecord")!["gem"]);
        });
    }

    [Fact]
    public void ALinkedIdentityBringsTheSaveToASecondDeviceUntilItIsUnlinked()
    {
        string store = TempFolder.Create();
        string firstDevice = TempFolder.Create();
        string secondDevice = TempFolder.Create();
        string firstId = Isolated.Get(() =>
        {
            using GameServiceHost server = Serve(store);
            var first = new TestPlayer(firstDevice, server.Url).LogIn();
            TestPlayer.GainGems(40);
            DBUpgradeMapBase.Model(1)!.SetLevel("Oven", 3);
            Assert.Equal(LinkResult.Linked, first.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            first.Host.StepSeconds(15);
            Assert.Equal(LinkResult.AlreadyLinked, first.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            return Login.PlayerId!;
        });
        TestPlayer.CarrySignIns(firstDevice, secondDevice);
        Isolated.Run(() =>
        {
            using GameServiceHost server = Serve(store);
            var second = new TestPlayer(secondDevice, server.Url).LogIn();
            string ownId = Login.PlayerId!;
            TestPlayer.GainGems(5);

            Assert.Equal(LinkResult.SwitchedPlayer, second.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            second.LogIn();
            Assert.Equal((firstId, firstId, 40), (Login.PlayerId, LocalSettings.Model.PlayerId, PlayerManager.Inst.Gem));
            Assert.Equal(3, PlayerManager.Inst.DBUpgradeMapObj!.Model.GetLevel("Oven"));
            Assert.True(DBService.Inst.EnableAutoArchive);

            DBAccount.Model!.SetIdentity(LoginUserIdType.Facebook, null);
            Assert.True(second.Host.Await(DBAccount.Object!.Flush()));

            // Logging out returns to the device's own player, whose last gems went up before the switch.
            second.Host.Await(Login.Logout());
            second.LogIn();
            Assert.Equal((ownId, 5), (Login.PlayerId, PlayerManager.Inst.Gem));
            Assert.Equal(LinkResult.Linked, second.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));

            Assert.True(second.Host.Await(DBService.Inst.DeleteAll()));
            second.Host.Await(Login.Logout());
            second.LogIn();
            Assert.Equal((true, 0), (QFGameService.Inst.IsNewUser, PlayerManager.Inst.Gem));
            Assert.NotEqual(ownId, Login.PlayerId);
        });
    }

    [Fact]
    public void SwitchingToThePlayerWhoOwnsAnIdentityFirstUploadsWhatWasNotYetSaved()
    {
        string store = TempFolder.Create();
        string firstDevice = TempFolder.Create();
        string secondDevice = TempFolder.Create();
        Isolated.Run(() =>
        {
            using GameServiceHost server = Serve(store);
            var first = new TestPlayer(firstDevice, server.Url).LogIn();
            Assert.Equal(LinkResult.Linked, first.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            first.Host.StepSeconds(15);
        });
        TestPlayer.CarrySignIns(firstDevice, secondDevice);
        Isolated.Run(() =>
        {
            using GameServiceHost server = Serve(store);
            var second = new TestPlayer(secondDevice, server.Url).LogIn();
            string ownId = Login.PlayerId!;
            second.Host.StepSeconds(2);

            // Just after a periodic save has taken one change up, the next is a good while off.
            DBGameRecord.Model.gem = 11;
            for (int turn = 0; turn < 80 && CloudGems() != 11; turn++)
                second.Host.StepSeconds(0.25);
            Assert.Equal(11, CloudGems());

            // Changed in memory only; the switch wipes this device's store.
            DBGameRecord.Model.gem = 33;
            Assert.Equal(LinkResult.SwitchedPlayer, second.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            second.LogIn();
            Assert.NotEqual(ownId, Login.PlayerId);
            Assert.Equal(33, CloudGems());

            int? CloudGems() => (int?)ServiceAt(store).ReadRecord(ownId, nameof(DBGameRecord))?["gem"];
        });
    }

    [Fact]
    public void NeitherEndAcceptsAnUnprotectedLine() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        LocalGameService service = ServiceAt(TempFolder.Create());
        Assert.Throws<ArgumentException>(() => new GameServiceHost(service, new Uri("http://0.0.0.0:0")));
        _ = new ApiWrapper("http://game.example/prod", null, Key);
        Assert.Contains("must be https", Assert.Single(ErrorSink.Drain()));

        using var rsa = RSA.Create();
        using X509Certificate2 untrusted = new CertificateRequest("CN=localhost", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var server = new GameServiceHost(service, new Uri("https://127.0.0.1:0"), untrusted);
        Assert.Equal("Network error", host.Await(new ApiWrapper(server.Url, null, Key).Login("deviceId", LocalGameServiceTests.Line.DeviceOf("a"), true)).Error);

        // The same server does answer a client that trusts its certificate.
        PlatformServices.GameServiceHandler = new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) => untrusted.Equals(certificate),
        };
        Assert.True(host.Await(new ApiWrapper(server.Url, null, Key).Login("deviceId", LocalGameServiceTests.Line.DeviceOf("a"), true)).IsNewUser);
    });

    private static byte[] Key =>
        Convert.FromBase64String(
            AppSettings.Load(Path.Combine(HostEnvironment.FindContent(), "..", AppSettings.FileName)).ServiceCipherKey);

    internal static LocalGameService ServiceAt(string store) => new(store, Key);

    internal static GameServiceHost Serve(string store, string url = "http://127.0.0.1:0") => new(ServiceAt(store), new Uri(url));
}
