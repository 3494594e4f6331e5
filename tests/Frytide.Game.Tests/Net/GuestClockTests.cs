using System.Reflection;

namespace Frytide.Game.Tests.Net;

public sealed class GuestClockTests
{
    private const float Delay = 0.1f;

    [Fact]
    public void AGuestsClockRunsOnThroughNewsHeldUpAndStandsWhileItsLevelIsPaused() => Isolated.Run(() =>
    {
        var loop = new HeadlessHost(TempFolder.Create());
        var game = new SceneObject().AddComponent<NWMatchGame>();
        game.InitMatch(GameRole.GameRoleWaitress, new LevelData { total = 150 });
        var heard = (SharedValue<float>)typeof(NWMatchGame).GetField("_gamePlayTime", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(game)!;

        // The server's clock runs with the wall and reaches the guest 0.1 s late, but for a second's hold-up whose news then
        // trickles in over half a second, and then comes all at once; later the match pauses for a second, the guest's level too.
        float last = 0, largestStep = 0, pausedAt = 0;
        for (int frame = 1; frame <= 600; frame++)
        {
            loop.Step();
            float server = (Math.Min(frame, 400) + Math.Max(0, frame - 460)) / 60f - Delay;
            if (frame is <= 200 or > 300)
                heard.Value = server;
            else if (frame > 260 && frame % 10 == 0)
                heard.Value = 200 / 60f + ((frame - 260) / 60f / 4);

            Time.Scale = frame is > 400 and <= 460 ? 0 : 1;
            float clock = game.GamePlayTime;
            if (frame == 401)
                pausedAt = clock;
            if (frame == 460)
                Assert.InRange(clock - pausedAt, 0, 0.02f);
            if (frame is <= 400 or > 461)
                largestStep = Math.Max(largestStep, clock - last);
            last = clock;
        }

        Assert.InRange(largestStep, 0, 0.04f);
        Assert.InRange(last, heard.Value, heard.Value + 0.02f);
    });
}
