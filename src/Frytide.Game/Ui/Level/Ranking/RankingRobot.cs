/*
 * Holds a rival's name, progress and looks as plain data, which the rows, podium and card of the
 * ranking read.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Ui.Level.Ranking;

/// <summary>A made-up rival chef in the ranking.</summary>
public sealed class RankingRobot
{
    public string Name { get; set; } = "";

    public int RestId { get; set; } = 1;

    public int LevelId { get; set; } = 1;

    public int Heart { get; set; }

    public int AppearanceIndex { get; set; } = -1;

    public string SuitKey { get; set; } = "";

    /// <summary>
    /// Made on first read and then kept; left out of the JSON.
    /// </summary>
    [JsonIgnore]
    public CharacterAppearance Appearance => field ??= new CharacterAppearance();

    public void Reset() => (Name, RestId, LevelId, Heart, AppearanceIndex, SuitKey) = ("", 1, 1, 0, -1, "");
}
