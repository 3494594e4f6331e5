namespace Frytide.Game.Tests.Tutorial;

/// <summary>How a lesson draws its guide, for the layout checks of every screen that has lessons.</summary>
public static class GuideLooks
{
    /// <summary>
    /// How the guide is drawn on the stage: his figure, his bubble, his height to his height in full, and whether he looks over
    /// the top of his bubble from behind it, his body hidden by it, instead of standing beside it.
    /// </summary>
    public static (Rect Figure, Rect Bubble, float Height, bool Peeks) AsDrawn(Frytide.Game.Views.Common.View_GuidePanel panel)
    {
        var board = panel.tipboard;
        var host = board.c1.SelectedIndex == 0 ? board.host_left : board.host_right;
        var (figure, bubble) = (LaterLessonTests.OnStage(host), LaterLessonTests.OnStage(board.bubble));
        bool peeks = figure.X >= bubble.X - 1 && figure.XMax <= bubble.XMax + 1 && figure.YMax <= bubble.YMax + 1 && figure.Y < bubble.Y;
        return (figure, bubble, figure.Height / host.Height, peeks);
    }

    /// <summary>
    /// The guide of a lesson is one grown man: standing, never under 0.8 of his height, which beside the heroine reads as a boy;
    /// looking over his bubble, at his full height. From step to step he keeps his size, or changes it once where a step has no
    /// room for him, and never grows back to shrink again. Looking over his bubble he shows no more than his head, as large
    /// as the bubble's words allow.
    /// </summary>
    public static void AssertOneGrownMan(List<(float Height, bool Peeks)> looks, string at)
    {
        string seen = string.Join(", ", looks.Select(look => look.Peeks ? $"over the bubble at {look.Height:0.00}" : $"{look.Height:0.00}"));
        Assert.All(looks, look => Assert.True(look.Height >= (look.Peeks ? 0.49f : 0.79f), $"{at} the guide is drawn at {look.Height:0.00} of his height ({seen})."));
        int changes = 0;
        for (int i = 1; i < looks.Count; i++)
        {
            if (Math.Abs(looks[i].Height - looks[i - 1].Height) > 0.01f || looks[i].Peeks != looks[i - 1].Peeks)
            {
                changes++;
            }
        }

        Assert.True(changes <= 1, $"{at} the guide changes his size {changes} times ({seen}).");
    }

    /// <summary>
    /// Whether the guide off the kitchen stands on something, or looks over his bubble: his feet on the screen's bottom edge, on
    /// the top of the frame round what is lit or of one of those panels, or on the bottom edge inside the lit frame.
    /// </summary>
    public static bool StandsOnAnEdge(Frytide.Game.Views.Common.View_GuidePanel panel, IEnumerable<Rect> panels)
    {
        var guide = AsDrawn(panel);
        if (guide.Peeks)
        {
            return true;
        }

        const float Slack = 14;
        var feet = new Vector2(guide.Figure.Center.X, guide.Figure.YMax);
        bool On(float y, float from, float to) => Math.Abs(feet.Y - y) < Slack && feet.X >= from - 1 && feet.X <= to + 1;
        if (On(UiStage.Height, 0, UiStage.Width))
        {
            return true;
        }

        List<Rect> tops = [.. panels];
        if (panel.c2.SelectedIndex == 1)
        {
            var (frame, hole) = (LaterLessonTests.OnStage(panel.bkg.kuang), LaterLessonTests.OnStage(panel.bkg.Mask));
            tops.Add(frame);
            if (On(hole.YMax - (frame.YMax - hole.YMax), hole.X, hole.XMax))
            {
                return true;
            }
        }

        return tops.Exists(top => On(top.Y, top.X, top.XMax));
    }
}
