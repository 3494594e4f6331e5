/*
 * Turns a reward's Count into its label: 25 gives x25, while infinite energy reads Count as
 * seconds, with hours shown from 3600 up.
 */
namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>The amounts under the icons of reward lists.</summary>
public static class RewardText
{
    private const int SecondsPerHour = 3600;

    public static string Amount(RewardInfo reward) => reward.IsInfiniteEnergy ? Duration(reward.Count) : $"x{reward.Count}";

    private static string Duration(int seconds) =>
        TimeUtils.ConvertNumberToTimeString(seconds, seconds < SecondsPerHour ? @"mm\:ss" : @"hh\:mm\:ss");
}
