using System.Buffers.Text;
using System.Net;
using Frytide.Local.GameService;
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
        string[] forged =
        [
            "",
            "a.b.c",
            $"{segments[0]}.{segments[1]}.{foreign.Split('.')[2]}",
            $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{segments[1]}.",
            new Line().Token,
        ];
        const string get = """{ "playerId": "ann", "tables": [], "method": "get" }""";

        foreach (string token in forged)
        {
            line.Token = token;
            Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/record", get).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/refresh_token", $$"""{ "token": "{{token}}" }""").Status);
        }

        line.Token = foreign;
        Assert.Equal(HttpStatusCode.Forbidden, line.Post("/record", get).Status);

        line.Token = own;
        Assert.Equal(HttpStatusCode.OK, line.Post("/record", get).Status);
        line.Now += TimeSpan.FromDays(31);
        Assert.Equal(HttpStatusCode.Unauthorized, line.Post("/record", get).Status);
        line.Token = (string)line.Post("/refresh_token", $$"""{ "token": "{{own}}" }""").Body["token"]!;
        Assert.Equal(HttpStatusCode.OK, line.Post("/record", get).Status);
    });

    [Fact]
    public void BadRequestsAreRefusedAndChangeNothing() => Isolated.Run(() =>
    {
        var line = new Line();
        line.Update("""{ "frytide-DBGameRecord": { "gem": 7 } }""");
        (string Path, string Json)[] requests =
        [
            ("/record", "not json"),
            ("/record", "[1]"),
            ("/record", new string('[', 10_000)),
            ("/record", """{ "playerId": "ann", "method": "drop" }"""),
            ("/record", """{ "playerId": "ann", "tables": "all", "method": "delete" }"""),
            ("/record", """{ "playerId": "ann", "tables": ["frytide-DBGameRecord", "../../x"], "method": "delete" }"""),
            ("/record", """{ "playerId": "ann", "tables": ["frytide-x'; DROP TABLE records;--"], "method": "get" }"""),
            ("/record", """{ "playerId": "ann", "update_items": { "frytide-DBGameRecord": { "gem": 0 }, "x": {} }, "method": "update" }"""),
            ("/record", """{ "table": "frytide-account", "key": "gem", "key_val": "0", "method": "query" }"""),
            ("/login", """{ "deviceId": "stranger", "autoCreate": false }"""),
            ("/login", """{ "deviceId": { "a": 1 }, "autoCreate": true }"""),
            ("/login", """{ "deviceId": "a", "playerId": "ann", "autoCreate": true }"""),
            ("/../secret", "{}"),
        ];
        byte[][] bodies = [[], new byte[48], [.. Enumerable.Repeat((byte)1, 48)], new byte[LocalGameService.LargestRequest + 1]];

        Assert.All(requests, request => Assert.InRange((int)line.Post(request.Path, request.Json).Status, 400, 499));
        Assert.All(bodies, body => Assert.InRange((int)line.Post("/record", body).Status, 400, 499));
        Assert.Equal(7, (int?)line.Service.ReadRecord("ann", "DBGameRecord")!["gem"]);
    });

    [Fact]
    public void AnUpdateMergesTopLevelFieldsAndCannotTakeWhatIsNotThePlayers() => Isolated.Run(() =>
    {
        var line = new Line();
        line.Post("/login", """{ "facebookId": "bobs", "autoCreate": true }""");
        line.Update("""{ "frytide-DBTask": { "kept": 1, "gone": 2, "nested": { "a": 1 } } }""");

        JToken result = line.Update("""
            { "frytide-DBTask": { "gone": null, "nested": { "b": 2 } }, "frytide-account": { "facebookId": "bobs" }, "frytide-Restore": {} }
            """);

        Assert.Equal([true, false, false], result.Values().Select(stored => (bool)stored));
        JObject record = line.Service.ReadRecord("ann", "DBTask")!;
        Assert.Equal((1, false), ((int)record["kept"]!, record.ContainsKey("gone")));
        Assert.True(JToken.DeepEquals(JObject.Parse("""{ "b": 2 }"""), record["nested"]));
    });

    [Fact]
    public void EveryLogRecordIsAcknowledged() => Isolated.Run(() =>
    {
        var line = new Line();
        JObject reply = line.Post("/logs", """{ "stream": "play", "records": ["a", "b"], "method": "put_records" }""").Body;

        Assert.Equal([0, 1], reply["successRecords"]!.Values<int>());
        Assert.Equal(["a", "b"], line.Service.ReadLogs("play"));
    });

    /// <summary>A fresh service, with the player "ann" logged in.</summary>
    private sealed class Line
    {
        private static readonly byte[] Key = new byte[16];

        public Line() => Token = LogIn("ann");

        public LocalGameService Service { get; } = new(TempFolder.Create(), Key);
        public DateTime Now { get; set; } = HeadlessHost.DefaultStart;
        public string Token { get; set; } = "";

        public string LogIn(string playerId) =>
            (string)Post("/login", $$"""{ "playerId": "{{playerId}}", "autoCreate": true }""").Body["token"]!;

        public JToken Update(string items) =>
            Post("/record", $$"""{ "playerId": "ann", "update_items": {{items}}, "method": "update" }""").Body["result"]!;

        public (HttpStatusCode Status, JObject Body) Post(string path, string json) => Post(path, ServiceWire.Seal(json, Key));

        public (HttpStatusCode Status, JObject Body) Post(string path, byte[] body)
        {
            ServiceReply reply = Service.Handle(new ServiceRequest(path, Token, body, Now));
            return (reply.Status, JObject.Parse(ServiceWire.Open(Convert.FromBase64String(reply.Text), Key)!));
        }
    }
}
