namespace Frytide.Game.Ui.Level.Win;

/// <summary>The figures of a won level, line by line, which only a testers' build shows on the result panels.</summary>
internal static class TesterLines
{
    /// <param name="revenue">The score, which a truck level does not work out.</param>
    /// <param name="fields">The panel's lines for the guests served, tips, combo bonus, income less that bonus, combo dishes,
    /// score, dishes and likes.</param>
    public static void Show(GameResult result, int revenue, UiText[] fields)
    {
        var boosters = result.mTotalUsedBoosters.Select(used =>
            $"[{(BoostsProperty.Read(used.Key) is { } row ? PanelTexts.Kitchen(row.dis_name_key) : used.Key)}{used.Value}次] ");
        string[] texts =
        [
            $"总服务顾客:{result.totalServedCustomers}",
            $"共挣小费:{result.earnedTips}",
            $"连击奖励:{result.comboCoin}",
            $"扣除连击奖励分数:{result.netincome}",
            $"连击盘子数:{result.comboDishes}",
            $"得分:{revenue}  失败:{result.failedCount}次  道具:{string.Concat(boosters)}",
            $"菜品数量:{result.collectedAnyCount}",
            $"集赞数量:{result.likeCount}",
        ];
        foreach (var (field, text) in fields.Zip(texts))
        {
            field.Visible = QuillfenCommands.TESTER_FOR_GAME;
            field.Text = text;
        }
    }
}
