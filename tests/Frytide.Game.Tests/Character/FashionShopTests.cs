/*
 * Checks which suits FashionManager puts on sale, day by day, and what it stores in
 * DBCharFormData. A new player sees the three presents until a claim is recorded; after that
 * RefreshOnSaleSuits picks from tiers three, two and one. The tests call it directly for each new
 * day instead of moving the clock. Owned, forbidden and already shown suits shape the pick, and
 * the record of shown suits starts over when a cycle runs out.
 */
namespace Frytide.Game.Tests.Character;

public class FashionShopTests
{
    [Fact]
    public void ANewPlayerIsOfferedThePresentsUntilOneIsClaimed() => Isolated.Run(() =>
    {
        BootedGame.Start();
        Assert.Equal(["Teyla031", "Teyla032", "Teyla033"], FashionManager.Inst.OnSaleList);
        // A reset time of -1 means no daily change is scheduled while the presents are on offer.
        Assert.Equal(-1, DBCharFormData.Model.OnSaleSuitsResetTime);
    });

    [Fact]
    public void EachDayBringsOneSuitOfTiersThreeTwoAndOneUntilAllHaveBeenShown() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        Assert.Equal(FashionManager.PresentSuitList, FashionManager.Inst.OnSaleList);
        // Recording this action counts as claiming a present, which is what lets the rotation
        // begin.
        DBGameRecord.Model.SetActionTime(ActionDef.ACTION_PRESENT_SUIT1, 1);
        var record = DBCharFormData.Model;
        int refreshes = 0;
        new QFEventListenerHelper().AddEventListener(FashionManager.EVENT_REFRESH_SHOP, _ => refreshes++);

        // Tier 1: 041-043, tier 2: 051-053, tier 3: 061, 062. The presents are free and never rotate in.
        string[][] days =
        [
            ["Teyla061", "Teyla051", "Teyla041"],
            ["Teyla062", "Teyla052", "Teyla042"],
            ["Teyla043", "Teyla053", "Teyla061"],
        ];
        foreach (var expected in days)
        {
            FashionManager.Inst.RefreshOnSaleSuits();
            Assert.Equal(expected, FashionManager.Inst.OnSaleList);
        }

        // By day three just 043 and 053 are unshown. They come first, 061 fills the empty tier-3
        // place, and the shown list restarts with these three instead of growing to nine.
        Assert.Equal(days[2], record.ShowedSuits);
        Assert.Equal(days[2], record.OnSaleSuits);
        Assert.Equal(3, refreshes);
        var tomorrow = TimeUtils.Now.Date.AddDays(1);
        Assert.Equal(TimeUtils.ConvertDateTimeToStamp(tomorrow), record.OnSaleSuitsResetTime);
    });

    [Fact]
    public void OwnedForbiddenAndMissingTiersAreSkipped() => Isolated.Run(() =>
    {
        string folder = TempFolder.Create();
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "fashion_forbidsuits": ["Teyla062"] }""");
        var host = BootedGame.Start(folder);
        // The remote list arrives some time after boot, so refreshing before this wait could still
        // offer Teyla062.
        host.StepUntil(() => !RemoteFashionSuits.Inst.IsValidSuit("Teyla062"), what: "the forbidden suits");
        Assert.Equal(FashionManager.PresentSuitList, FashionManager.Inst.OnSaleList);
        DBGameRecord.Model.SetActionTime(ActionDef.ACTION_PRESENT_SUIT1, 1);
        DBCharFormData.Model.OwnSuits.Add("Teyla061");

        // No tier 3 is left, so the tier-3 pick falls to the first tier-2 suit and the tier-2 pick to the next one.
        FashionManager.Inst.RefreshOnSaleSuits();
        Assert.Equal(["Teyla051", "Teyla052", "Teyla041"], FashionManager.Inst.OnSaleList);

        foreach (var suit in FashionSuitProperty.ReadList())
        {
            DBCharFormData.Model.OwnSuits.Add(suit.Key);
        }

        FashionManager.Inst.RefreshOnSaleSuits();
        Assert.Empty(FashionManager.Inst.OnSaleList);
        // Even with nothing left to sell the next reset is set to midnight, so an empty shop is
        // still looked at again tomorrow.
        Assert.Equal(TimeUtils.ConvertDateTimeToStamp(TimeUtils.Now.Date.AddDays(1)), DBCharFormData.Model.OnSaleSuitsResetTime);
    });

    /// <summary>
    /// Two unshown suits leave one place to fill. With tiers 1 and 3 kept, tier 2 is missing and
    /// gives Teyla051; with two of tier 3 kept, the filler is again Teyla051.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, "Teyla042,Teyla062", "Teyla051")]
    [InlineData(new[] { 3, 3 }, "Teyla061,Teyla062", "Teyla051")]
    public void AShortCycleShowsTheNewSuitsAndFillsTheTiersTheyLeave(int[] unshownTiers, string unshown, string filler) => Isolated.Run(() =>
    {
        BootedGame.Start();
        Assert.Equal(FashionManager.PresentSuitList, FashionManager.Inst.OnSaleList);
        DBGameRecord.Model.SetActionTime(ActionDef.ACTION_PRESENT_SUIT1, 1);
        var keep = unshown.Split(',');
        Assert.Equal(unshownTiers, keep.Select(key => FashionSuitProperty.Read(key)!.Level));
        var record = DBCharFormData.Model;
        // Marks everything but the two kept suits as shown, which puts the shop at the end of a
        // cycle.
        record.ShowedSuits.AddRange(FashionSuitProperty.ReadList().Select(suit => suit.Key).Where(key => !keep.Contains(key)));

        FashionManager.Inst.RefreshOnSaleSuits();
        Assert.Equal([.. keep, filler], FashionManager.Inst.OnSaleList);
        Assert.Equal([.. keep, filler], record.ShowedSuits);
    });

    /// <summary>
    /// Asked for tier 3 among 1, 2 and 4, the pick is 2: lower tiers are tried before higher ones.
    /// An exact match wins whatever its place in the list, and tier 0 climbs to 4. The climb has an
    /// end, as a lone tier 7 yields null.
    /// </summary>
    [Fact]
    public void PickingByTierLooksDownFirstThenUp()
    {
        var (a1, b2, c4) = (Suit("a", 1), Suit("b", 2), Suit("c", 4));
        Assert.Same(b2, FashionManager.PickSuitByLevel([a1, b2, c4], 3));
        Assert.Same(a1, FashionManager.PickSuitByLevel([c4, a1], 1));
        Assert.Same(c4, FashionManager.PickSuitByLevel([c4], 0));
        Assert.Null(FashionManager.PickSuitByLevel([Suit("d", 7)], 3));

        static FashionSuitProperty Suit(string key, int level) => new() { Key = key, Level = level };
    }
}
