/*
 * Checks which remotely configured clothing bags are offered. The test writes a configuration
 * file, fetches it, lets the helper examine it and asks for the current bag; each step needs the
 * one before it to be finished.
 */
using Frytide.Local.StandIns;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Progression;

public sealed class ClothingBagTests
{
    // The game clock starts at noon UTC on 10 March 2027.
    [Theory]
    [InlineData(1, "50001", "2027-03-20 00:00:00", true)]
    [InlineData(1, "99999", "2027-03-20 00:00:00", false)]
    [InlineData(1, "no id", "2027-03-20 00:00:00", false)]
    [InlineData(2, "no id", "2027-03-20 00:00:00", true)]
    [InlineData(1, "50001", "2027-03-10 12:00:00", false)]
    public void ABagRunsOnlyWithGiftsThatExistAndUntilItsEnd(int giftType, string giftKey, string end, bool runs) => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // Only the first clause varies, and a bad gift there turns down the whole bag. A gift of
        // type 1 needs a key that exists, while type 2 passes with "no id".
        string bags = $$"""
            [{ "ID": 4, "StartTime": "2027-03-01 00:00:00", "EndTime": "{{end}}",
               "Clause1": { "Price": 80, "ClothingKey": "Teyla052", "GiftType": {{giftType}}, "GiftKey": "{{giftKey}}", "GiftQuantity": 3 },
               "Clause2": { "Price": 120, "ClothingKey": "Teyla061", "GiftType": 1, "GiftKey": "50002", "GiftQuantity": 5 },
               "Clause3": { "Price": 60, "ClothingKey": "Teyla053", "GiftType": 2, "GiftKey": "", "GiftQuantity": 0 } }]
            """;
        // The list goes in as a string value, so it is JSON text inside JSON.
        File.WriteAllText(Path.Combine(App.DataPath, LocalRemoteConfig.FileName), new JObject { ["clothingBag"] = bags }.ToString());
        QFRemoteConfigFirebase.Inst.FetchConfig();
        host.StepUntil(QFRemoteConfigFirebase.Inst.IsConfigFetched, 10, "the remote configuration");
        ClothingBagHelper.CheckRemoteClothingBagConfig();

        Assert.Equal(runs, ClothingBagHelper.GetCurrentClothingBagConfig()?.ID == 4);
    });
}
