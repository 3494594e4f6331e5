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
            $"[{(BoostsProperty.Read(used.Key) is { } row ? PanelTexts.Kitchen(row.dis_name_key) : used.Key)}x{used.Value}] ");
        string[] texts =
        [
            $"Guests served: {result.totalServedCustomers}",
            $"Tips earned: {result.earnedTips}",
            $"Combo bonus: {result.comboCoin}",
            $"Income less the combo bonus: {result.netincome}",
            $"Combo dishes: {result.comboDishes}",
            $"Score: {revenue}  Failures: {result.failedCount}  Boosters: {string.Concat(boosters)}",
            $"Dishes: {result.collectedAnyCount}",
            $"Likes: {result.likeCount}",
        ];
        foreach (var (field, text) in fields.Zip(texts))
        {
            field.Visible = QuillfenCommands.TESTER_FOR_GAME;
            field.Text = text;
        }
    }
}
