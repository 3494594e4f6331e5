using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Character;

/// <summary>Every screen that shows the heroine still shows her as the player has just dressed her.</summary>
public class HeroinePicturesTests
{
    private static readonly Color Violet = Color.Parse("#9B7BE0");

    [Fact]
    public void AfterDressUpThePopUpsTheLoadingScreenAndTheCardBeforeALevelShowHerNewHair() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var dressUp = DressUpScreenTests.OpenDressUp(host);
        host.Tap(dressUp.View.featureList.GetChild("hair")!);
        host.Tap(dressUp.View.colorList.GetChildAt(6));
        Assert.Equal(Violet, (Color)CharConfig.Instance.HairColor);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Fashion>();
        host.WaitForHub();

        // As the lobby's queue brings them: the rate-me pop-up after a won level, and the naming dialog.
        AssertShowsHer(Opened<UI_RateMe>(host), "rate-me");
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_RateMe>();
        AssertShowsHer(Opened<UI_EditTheName>(host), "naming");
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_EditTheName>();

        // The restaurant loads again, as after a login, under the loading screen.
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1);
        AssertShowsHer(host.WaitFor<UI_FullScreenLoading>(), "loading");
        host.WaitUntilClosed<UI_FullScreenLoading>();

        host.WaitForHub();
        host.TapWhenReady("Main/Play");
        host.WaitFor<UI_GameBegins>();
        host.TapWhenReady("GameBegins/Play");
        AssertShowsHer(host.WaitFor<UI_ReadyPanel>(), "ready");
    });

    private static UIBase Opened<T>(HeadlessHost host)
        where T : UIBase
    {
        BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(T)), immediatelyCheck: true);
        var screen = host.WaitFor<T>();
        host.StepSeconds(1.5);
        return screen;
    }

    /// <summary>Her hair's own colour shows only where the screen draws her picture: no drawn stand-in wears it.</summary>
    private static void AssertShowsHer(UIBase screen, string name)
    {
        int violet = screen.UiComponent.RenderToTexture().ReadPixels().Count(IsViolet);
        Assert.True(violet > 200, $"The {name} screen shows {violet} pixels of her violet hair.");

        static bool IsViolet(Color pixel) =>
            pixel.A > 0.99f && MathF.Abs(pixel.R - Violet.R) + MathF.Abs(pixel.G - Violet.G) + MathF.Abs(pixel.B - Violet.B) < 0.03f;
    }
}
