namespace Frytide.Game.Tests.DevTools;

public class CommandTests
{
    [Fact]
    public void GrantsLevelsAndSuitsChangeTheRecords() => Isolated.Run(() =>
    {
        BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/role/fashionsuit.rows/test.json", "{ \"5\": { \"Key\": \"Teyla005\", \"SkePath\": \"group_Teyla000/teyla000_skeletondata\" } }")));
        int gems = PlayerManager.Inst.Gem;
        int restId = PlayerManager.Inst.CurRestId;

        Assert.True(CommandTable.Execute("gem"));
        Assert.True(CommandTable.Execute("level 121"));
        Assert.True(CommandTable.Execute("addsuit 5"));
        Assert.True(CommandTable.Execute("rmsuit 999"));

        Assert.Equal(gems + 50, PlayerManager.Inst.Gem);
        Assert.Equal(121, DBGameRecord.Model.GetOpenLevelId(restId));
        Assert.True(DBGameRecord.Model.IsRestaurantUnlocked(restId + 1));
        Assert.Equal(Math.Min(restId + 1, GameDef.MAX_DESIGN_REST_ID), DBGameRecord.Model.max_rest_id);
        Assert.Contains("Teyla005", DBCharFormData.Model.OwnSuits);
    });

    [Fact]
    public void FlagsAreSetForThisRunAndWrongLinesCallNothing() => Isolated.Run(() =>
    {
        BootedGame.Start();
        int gems = PlayerManager.Inst.Gem;

        Assert.True(CommandTable.Execute("tester"));
        Assert.True(CommandTable.Execute("skipad true"));
        Assert.True(CommandTable.Execute("Lan EN"));
        Assert.False(CommandTable.Execute("gem many"));
        Assert.False(CommandTable.Execute("gems 5"));
        Assert.False(CommandTable.Execute("gem 1 2"));

        Assert.Equal((true, true, true), (QuillfenCommands.TESTER_FOR_GAME, QuillfenCommands.SKIP_ADS, LocalSettings.Model.TesterShow));
        Assert.Null(LocalSettings.Model.DefaultLan);
        Assert.Equal(gems, PlayerManager.Inst.Gem);
    });

    [Fact]
    public void PassLevelWinsTheRunningLevel() => Isolated.Run(() =>
    {
        var kitchen = new Kitchen.TestKitchen("first_arrivals: [0]");
        kitchen.Run(1);

        Assert.True(CommandTable.Execute("passlevel"));
        Assert.True(kitchen.Play.IsGameOver);
        Assert.True(kitchen.Result.isLevelComplete);
    });
}
