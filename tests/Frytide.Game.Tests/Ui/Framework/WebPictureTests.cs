/*
 * Checks how the picture loader treats addresses on the web and assets that arrive late.
 * PictureServer takes the place of the network: it refuses while it is down, and counts the
 * requests it answers once it is up. The tests set an address, step the game until the sprite
 * changes, and look at what was fetched and where it was kept.
 */
using System.Net;

namespace Frytide.Game.Tests.Ui.Framework;

public class WebPictureTests
{
    private const string Portraits = "https://portraits.example/";

    /// <summary>
    /// Cases two and three carry ".." where a portrait's id belongs, and their file still has to
    /// land in the portraits' folder. The last address lies outside the portraits' base, so its
    /// file is expected under "Network/" alone.
    /// </summary>
    [Theory]
    [InlineData(Portraits + "1234/picture", "Network/Facebook/1234")]
    [InlineData(Portraits + "..\\..\\uo/picture", "Network/Facebook/")]
    [InlineData(Portraits + "../picture", "Network/Facebook/")]
    [InlineData("https://elsewhere.example/a.png", "Network/")]
    public void APictureIsFetchedOnceAndKeptInsideTheDataFolder(string url, string cachedAt) => Isolated.Run(() =>
    {
        var host = BootedGame.Start(beforeBoot: () => AppSettings.Current = AppSettings.Current with { SocialPictureUrl = Portraits });
        var server = new PictureServer(Texture.White.EncodePng());
        WebPictures.Client = new HttpClient(server);

        var loader = new XUILoader { DefaultUrl = "ui://Common/gem", Url = url };
        // The server is still down here, so the loader has to fall back on its default picture.
        host.Step(10);
        Assert.Same(UiPackage.GetSprite("ui://Common/gem"), loader.Sprite);

        server.IsUp = true;
        for (var i = 0; i < 2; i++)
        {
            // Passing through null makes the same address a change again. The second round must be
            // served from the kept copy, since the server's count has to stay at 1.
            loader.Url = null;
            loader.Url = url;
            host.StepUntil(() => loader.Sprite?.Size == Texture.White.Size);
        }

        Assert.Equal(1, server.Served);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(App.DataPath, "Network"), "*", SearchOption.AllDirectories));
        Assert.StartsWith(cachedAt, Path.GetRelativePath(App.DataPath, file).Replace('\\', '/'));
    });

    [Fact]
    public void ALateAssetDoesNotReplaceANewerPicture() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var loader = new XUILoader { Url = "Art/Food/dish-burger" };
        // The same asset in another case, dropped for a new picture before the first could arrive.
        // When it does arrive, the newer picture must stay.
        var reused = new XUILoader { Url = "art/food/dish-burger" };
        reused.Url = "ui://Common/gem";
        host.StepUntil(() => loader.Sprite is not null);
        host.Step(5);
        Assert.Same(UiPackage.GetSprite("ui://Common/gem"), reused.Sprite);
    });

    private sealed class PictureServer(byte[] picture) : HttpMessageHandler
    {
        public bool IsUp { get; set; }

        public int Served { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Refused requests are not counted, so the failed first attempt does not spoil the
            // expected count of 1.
            Served += IsUp ? 1 : 0;
            var status = IsUp ? HttpStatusCode.OK : HttpStatusCode.ServiceUnavailable;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(picture) });
        }
    }
}
