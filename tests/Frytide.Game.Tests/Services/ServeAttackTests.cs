using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Frytide.Local.GameService;
using Frytide.Local.SignIn;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

/// <summary>The shared service as `tool serve` runs it, in its own process on loopback, against a stranger who knows the tricks.</summary>
public class ServeAttackTests
{
    private static LoginProcessor Login => TestPlayer.Login;

    [Fact]
    public void AStrangerCannotLogInAsClaimRenewOrReadAnotherPlayer()
    {
        string store = TempFolder.Create();
        string victimFolder = TempFolder.Create();
        using var serve = new ServeProcess(store);
        string victimId = Isolated.Get(() =>
        {
            var victim = new TestPlayer(victimFolder, serve.Url).LogIn();
            TestPlayer.GainGems(40);
            QFGameAnalytics.Inst.SetUserLevel(1, 3);
            Assert.Equal(LinkResult.Linked, victim.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
            victim.Host.StepSeconds(16);
            return Login.PlayerId!;
        });

        // The secrets stay in the platform folder, which only its owner can read; everything else may be seen by others.
        string device = "player-" + File.ReadAllText(Path.Combine(victimFolder, "platform", LocalDeviceIdentity.FileName));
        string proof = (string)JObject.Parse(File.ReadAllText(Path.Combine(victimFolder, "platform", "social-account")))
            .SelectToken("accounts.Tess.proof")!;
        string identity = proof.Split('.')[0];
        Assert.All(Directory.GetFiles(Path.Combine(victimFolder, "platform")), file => Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(store, LocalGameService.FileName)));
        string seen = string.Join('\n', Directory.GetFiles(victimFolder, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(Path.Combine(victimFolder, "platform"), StringComparison.Ordinal))
            .Select(File.ReadAllText));
        Assert.Contains("level_up", seen);
        Assert.DoesNotContain(device[7..], seen);
        Assert.DoesNotContain(proof, seen);

        Isolated.Run(() =>
        {
            var host = new HeadlessHost(TempFolder.Create());
            var line = new ApiWrapper(serve.Url, null, Key);
            string? PlayerOf(ApiWrapper.LoginResponse reply) => reply.IsSuccess ? new ServiceCredential(reply.Token!, null, 0).PlayerId : null;

            // Whatever the stranger can see or guess, a login with it opens, at most, an account of the stranger's own.
            string[] guesses = [victimId, "player-" + victimId, "Tess", identity, Convert.ToHexStringLower(SHA256.HashData("social:Tess"u8))[..20], ForgedProof(identity)];
            foreach (string kind in (string[])["playerId", "deviceId", "facebookId", "gpgsId"])
            {
                foreach (string guess in guesses)
                {
                    Assert.NotEqual(victimId, PlayerOf(host.Await(line.Login(kind, guess, autoCreate: false))));
                    Assert.NotEqual(victimId, PlayerOf(host.Await(line.Login(kind, guess, autoCreate: true))));
                }
            }

            // The stranger's own account, with a token of its own.
            ApiWrapper.LoginResponse own = host.Await(line.Login("deviceId", "player-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)), true));
            string strangerId = PlayerOf(own)!;
            line.SetAccessToken(own.Token);

            // An identity is claimed only with the proof that its sign-in issued, never with a bare or borrowed id.
            foreach (string claim in (string[])[identity, ForgedProof(identity), "Tess"])
            {
                var item = new OrderedDictionary<string, object?> { ["facebookId"] = claim };
                Dictionary<string, bool>? claimed = host.Await(line.UpdateRecord(strangerId, new() { ["frytide-account"] = item })).Result;
                Assert.False(claimed?["frytide-account"] ?? false);
                Assert.NotEqual("", host.Await(line.QueryRecord("frytide-account", "facebookId", claim)).Error ?? "");
                Assert.NotEqual("", host.Await(line.QueryRecord("frytide-account", "deviceId", claim)).Error ?? "");
            }

            // Another player's records can be neither read, written nor deleted.
            Assert.Null(host.Await(line.GetRecord(victimId, ["frytide-DBGameRecord", "frytide-account"])).Records);
            var gems = new OrderedDictionary<string, object?> { ["gem"] = 0 };
            Assert.Null(host.Await(line.UpdateRecord(victimId, new() { ["frytide-DBGameRecord"] = gems })).Result);
            Assert.Null(host.Await(line.DeleteRecord(victimId, ["frytide-DBGameRecord"])).Result);

            // A genuine token of the victim's that ran out long ago, as an old backup of the store or a log might hold one.
            var operatorsView = new LocalGameService(store, Key);
            JObject old = Reply(operatorsView.Handle(new ServiceRequest(
                "/prod/login", null, ServiceWire.Seal($$"""{ "deviceId": "{{device}}", "autoCreate": false }""", Key), DateTime.UnixEpoch)));
            Assert.Equal(victimId, new ServiceCredential((string)old["token"]!, null, 0).PlayerId);
            Assert.NotEqual("", host.Await(line.RefreshAccessToken((string)old["token"]!)).Error ?? "");
            line.SetAccessToken((string)old["token"]!);
            Assert.Null(host.Await(line.GetRecord(victimId, ["frytide-DBGameRecord"])).Records);

            // The victim's own sign-in still leads home, and nothing was taken.
            Assert.Equal(victimId, PlayerOf(host.Await(line.Login("facebookId", proof, autoCreate: false))));
            Assert.Equal(40, (int)operatorsView.ReadRecord(victimId, "DBGameRecord")!["gem"]!);
            Assert.Equal(proof, (string?)operatorsView.ReadRecord(victimId, "account")!["facebookId"]);
        });
    }

    [Fact]
    public void AStoreWithOneDamagedPageStillServesEveryAccountItCanRead()
    {
        const int players = 60;
        string store = TempFolder.Create();
        string[] devices = [.. Enumerable.Range(0, players).Select(i => LocalGameServiceTests.Line.DeviceOf($"device {i}"))];
        using (var serve = new ServeProcess(store))
            Play(serve.Url, devices, [.. Enumerable.Range(0, players)]);

        // A restart copies the store as it stands; what is played after that is not in the copy.
        using (var serve = new ServeProcess(store))
            Play(serve.Url, devices, [.. Enumerable.Range(1000, players)]);
        Damage(Path.Combine(store, LocalGameService.FileName));
        string withoutCopy = TempFolder.Create();
        foreach (string file in Directory.GetFiles(store).Where(file => !file.EndsWith(".good", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(withoutCopy, Path.GetFileName(file)));

        // Without a good copy, every player whose rows still read is served as they last were, and the damage is told.
        using (var serve = new ServeProcess(withoutCopy))
        {
            int?[] served = Play(serve.Url, devices, gems: null);
            int whole = served.Count(gems => gems >= 1000);
            Assert.InRange(whole, players - 20, players - 1);
            Assert.All(served.Where(gems => gems < 1000), gems => Assert.True(gems is null or 0));
            Assert.Contains("store was damaged and rebuilt", serve.Errors);
            Assert.Single(Directory.GetFiles(withoutCopy, "*.bad"));
        }

        // With the copy, the players on the damaged page come back as they were when it was made.
        using (var serve = new ServeProcess(store))
        {
            int?[] served = Play(serve.Url, devices, gems: null);
            Assert.All(Enumerable.Range(0, players), i => Assert.Contains(served[i], (int?[])[i, 1000 + i]));
            Assert.InRange(served.Count(gems => gems >= 1000), players - 20, players - 1);
        }
    }

    /// <summary>Each device logs in, then sets its gems (with some baggage, so that the records fill many pages) or reads them.</summary>
    private static int?[] Play(string url, string[] devices, int[]? gems) => Isolated.Get(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var result = new int?[devices.Length];
        for (int i = 0; i < devices.Length; i++)
        {
            var line = new ApiWrapper(url, null, Key);
            ApiWrapper.LoginResponse login = host.Await(line.Login("deviceId", devices[i], autoCreate: gems != null));
            if (!login.IsSuccess)
                continue;

            line.SetAccessToken(login.Token);
            string playerId = new ServiceCredential(login.Token!, null, 0).PlayerId!;
            if (gems != null)
            {
                var fields = new OrderedDictionary<string, object?> { ["gem"] = gems[i], ["notes"] = new string('n', 300) };
                Assert.True(host.Await(line.UpdateRecord(playerId, new() { ["frytide-DBGameRecord"] = fields })).Result!["frytide-DBGameRecord"]);
            }

            JToken? record = host.Await(line.GetRecord(playerId, ["frytide-DBGameRecord"])).Records?["frytide-DBGameRecord"];
            result[i] = record is JObject { } found ? (int?)found["gem"] ?? 0 : 0;
        }

        return result;
    });

    /// <summary>Writes over the page of a store's file that holds the record of the middle player.</summary>
    private static void Damage(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int pageSize = (file[16] << 8) | file[17];
        int page = file.AsSpan().IndexOf("\"gem\":1030,"u8) / pageSize;
        Assert.True(page > 0);
        Array.Fill(file, (byte)0xA5, page * pageSize, pageSize);
        File.WriteAllBytes(path, file);
    }

    private static byte[] Key => Convert.FromBase64String(
        AppSettings.Load(Path.Combine(HostEnvironment.FindContent(), "..", AppSettings.FileName)).ServiceCipherKey);

    /// <summary>A proof in the right form for an identity, signed with a key that is not its own.</summary>
    private static string ForgedProof(string identity)
    {
        string genuine = LocalGameServiceTests.Proof("social");
        return identity + genuine[genuine.IndexOf('.')..];
    }

    private static JObject Reply(ServiceReply reply) => JObject.Parse(ServiceWire.Open(Convert.FromBase64String(reply.Text), Key)!);
}
