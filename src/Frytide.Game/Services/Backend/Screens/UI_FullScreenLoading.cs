using System.Globalization;

namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The loading screen between restaurants and maps, dressed for the season.</summary>
[UIWidget(Depth = UIDeepEnum.UI_LOADINGBASE, Pool = true, IgnoreBack = true, DontDestroyOnLoad = true)]
public sealed class UI_FullScreenLoading : LoadingScreen
{
    private const int BarInset = 21;

    // Dressed for the day as it is built, so that one built ahead of its opening has the pictures of that dress made ahead.
    public UI_FullScreenLoading() => View.c1.SelectedIndex = GetSkinIndex();

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    public static int GetSkinIndex() =>
        LoadingStyleProperty.ReadList().FirstOrDefault(style => ShowHolidaySkin(style.StartTime, style.EndTime))?.StyleIndex ?? 0;

    /// <summary>Whether today, in UTC, lies between two dates of any year. The span may cross the new year.</summary>
    public static bool ShowHolidaySkin(string startTime, string endTime)
    {
        if (!DateTime.TryParse(startTime, CultureInfo.InvariantCulture, out var startDate)
            || !DateTime.TryParse(endTime, CultureInfo.InvariantCulture, out var endDate))
        {
            return false;
        }

        var start = PlaceInYear(startDate);
        var end = PlaceInYear(endDate);
        var today = PlaceInYear(UTCTimeStamp.GetDateTime(localTime: false));
        return start <= end ? today >= start && today <= end : today >= start || today <= end;
    }

    public override void SetProgress(float value)
    {
        base.SetProgress(value);
        Bar.Ornament.X = Bar.bar.X + ((View.Progress.Width - BarInset) * value);
    }

    public override void Dispose()
    {
        ChangeState(UIStates.Hidden);
        base.Dispose();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.c1.SelectedIndex = GetSkinIndex();
        ChangeState(UIStates.Showing);
    }

    private static int PlaceInYear(DateTime date) => (date.Month * 100) + date.Day;
}
