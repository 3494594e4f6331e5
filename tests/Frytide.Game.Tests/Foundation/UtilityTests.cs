/*
 * Pins the exact results of helpers for text, numbers, settings and locales, then the behaviour of
 * wrapped scene objects and animator callbacks. The helper tests compare plain calls with tables
 * of expected values. The last two build real objects inside an isolated run, and the animator
 * test steps a host to move its state graph along.
 */
namespace Frytide.Game.Tests.Foundation;

public class UtilityTests
{
    [Fact]
    public void PricesVersionsAndTimersAreReadAndWritten()
    {
        // The last separator marks the decimals, so "1.299,50 €" is 1299.5, while "¥120" is
        // expected as 1.2. Text without a price and null both give 0.
        Assert.Equal([1.99m, 1299.5m, 1.2m, 0, 0], new[] { "$1.99", "1.299,50 €", "¥120", "free", null }.Select(QFUtils.ParsePrice));
        // Each part is added after multiplying by ten: 1.10.2 is (1 * 10 + 10) * 10 + 2 = 202.
        // Parts above 9 spill over, so different versions can share an id.
        Assert.Equal([144, 202, 7, 0], new[] { "1.4.4", "1.10.2", "7", "" }.Select(QFUtils.VersionIntId));
        // Seconds are cut, not rounded, and minutes run past 59 instead of turning into hours.
        Assert.Equal(["1:15", "0:05", "0:59", "60:00"], new[] { 75.9f, 5, 59.99f, 3600 }.Select(QFUtils.TimerFormatStr));
        string[] names = ["abcd", "abcde", "厨师长", ""];
        // The limit counts width, with a Chinese character taking two: three of them make 6 and
        // are cut to two. An empty name is replaced by a default, which is cut as well.
        Assert.Equal(["abcd", "abcd...", "厨师...", "frie..."], names.Select(name => QFUtils.GetString(name, 4)));
        Assert.NotEqual(144, QFUtils.VersionIntId(App.Version));
    }

    [Fact]
    public void BigNumbersAreCutNotRounded()
    {
        BigInteger[] numbers = [999, 1000, 4321, 100000, 1000000, BigInteger.Pow(10, 45), BigInteger.Pow(10, 90)];
        Assert.Equal(["999", "1k", "4.321k", "100k", "1M", "1l", "1aa"], numbers.Select(BigIntegerUtils.FormatWithSuffix));
        // Rounding would give 9.877e4; the digits after the third decimal are dropped.
        Assert.Equal("9.876e4", BigIntegerUtils.FormatScientific(98769));
    }

    [Fact]
    public void TheShippedSettingsHaveUsableKeysAndNoAddresses()
    {
        var settings = AppSettings.Load(Path.Combine(HostEnvironment.FindContent(), "..", AppSettings.FileName));
        string[] keys = [settings.SaveCipherKey, settings.BundleCipherKey, settings.ServiceCipherKey, settings.GameLogCipherKey];
        Assert.All(keys, key => Assert.Equal(16, Convert.FromBase64String(key).Length));
        var addresses = typeof(AppSettings).GetProperties().Where(property => property.Name.EndsWith("Url")).ToList();
        // Without this, the check below would pass on an empty list if the properties were
        // renamed.
        Assert.NotEmpty(addresses);
        Assert.All(addresses, address => Assert.Equal("", address.GetValue(settings)));
    }

    /// <summary>
    /// The script outweighs the region, so zh-Hans-HK is simplified Chinese. Underscores and
    /// encoding suffixes are accepted, and a language the game lacks, or no locale, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("zh", "zh-cn")]
    [InlineData("zh-Hans-HK", "zh-cn")]
    [InlineData("zh_TW.UTF-8", "zh-tw")]
    [InlineData("ja-JP", "jp")]
    [InlineData("hi-IN", "hi")]
    [InlineData("nl-NL", "en")]
    [InlineData("", "en")]
    public void ALocalePicksItsLanguage(string locale, string code) => Assert.Same((Language)code, GameConfig.FromLocale(locale));

    [Fact]
    public void AWrappedObjectTurnsAndReparents() => Isolated.Run(() =>
    {
        var parent = new EngineObject("parent") { Position = new Vector3(3, 4, 0) };
        // Initialisers run in the order written, so the position is set before the parent;
        // attaching must then put the child exactly on its parent.
        var child = new EngineObject("child") { Position = Vector3.One, Parent = parent };
        Assert.Equal(parent.Position, child.Position);
        Assert.True(parent.Find("child")!.Equals(child.SceneObject));

        child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.Equal(90, child.EulerAngles.Z, 0.01f);
        // A quarter turn about Z swings the right-hand axis from X to Y.
        Assert.Equal(1, child.Right.Y, 0.001f);
        child.LookAt(child.Position + Vector3.UnitX);
        Assert.Equal(90, child.EulerAngles.Y, 0.01f);

        var visible = child.AddComponent<VisibleController>();
        visible.Hide = true;
        visible.Show = true;
        Assert.True(child.Active);
        visible.Show = false;
        Assert.False(child.Active);
    });

    [Fact]
    public void AnimatorCallbacksFollowStatesByName() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var backToIdle = new StateLink("Idle") { AfterClip = true };
        var graph = new StateGraph(new StateLayer(
            "Base",
            new GraphState("Idle", new StateClip(1, Loop: true), new StateLink("CookSlow") { Trigger = "cook" }),
            new GraphState("CookFast", new StateClip(0.5f), backToIdle),
            new GraphState("CookSlow", new StateClip(2), backToIdle)));
        var control = new SceneObject().AddComponent<AnimatorControl>();
        control.ReplaceController(CommonStateMachineBehaviour.AttachTo(graph));
        List<string> entered = [];
        // The pattern keeps Idle out of the list, although the graph returns to it after each
        // clip.
        control.SetEvent(AnimatorEventType.Enter, (sender, state, _) => entered.Add(sender!.HashToName(state.Hash)), "Cook*");
        Assert.Equal("", control.PlayingAnimation);
        host.Step();

        // Two waits on the same half-second clip must both stay open at 0.4 seconds and both be
        // done at 0.6.
        Task[] waits = [control.PlayAsync("CookFast"), control.PlayAsync("CookFast")];
        host.StepSeconds(0.4);
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);
        host.StepSeconds(0.2);
        Assert.All(waits, wait => Assert.True(wait.IsCompleted));

        control.SetTrigger("cook");
        // CookSlow lasts 2 seconds, so 3 leave time to return to Idle, which loops.
        host.StepSeconds(3);
        Assert.Equal(["CookFast", "CookSlow"], entered);
        Assert.Equal("Idle", control.PlayingAnimation);
    });
}
