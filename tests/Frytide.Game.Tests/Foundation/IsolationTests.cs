namespace Frytide.Game.Tests.Foundation;

public class IsolationTests
{
    /// <summary>A copy that stays loaded costs the test process a few hundred megabytes for the rest of the run.</summary>
    [Fact]
    public void A_finished_run_lets_its_copy_of_the_game_unload()
    {
        var copy = Isolated.RunAndLetGo(() =>
        {
            var host = BootedGame.Start(atLogin: true);
            Assert.Equal(host.WaitForPlayButton(), UIKit.Inst.Find<UI_Login>());
            Assert.Contains("\"gem\"", Newtonsoft.Json.JsonConvert.SerializeObject(DBGameRecord.Model));
        });

        for (int i = 0; i < 20 && copy.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(copy.IsAlive, "Something outside the run still holds one of its objects or types.");
    }
}
