/*
 * Checks how FoodTruckHelper picks the active round from the remote list of trucks, and how it
 * pays the extra rewards that a golden ticket unlocks. Four of the tests push a list through
 * Serve, which takes it by the remote configuration as in play; the last fills the reward table
 * directly and needs no round. State passes through the game's static models and singletons, so a
 * test lays down stored progress, settings and rewards before the call that reads them.
 */
using Frytide.Local.StandIns;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Modes;

public sealed class FoodTruckTests
{
    // The game clock starts at noon UTC on 10 March 2027.
    private const string Rounds = """
        [{ "Id": 7, "StyleIndex": 1, "Trucks": [
            { "TruckId": 10001, "StyleIndex": 0, "StartTime": "2027-03-01 00:00:00", "EndTime": "2027-03-10 15:00:00", "MinVersion": "" },
            { "TruckId": 10002, "StyleIndex": 1, "StartTime": "2027-03-01 00:00:00", "EndTime": "2027-03-20 00:00:00", "MinVersion": "99.0.0" },
            { "TruckId": 10003, "StyleIndex": 2, "StartTime": "2027-04-01 00:00:00", "EndTime": "2027-05-01 00:00:00", "MinVersion": "" },
            { "TruckId": 10004, "StyleIndex": 0, "StartTime": "soon", "EndTime": "2027-05-01 00:00:00", "MinVersion": "" }]},
         { "Id": 8, "StyleIndex": 0, "Trucks": [
            { "TruckId": 10005, "StyleIndex": 0, "StartTime": "2027-03-01 00:00:00", "EndTime": "2027-06-01 00:00:00", "MinVersion": "" }]}]
        """;

    private static void Serve(HeadlessHost host, string foodTrucks)
    {
        // The list goes in as one JSON string under food_trucks, not as a nested array. The file
        // must be written before the fetch, and the check must wait for the fetch to end, or it
        // would work from the configuration before it.
        File.WriteAllText(Path.Combine(App.DataPath, LocalRemoteConfig.FileName), new JObject { ["food_trucks"] = foodTrucks }.ToString());
        QFRemoteConfigFirebase.Inst.FetchConfig();
        host.StepUntil(QFRemoteConfigFirebase.Inst.IsConfigFetched, 10, "the remote configuration");
        host.Await(FoodTruckHelper.CheckRemoteFoodTruckConfig());
    }

    [Fact]
    public void TheRoundAndItsTrucksAreReadInUtcAndANewRoundResetsProgress() => Isolated.Run(() =>
    {
        // Eight hours east of UTC it is already 20:00 on the device, but the first truck closes at 15:00 UTC.
        var host = BootedGame.Start(utcOffsetHours: 8);
        // Progress left from round 3 has to be in place before round 7 is served, since the change
        // of round id is what clears it.
        var progress = DBGameRecord.Model.TruckData;
        progress.RoundId = 3;
        progress.PurchasedItems.Add(10001);
        progress.PlayLevelIds[10001] = 5;
        progress.CompleteTrucks.Add(10009);
        Serve(host, Rounds);

        var round = FoodTruckHelper.GetActiveTruckConfig();
        Assert.Equal(7, round?.Id);
        // State 0 is open and 1 is not available yet: 10002 asks for version 99.0.0 and 10003
        // starts in April. State 2 is 10004, whose start "soon" is no date; it must not spoil the
        // rest of the round.
        Assert.Equal([0, 1, 1, 2], round!.Trucks.Select(FoodTruckHelper.CheckFoodTruckClauseState));
        // The round's span is drawn from its trucks: the earliest start is 1 March, the latest end
        // 1 May.
        Assert.Equal(new DateTime(2027, 3, 1), round.StartTime);
        Assert.Equal(new DateTime(2027, 5, 1), round.EndTime);
        // The helper's end is that of the open truck, on 10 March, and not the round's own end in
        // May.
        Assert.Equal(UTCTimeStamp.GetTimeStamp(new DateTime(2027, 3, 10, 15, 0, 0)), FoodTruckHelper.EndTime);
        Assert.Equal(10001, LocalSettings.Model.ActiveTruckId);

        Assert.Equal(7, progress.RoundId);
        Assert.Empty(progress.PurchasedItems);
        Assert.Empty(progress.PlayLevelIds);
        // Completed trucks outlive the reset, even one such as 10009 that the served list does not
        // name.
        Assert.True(FoodTruckHelper.IsCompletedTruck(10009));
        Assert.Equal(10001, FoodTruckHelper.CurrentTicketTruckId());

        // Once the first truck closes, the first round has no open truck left and the second one runs.
        host.Clock.Advance(3 * 3600);
        // Noon plus three hours is 15:00, when 10001 closes. 10002 to 10004 are still unavailable,
        // so round 7 drops out, while 10005 of round 8 is open from 1 March to 1 June.
        host.Step(2);
        FoodTruckHelper.CheckActiveTruckAchievement();
        Assert.Equal(8, FoodTruckHelper.GetActiveTruckConfig()?.Id);
    });

    [Fact]
    public void AListThatWasDroppedIsReadAgainWhenItComesBack() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        Serve(host, Rounds);
        Assert.NotNull(FoodTruckHelper.GetActiveTruckConfig());

        Serve(host, "[]");
        Assert.Null(FoodTruckHelper.GetActiveTruckConfig());

        // This is the same text as in the first call, so a reader that skips a list it has already
        // seen would leave the round null here.
        Serve(host, Rounds);
        Assert.Equal(7, FoodTruckHelper.GetActiveTruckConfig()?.Id);
    });

    [Fact]
    public void TheStoredTruckStaysActiveWhileItIsOpen() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // Without the version demand both 10001 and 10002 are open, so only the stored id decides
        // between them. The suit flag must survive as well, as it would not if the truck were
        // chosen anew.
        LocalSettings.Model.ActiveTruckId = 10001;
        LocalSettings.Model.IsSuitReplace = true;
        Serve(host, Rounds.Replace("\"99.0.0\"", "\"\""));

        FoodTruckHelper.TryDownloadFoodTruckResources();
        Assert.Equal(10001, LocalSettings.Model.ActiveTruckId);
        Assert.True(LocalSettings.Model.IsSuitReplace);
    });

    [Fact]
    public void ATicketPaysTheExtrasOfThePlayedLevelsAtOnceToTheTruckOnOffer() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        Serve(host, Rounds.Replace("\"99.0.0\"", "\"\""));
        TruckRewardDataManager.Inst.AddTruckReward(10002, [
            Level(1, ("cloth", "Teyla031", 1), ("res", "101", 5)),
            Level(2, ("res", "100", 300)),
            Level(3, ("res", "103", 20)),
            Level(4, ("res", "101", 99)),
        ]);
        // The current restaurant is deliberately another truck than the one on offer: the grant
        // has to follow OfferTicket, not this id.
        DBGameRecord.Model.cur_act_rest_id = 10001;
        DBGameRecord.Model.TruckOpenLevelId(10002, 4);
        // Balances are taken before the grant, so the checks measure only what it adds. Gems rise
        // by the 5 of level 1; counting the open level 4 too would make it 104.
        var (gems, vouchers) = (PlayerManager.Inst.Gem, PlayerManager.Inst.Voucher);

        FoodTruckHelper.OfferTicket(10002);
        Assert.Equal(10002, FoodTruckHelper.GrantGoldenTicket());

        // Granted and recorded before any dialog closes: levels 1 to 3, not the open level 4.
        Assert.True(FoodTruckHelper.IsTicketPurchased(10002));
        Assert.False(FoodTruckHelper.IsTicketPurchased(10001));
        Assert.Equal(gems + 5, PlayerManager.Inst.Gem);
        Assert.Equal(vouchers + 20, PlayerManager.Inst.Voucher);
        Assert.Contains("Teyla031", DBCharFormData.Model.OwnSuits);

        int heard = 0;
        // The listener must be in place before BuyGoldenTicketSuccess, which announces the
        // purchase and then shows the suit that was already granted above.
        QFEventManager.GetInstance().AddEventListener(FoodTruckBuyGoldenTicket.EVENT_ID, e => heard = ((FoodTruckBuyGoldenTicket)e!).TruckId);
        FoodTruckHelper.BuyGoldenTicketSuccess(10002);
        Assert.Equal(10002, heard);
        host.StepUntil(() => UIKit.Inst.Find<UI_PopRewardFashion>() is not null, 10, "the suit to be shown");
    });

    [Fact]
    public void AnOwnedSuitIsPaidAsVouchersAndASuitAloneIsStillGiven() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        TruckRewardDataManager.Inst.AddTruckReward(10001, [Level(1, ("cloth", "Teyla032", 1))]);

        // The suit's name comes back through the out parameter and not in the dictionary, so an
        // empty dictionary does not mean that there is nothing to give.
        var alone = FoodTruckHelper.GetLevelsReward(10001, 1, out string suit);
        Assert.Empty(alone);
        Assert.Equal("Teyla032", suit);
        FoodTruckHelper.PopPlayedReward(10001, 1);
        Assert.Contains("Teyla032", DBCharFormData.Model.OwnSuits);

        // The suit is now owned and the active truck is marked for replacement, so the same call
        // on the same row returns no suit name but 1000 of resource 103, the vouchers.
        LocalSettings.Model.ActiveTruckId = 10001;
        LocalSettings.Model.IsSuitReplace = true;
        var replaced = FoodTruckHelper.GetLevelsReward(10001, 1, out suit);
        Assert.Equal("", suit);
        Assert.Equal(1000, replaced[103]);
    });

    private static TruckRewardProperty Level(int id, params (string Type, string Id, int Num)[] extras) =>
        new() { Id = id, AdditionRewards = [.. extras.Select(e => new FoodTruckReward(e.Type, e.Id, e.Num))] };
}
