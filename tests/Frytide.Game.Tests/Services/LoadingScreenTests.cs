/*
 * Drives the full-screen loading view in a booted game, by reporting progress and by moving the
 * clock. One test reads the progress bar between time steps to tell gliding from jumping, and the
 * other asks whether a holiday skin is worn on a given day.
 */
namespace Frytide.Game.Tests.Services;

public class LoadingScreenTests
{
    [Fact]
    public void TheBarGlidesForwardsButJumpsBackAndToTheEnd() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var screen = host.Open<UI_FullScreenLoading>();
        var bar = (UiProgressBar)screen.View.Progress.Component!;

        // The bar glides from zero: after 0.15 seconds it should be near 0.3, half way to 0.6.
        screen.ReportProgress(new TitledProgress(0.6f, "Loading", Localization_UIProperty.Text("TipCommon_3")));
        host.StepSeconds(0.15);
        Assert.InRange(bar.Value, 0.25, 0.35);
        host.Screenshot("loading");

        // 0.2 lies behind the bar and 0.995 is almost the end. Both must show before time moves,
        // and the second reading half a second later proves that no earlier glide pulls the bar
        // away again.
        foreach (var target in new[] { 0.2f, 0.995f })
        {
            screen.ReportProgress(new ValueProgress(target));
            Assert.Equal(target, bar.Value, 3);
            host.StepSeconds(0.5);
            Assert.Equal(target, bar.Value, 3);
        }

        screen.Dispose();
        Assert.Equal((UIStates.Hidden, 0), (screen.UIState, UIKit.Inst.UICount));
    });

    [Fact]
    public void ASkinIsWornBetweenItsDaysInAnyYearEvenAcrossTheNewYear() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // Month and day count, not the year: a range from 2020 is worn in 2031. Both end days
        // belong to it, so 5 January 2032 is worn and 6 January is not. A start that is no date
        // gives false instead of an exception.
        foreach (var (today, start, end, isWorn) in new[]
        {
            ("2031-12-19", "2020-12-20", "2021-01-05", false),
            ("2031-12-20", "2020-12-20", "2021-01-05", true),
            ("2032-01-05", "2020-12-20", "2021-01-05", true),
            ("2032-01-06", "2020-12-20", "2021-01-05", false),
            ("2031-10-31", "2020-10-25", "2020-10-31", true),
            ("2031-11-01", "2020-10-25", "2020-10-31", false),
            ("2031-10-31", "soon", "2020-10-31", false),
        })
        {
            UTCTimeStamp.Inst.SetTime(DateTimeOffset.Parse($"{today}T12:00:00Z", null).ToUnixTimeSeconds());
            host.Step(3);
            Assert.True(isWorn == UI_FullScreenLoading.ShowHolidaySkin(start, end), $"{start} to {end} on {today}");
        }
    });
}
