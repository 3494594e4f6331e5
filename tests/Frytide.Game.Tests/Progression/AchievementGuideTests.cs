using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public sealed class AchievementGuideTests
{
    /// <summary>
    /// The guide to the first award points at its button while the list fills the panel: neither he nor his bubble stands over
    /// any row in sight, on the narrowest, the usual and the widest screens, even where he has to shrink to find room.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheGuideToAnAwardStandsOffEveryRowOfTheList(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(10, prepare: () =>
        {
            DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT);
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_ACHIEVEMENT, false);
            ProgressionSteps.SetAchievement(1, 0, 10, TaskFinishTypes.Done);
            ProgressionSteps.SetAchievement(13, 1, 3, TaskFinishTypes.Progressing);
            ProgressionSteps.SetAchievement(2, 0, 2, TaskFinishTypes.Progressing);
        });
        try
        {
            Screen.Resize(width, height);
            var guides = GuideManager.Inst;
            var seen = 0;
            for (int tries = 0; tries < 20 && !(seen > 0 && !guides.GuideState); tries++)
            {
                host.StepSeconds(2);
                if (!guides.GuideState || guides.GuidePanel is not { ShownStep.targetInfo.targetObj: { } target } panel)
                {
                    continue;
                }

                if (UIKit.Inst.Find<UI_Achievement>() is { Active: true } awards && panel.View.tipboard.Visible)
                {
                    host.Screenshot($"achievement-guide-{width}x{height}");
                    var board = panel.View.tipboard;
                    var figure = Tutorial.LaterLessonTests.OnStage(board.c1.SelectedIndex == 0 ? board.host_left : board.host_right);
                    var bubble = Tutorial.LaterLessonTests.OnStage(board.bubble);
                    var list = Tutorial.LaterLessonTests.OnStage(awards.View.AchiList);
                    // What is in sight of each row: the list clips those that it scrolls past its edges.
                    var rows = awards.View.AchiList.Children.Select(Tutorial.LaterLessonTests.OnStage).Where(row => row.Overlaps(list))
                        .Select(row => Rect.FromCorners(Vector2.Max(row.Min, list.Min), Vector2.Min(row.Max, list.Max))).ToList();
                    Assert.True(rows.Count >= 4, $"{rows.Count} rows in sight");
                    foreach (var row in rows)
                    {
                        Assert.False(figure.Overlaps(row), $"At {width}x{height} the guide at {figure} stands over the row at {row}.");
                        Assert.False(bubble.Overlaps(row), $"At {width}x{height} the bubble at {bubble} covers the row at {row}.");
                    }

                    seen++;
                }

                host.Tap(target);
            }

            Assert.Equal(1, seen);
            Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_ACHIEVEMENT));
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });
}
