/*
 * Checks what the player owns and spends: coins, gems, boosters, energy and open levels, together
 * with the ledger that records them per level. The tests act through PlayerManager and
 * EnergyManager on a booted game, then read the balances, the change events or the ledger's text.
 * Ledger and Player are looked up at each use, so they need BootedGame.Start to have run before.
 */
namespace Frytide.Game.Tests.PlayerData;

public class WalletTests
{
    private static PlayerManager Player => PlayerManager.Inst;
    private static LocalLevelRecordBase Ledger => Player.LocalLevelRecord!.Model;

    [Fact]
    public void APriceIsPaidWholeOrNotAtAll() => Isolated.Run(() =>
    {
        BootedGame.Start();
        Player.GainGameCoin(500, SourceType.Gameplay);
        Player.GainGameGem(3, SourceType.Reward);
        var changes = new List<object?>();
        // The listeners are added after the gains, so the list holds only what spending causes.
        QFEventManager.GetInstance().AddEventListener(PlayerManager.Event_ChangeCoin, changes.Add);
        QFEventManager.GetInstance().AddEventListener(PlayerManager.Event_ChangeGem, changes.Add);

        // The coins would suffice but one gem is missing. Neither balance may move, and no event
        // may be sent.
        Assert.False(Player.Spend(new Price(gem: 4, coin: 500, voucher: 0), ItemType.Energy, 55));
        Assert.Equal((500, 3), (Player.GetCoin(), Player.Gem));
        Assert.True(Player.Spend(new Price(gem: 3, coin: 500, voucher: 0), ItemType.Energy, 55));

        Assert.Equal((0, 0), (Player.GetCoin(), Player.Gem));
        Assert.Equal([-500, -3], changes);
        // The ledger files the coins under the item's id and the gems under the name of its type.
        Assert.Equal(("55:500", "Energy:3"), (Ledger.LastRecord()!.spendCoins, Ledger.LastRecord()!.spendGems));
    });

    /// <summary>The coins that a price lacks are made up with a gem for each thousand begun, on top of the price's own gems.</summary>
    [Theory]
    [InlineData(259, 300, 0, 1)]
    [InlineData(166, 450, 0, 1)]
    [InlineData(0, 1000, 0, 1)]
    [InlineData(0, 1001, 0, 2)]
    [InlineData(2999, 3000, 2, 3)]
    public void TheMissingCoinsCostAGemForEachThousandBegun(int coins, int price, int priceGems, int gems) => Isolated.Run(() =>
    {
        BootedGame.Start();
        Player.GainGameCoin(coins, SourceType.Gameplay);
        // The prompt shows the coins held, not those missing. Holding 2999 of 3000 lacks 1 coin,
        // which costs one gem; with the price's own 2 that makes 3.
        Player.ShowCoinExchangeGemTip(new Price(gem: priceGems, coin: price, voucher: 0), (_, _) => { });
        var prompt = UIKit.Inst.Find<UI_NoCoinTip>()!.View;
        Assert.Equal(($"{coins}", $"{gems}"), (prompt.coinNum.Text, prompt.gemNum.Text));
    });

    [Fact]
    public void TheLedgerFollowsALevelFromTheLobbyToItsResult() => Isolated.Run(() =>
    {
        BootedGame.Start();
        BoostsProperty booster = BoostsProperty.ReadList()[0];
        Player.GainIAP("pack", 4.99f);
        Player.GainBooster(booster.Key, 2, SourceType.Buy);
        // The purchases came before this call, yet the ledger must end with a single record: what
        // was gained in the lobby belongs to the level that follows.
        Ledger.TrackLeveConfig(1, 3, "", "2027-03-10T12:00:00");
        Player.SpendBooster(booster.Key);
        Ledger.TrackLevelResult(new GameResult
        {
            score = 800,
            targetScore = 1000,
            likeCount = 3,
            targetLikeCount = 5,
            faileReasonType = FailedReason.TYPE.LIKE_LESS,
        });

        LevelRecordData record = Assert.Single(Ledger.levels);
        // The payment of 4.99 is kept in whole cents as 499, and the booster under its Id although
        // it was spent by its Key.
        Assert.Equal((3, "100", "pack:499", $"{booster.Id}:1"), (record.levelId, record.energy, record.iapRecord, record.consumeProp));
        // The rate sets the first target's reach against the last target's goal: 800 coins over 5 likes.
        Assert.Equal(("LIKE_LESS:Coin:800/1000,Like:3/5", 16000), (record.playScore, record.CompleteRate));
        Assert.Equal(2, record.RewardsDict()[$"Buy_{booster.Id}"]);
        Assert.Equal(499, DBGameRecord.Model.IapSpendingCents);

        // With no level being played, the next gain opens a second record instead of adding to the
        // finished one.
        Ledger.PlayingLevId = -1;
        Player.GainGameCoin(1, SourceType.LobbyR);
        Assert.Equal(2, Ledger.levels.Count);
    });

    [Fact]
    public void OnlyATrucksOpenLevelMayGoDown() => Isolated.Run(() =>
    {
        BootedGame.Start();
        foreach (int level in new[] { 5, 2 })
        {
            Player.SetLevelWithMode(1, level, RestMode.Restaurant);
            Player.SetLevelWithMode(10001, level, RestMode.FoodTruck);
        }

        // Both were set to 5 and then 2: the restaurant keeps the higher level, the truck takes
        // the later one.
        Assert.Equal((5, 2), (Player.OpenLevel(1), Player.OpenLevelWithMode(10001, RestMode.FoodTruck)));
        Assert.True(PlayerManager.CheckUnlockByLevel(4, 1));
        // A level unlocks something only once it is passed: with level 5 open, 4 counts and 5 does
        // not.
        Assert.False(PlayerManager.CheckUnlockByLevel(5, 1));
    });

    [Fact]
    public void RewardsMayDoubleThePoolAndInfiniteEnergyCostsNothing() => Isolated.Run(() =>
    {
        const EnergyTypes common = EnergyTypes.CommonEnergy;
        var host = BootedGame.Start();
        EnergyManager energy = EnergyManager.Inst;
        energy.AddEnergy(common, 150);
        energy.ConsumeEnergy(common, 20);
        host.StepSeconds(61);
        // The reward stops at 200, twice the pool of 100, and spending 20 leaves 180. The minute
        // that passed adds nothing, as the pool is still more than full.
        Assert.Equal(180, energy.CurrentEnergy(common));

        // 180 - 161 leaves 19, which is too little for a level.
        energy.ConsumeEnergy(common, 161);
        Assert.False(energy.CheckEnergy(EnergyManager.LevelCost, showTips: false));
        energy.AddInfiniteTime(common, 3, "IAP");
        energy.AddInfiniteTime(common, 2, "IAP");
        energy.ConsumeEnergy(common, 20);
        // The two grants add up to 3 + 2 = 5 seconds. While they last the energy reads 100, and
        // the 20 consumed are not taken from it.
        Assert.Equal((100, 5L), (energy.CurrentEnergy(common), energy.GetGameEnergy(common)!.InfiniteRemainTimeStamp));

        host.StepSeconds(6);
        Assert.False(energy.IsInfinite(common));
    });
}
