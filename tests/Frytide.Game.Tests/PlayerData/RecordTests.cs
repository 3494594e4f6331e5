/*
 * Checks the in-memory rules of the player's records: comparing with a snapshot, overwriting,
 * loading partial JSON, numbers packed into decimal digits, timed upgrades, achievement repair and
 * price text. Tests of plain records build a DBGameRecord directly, while those that need maps or
 * property tables call BootedGame.Start first. The expected values spell out the stored layout, so
 * a change to a key or a digit's place shows up here.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.PlayerData;

public class RecordTests
{
    [Fact]
    public void TheDifferenceHoldsExactlyWhatChangedSinceTheSnapshot() => Isolated.Run(() =>
    {
        var record = new DBGameRecord { ["Old entry"] = 1L };
        record.SetOpenLevelId(1, 3);
        record.GetUsedDailyTasksForTaskGroupIndex(0).Add(4);
        // The snapshot must hold its own copy of the task list: the list is later changed in
        // place, and a shared one would show no difference.
        record.UpdateSnapshot();
        Assert.True(record.Equals(record.Snapshot!));

        record.gem = 9;
        record.AddWatchedStoryId(1, 2);
        record.GetUsedDailyTasksForTaskGroupIndex(0).Add(5);
        // The entry was set with a space and is removed with an underscore; both spellings reach
        // the same key.
        record["Old_entry"] = null;
        // This key is missing from the expected difference, so setting it does not count as a
        // change.
        record["CharFormData"] = "never stored";

        var difference = record.GetDifference(record.Snapshot);
        Assert.Equal(["gem", "usedDailyTaskCache", "Old_entry", "RestData1"], difference.Keys);
        Assert.Null(difference["Old_entry"]);
        Assert.True(record.IsCriticalChange(new HashSet<string> { "RestData1" }));
        Assert.False(record.IsCriticalChange(new HashSet<string> { "usedDailyTaskCache", "FlushTime" }));
    });

    [Fact]
    public void OverwritingKeepsOwnContainersAndSharesNothingWithTheSource() => Isolated.Run(() =>
    {
        var target = new DBGameRecord { ["Stale"] = 1, GameEnergyInfos = { ["gone"] = new(), ["kept"] = new() } };
        // Held from before the overwrite: reading 7 through it later proves that the existing
        // object was updated, not replaced.
        EnergyInfo kept = target.GameEnergyInfos["kept"];
        var source = new DBGameRecord { GameEnergyInfos = { ["new"] = new(), ["kept"] = new() { CurrentEnergy = 7 } } };
        source.TruckData.AddTruck(10001);

        target.OverwriteWith(source);

        Assert.True(target.Equals(source));
        Assert.Equal(7, kept.CurrentEnergy);
        Assert.Empty(target.ExtKeys);
        // Source and target are equal at this point. Changing only the source must make them
        // differ; a shared container would change on both sides and hide it.
        source.GameEnergyInfos["new"].CurrentEnergy++;
        source.TruckData.AddTruck(10002);
        Assert.Equal(["GameEnergyInfos", "TruckData"], target.GetDifference(source).Keys);
    });

    [Fact]
    public void APartialRecordAppliesWhatFitsAndSkipsTheRest() => Isolated.Run(() =>
    {
        var record = new DBGameRecord();
        record.SetOpenLevelId(1, 3);

        // The text "many" does not fit a number, so gem stays 0 and one error names it. The
        // entries after it are still applied, and the unknown key is not kept.
        record.SetWithJson(JObject.Parse("""{ "gem": "many", "Voucher": 4, "RestData1": { "Level": 9 }, "Unknown": 1 }"""));

        Assert.Equal((0, 4, 9), (record.gem, record.Voucher, record.GetOpenLevelId(1)));
        Assert.Null(record["Unknown"]);
        Assert.Contains("gem", Assert.Single(ErrorSink.Drain()));
    });

    [Fact]
    public void PackedNumbersKeepTheDigitsTheyDoNotChange() => Isolated.Run(() =>
    {
        var record = new DBGameRecord();
        record.SetOpenLevelId(1, 17);
        record.SetTotalLevels(1, 42);
        record.SetAcqRewardStoryNum(1, 2);
        record.SetRestCompleted(1);
        // The open level fills the lower five digits and the total stands above them: 42 x 100000
        // + 17 = 4200017. In State the story number 2 stands in the ten-thousands.
        Assert.Equal((4_200_017u, 20011u), (record.GetRestData(1).Level, record.GetRestData(1).State));
        Assert.Equal(new(1, 17), DBGameRecord.ParseRestaurantLevel(record.GetRestaurantLevel(1)));
        Assert.False(record.IsRestaurantUnlocked(2));

        record.SetGameItemGuide("k");
        Assert.Equal(3, record.IncGameItemCount("k", 3));
        record.SetGameItemUnlock("k");
        // The count is held in hundreds above the two flag digits: 3 x 100 + 11 = 311. Taking 5
        // from 3 stops at 0 and leaves the 11 untouched.
        Assert.Equal(311u, record.GameItems["k"]);
        Assert.Equal(0, record.DecGameItemCount("k", 5));
        Assert.Equal(11u, record.GameItems["k"]);
    });

    [Fact]
    public void APaidUpgradeCountsUntilItsLevelArrives() => Isolated.Run(() =>
    {
        BootedGame.Start();
        DBUpgradeMapBase map = DBUpgradeMapBase.Model(1)!;
        map.SetArrivalState("Oven", 5000, 3);
        map.SetLevel("Oven", 2);
        // With addition set, the value shifts the stored stamp: 5000 - 600 = 4400. Reaching the
        // paid level 3 then clears both the stamp and the arrival level.
        map.SetArrivalTimeStamp("Oven", -600, addition: true);
        Assert.Equal((2, 3, 4400L), (map.GetLevel("Oven"), map.GetPaymentLevel("Oven"), map.GetArrivalStamp("Oven")));

        map.SetLevel("Oven", 3);
        Assert.Equal((0L, 0), (map.GetArrivalStamp("Oven"), map.GetArrivalLev("Oven")));
        Assert.Null(DBUpgradeMapBase.Model(11));
    });

    [Fact]
    public void RepairingAchievementsSparesADailyTaskWithTheSameId() => Isolated.Run(() =>
    {
        BootedGame.Start();
        int firstMapId = AchievementProperty.ReadList().First(row => row.RestaurantId == 1).Id;
        DBTaskBase secondMap = DBTaskBase.GetDB(2)!.Model;
        secondMap.GetAchievementTask(firstMapId, autoCreate: true);
        secondMap.SetNewDailyTask(1, new DBTaskData { TaskID = firstMapId });
        secondMap.SetNewDailyTask(2, new DBTaskData { TaskID = 0 });
        DBTaskBase firstMap = DBTaskBase.GetDB(1)!.Model;
        // The same achievement now exists twice in the first map; the repair drops this copy and
        // leaves the other to be found.
        firstMap["Ach_" + firstMapId] = firstMap.GetAchievementTask(firstMapId, autoCreate: true)!.Clone();

        secondMap.FixAchievement(2);
        firstMap.FixAchievement(1);

        // The misplaced achievement and the daily task with id 0 are gone, while daily task 1
        // stays although its TaskID equals the achievement's.
        Assert.Equal(["Dai_1"], secondMap.ExtKeys);
        Assert.Null(firstMap["Ach_" + firstMapId]);
        Assert.NotNull(firstMap.GetAchievementTask(firstMapId));
    });

    [Theory]
    [InlineData("coin:500,gem:3", 500, 3, 0)]
    [InlineData("coin:500:1,voucher:2,gold:5,gem:x", 0, 0, 2)]
    [InlineData("", 0, 0, 0)]
    public void APriceIsReadFromText(string text, int coin, int gem, int voucher) =>
        Assert.Equal(new Price(gem, coin, voucher), new Price(text));
}
