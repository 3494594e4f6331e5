namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>Keeps a centred row of rewards inside its list, however many there are.</summary>
internal static class RewardRow
{
    public static void FitRow(this UiList list)
    {
        float needed = list.Children.Sum(item => item.Width);
        list.Scale = new Vector2(needed > list.Width ? list.Width / needed : 1);
    }
}
