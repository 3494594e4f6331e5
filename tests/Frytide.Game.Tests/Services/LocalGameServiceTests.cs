/*
 * Tests the local game service by handing it sealed requests directly, with no network between.
 * The nested Line plays the client: it holds a service on a fresh folder, a clock and the current
 * token, and it seals what it sends and opens what comes back. Tests change Line's Token and Now
 * to act as another player or at another time, and then judge the status, the reply or the stored
 * record. Since requests carry Line's own clock, token expiry is tested without waiting.
 */
using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Frytide.Local.GameService;
using Frytide.Local.SignIn;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

public class LocalGameServiceTests
{
    [Fact]
    public void RecordsNeedTheOwnersGenuineUnexpiredToken() => Isolated.Run(() =>
    {
        var line = new Line();
        string own = line.Token;
        string[] segments = own.Split('.');
        string foreign = line.LogIn("bob");
        string ann = Line.PlayerOf(own);
        // The forgeries are an empty token, three segments of nonsense, ann's claims under bob's
        // signature, an unsigned token whose header says "none", and a token from another service.
        // That last service shares the wire key, which must not be enough to make its tokens good
        // here.
        string[] forged =
        [
            "",
            "a.b.c",
            $"{segments[0]}.{segments[1]}.{foreign.Split('.')[2]}",
            $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{segments[1]}.",
            new Line().Token,
        ];
        string get = $$"""{ "playerId": "{{ann}}", "tables": [], "method": "get" }""";

        foreach (string token in forged)
        {
            line.Token = token;
            Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/record", get).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/refresh_token", $$"""{ "token": "{{token}}" }""").Status);
        }

        // Bob's token is genuine but names another player than the request does, hence Forbidden
        // instead of Unauthorized.
        line.Token = foreign;
        Assert.Equal(HttpStatusCode.Forbidden, line.Post("/record", get).Status);

        line.Token = own;
        Assert.Equal(HttpStatusCode.OK, line.Post("/record", get).Status);
        // One minute before 30 days are over the token is exchanged for a new one, which is tried
        // out on day 31.
        line.Now += TimeSpan.FromDays(30) - TimeSpan.FromMinutes(1);
        string renewed = (string)line.Post("/refresh_token", $$"""{ "token": "{{own}}" }""").Body["token"]!;

        // Past its end a token opens nothing, and after a short grace it cannot be renewed either: the player logs in again.
        line.Now += TimeSpan.FromMinutes(5);
        // The clock now stands 4 minutes past the 30 days: the record is closed, but renewal still
        // works. Ten minutes later, at 14 minutes past, renewal is refused as well.
        Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/record", get).Status);
        Assert.Equal(HttpStatusCode.OK, line.Post("/refresh_token", $$"""{ "token": "{{own}}" }""").Status);
        line.Now += TimeSpan.FromMinutes(10);
        Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/refresh_token", $$"""{ "token": "{{own}}" }""").Status);
        Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/refresh_token", $$"""{ "token": "{{AncientToken(line)}}" }""").Status);

        line.Now = HeadlessHost.DefaultStart + TimeSpan.FromDays(31);
        line.Token = renewed;
        Assert.Equal(HttpStatusCode.OK, line.Post("/record", get).Status);
    });

    [Fact]
    public void BadRequestsAreRefusedAndChangeNothing() => Isolated.Run(() =>
    {
        var line = new Line();
        // Stores a value that the refused requests below try to delete or overwrite.
        line.Update("""{ "frytide-DBGameRecord": { "gem": 7 } }""");
        string ann = line.Ann;
        (string Path, string Json)[] requests =
        [
            ("/record", "not json"),
            ("/record", "[1]"),
            ("/record", new string('[', 10_000)),
            ("/record", $$"""{ "playerId": "{{ann}}", "method": "drop" }"""),
            ("/record", $$"""{ "playerId": "{{ann}}", "tables": "all", "method": "delete" }"""),
            ("/record", $$"""{ "playerId": "{{ann}}", "tables": ["frytide-DBGameRecord", "../../x"], "method": "delete" }"""),
            ("/record", $$"""{ "playerId": "{{ann}}", "tables": ["frytide-x'; DROP TABLE records;--"], "method": "get" }"""),
            ("/record", $$"""{ "playerId": "{{ann}}", "update_items": { "frytide-DBGameRecord": { "gem": 0 }, "x": {} }, "method": "update" }"""),
            ("/record", """{ "table": "frytide-account", "key": "gem", "key_val": "0", "method": "query" }"""),
            ("/login", """{ "deviceId": "a-stranger-who-has-never-been-here-before", "autoCreate": false }"""),
            ("/login", """{ "deviceId": { "a": 1 }, "autoCreate": true }"""),
            ("/login", $$"""{ "deviceId": "{{Line.DeviceOf("ann")}}", "playerId": "{{ann}}", "autoCreate": true }"""),
            ("/../secret", "{}"),
        ];
        // These bodies go out unsealed: nothing, 48 bytes that differ in the bit naming the
        // cipher, and one byte more than the largest request.
        byte[][] bodies = [[], new byte[48], [.. Enumerable.Repeat((byte)1, 48)], new byte[LocalGameService.LargestRequest + 1]];

        Assert.All(requests, request => Assert.InRange((int)line.Post(request.Path, request.Json).Status, 400, 499));
        Assert.All(bodies, body => Assert.InRange((int)line.Post("/record", body).Status, 400, 499));
        // Two of the requests name this table beside an unacceptable one, so the 7 also proves
        // that a request is checked as a whole before anything is written. ReadRecord takes the
        // table name without its prefix.
        Assert.Equal(7, (int?)line.Service.ReadRecord(ann, "DBGameRecord")!["gem"]);
    });

    [Fact]
    public void AnUpdateMergesTopLevelFieldsAndCannotTakeWhatIsNotThePlayers() => Isolated.Run(() =>
    {
        var line = new Line();
        string bobs = Proof("social");
        // Ties the proof to an account of its own, so that ann's later claim to it must be turned
        // down.
        line.Post("/login", $$"""{ "facebookId": "{{bobs}}", "autoCreate": true }""");
        line.Update("""{ "frytide-DBTask": { "kept": 1, "gone": 2, "nested": { "a": 1 } } }""");

        // A null removes the field, and a nested object replaces the old one instead of merging
        // with it: { "a": 1 } becomes { "b": 2 }. The result has one flag per table, so the two
        // refused tables do not hold back the first.
        JToken result = line.Update($$"""
            { "frytide-DBTask": { "gone": null, "nested": { "b": 2 } }, "frytide-account": { "facebookId": "{{bobs}}" }, "frytide-Restore": {} }
            """);

        Assert.Equal([true, false, false], result.Values().Select(stored => (bool)stored));
        JObject record = line.Service.ReadRecord(line.Ann, "DBTask")!;
        Assert.Equal((1, false), ((int)record["kept"]!, record.ContainsKey("gone")));
        Assert.True(JToken.DeepEquals(JObject.Parse("""{ "b": 2 }"""), record["nested"]));
    });

    [Fact]
    public void EveryLogRecordIsAcknowledged() => Isolated.Run(() =>
    {
        var line = new Line();
        JObject reply = line.Post("/logs", """{ "stream": "play", "records": ["a", "b"], "method": "put_records" }""").Body;

        // The reply names the accepted records by their position in the request.
        Assert.Equal([0, 1], reply["successRecords"]!.Values<int>());
        Assert.Equal(["a", "b"], line.Service.ReadLogs("play"));
    });

    /// <summary>A genuine proof of a new account on a platform's sign-in.</summary>
    internal static string Proof(string platform)
    {
        using var key = IdentityProof.CreateKey();
        return IdentityProof.Issue(platform, key);
    }

    /// <summary>A token of the right form and signature, for "ann", that ran out in 1970.</summary>
    private static string AncientToken(Line line)
    {
        // The service stamps tokens with the request's time, so the clock is set back for the
        // login and restored afterwards for the caller.
        DateTime now = line.Now;
        line.Now = DateTime.UnixEpoch;
        string token = line.LogIn("ann");
        line.Now = now;
        return token;
    }

    /// <summary>A fresh service, with the player "ann" logged in from her device.</summary>
    internal sealed class Line
    {
        /// <summary>
        /// The service and the sealing in Post must use the same key, or neither side could read
        /// the other.
        /// </summary>
        private static readonly byte[] Key = new byte[16];

        /// <summary>
        /// Property initialisers run before this body, so the service and the clock are ready when
        /// the login is posted.
        /// </summary>
        public Line() => Token = LogIn("ann");

        public LocalGameService Service { get; } = new(TempFolder.Create(), Key);
        public DateTime Now { get; set; } = HeadlessHost.DefaultStart;
        public string Token { get; set; } = "";
        /// <summary>
        /// Logs in again at each reading, which finds the same player by device and leaves Token as
        /// it is.
        /// </summary>
        public string Ann => PlayerOf(LogIn("ann"));

        /// <summary>A device's secret id, as long as the game makes them.</summary>
        public static string DeviceOf(string name) => "player-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));

        /// <summary>
        /// Reads the player from the middle segment without checking the signature, so it works on
        /// a token the service would refuse.
        /// </summary>
        public static string PlayerOf(string token) =>
            (string)JObject.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(token.Split('.')[1])))["pid"]!;

        public string LogIn(string name) =>
            (string)Post("/login", $$"""{ "deviceId": "{{DeviceOf(name)}}", "autoCreate": true }""").Body["token"]!;

        /// <summary>
        /// Writes for the player named in the current Token, not always for ann.
        /// </summary>
        public JToken Update(string items) =>
            Post("/record", $$"""{ "playerId": "{{PlayerOf(Token)}}", "update_items": {{items}}, "method": "update" }""").Body["result"]!;

        public (HttpStatusCode Status, JObject Body) Post(string path, string json) => Post(path, ServiceWire.Seal(json, Key));

        /// <summary>
        /// Sends the body as given, which lets tests pass in bytes that were never sealed. Refusals
        /// are opened in the same way as successes, so a reply that is not sealed JSON makes the
        /// test fail here.
        /// </summary>
        public (HttpStatusCode Status, JObject Body) Post(string path, byte[] body)
        {
            ServiceReply reply = Service.Handle(new ServiceRequest(path, Token, body, Now));
            return (reply.Status, JObject.Parse(ServiceWire.Open(Convert.FromBase64String(reply.Text), Key)!));
        }
    }
}
