/*
 * Spins the wheel for several segment counts, from many starting angles, and checks that it comes
 * to rest on the segment its draw callback named. Each combination gets a fresh wheel that idles,
 * spins and is stepped until it reports its stop.
 */
namespace Frytide.Game.Tests.Progression;

public class WheelMotionTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void TheWheelStopsOnTheSegmentThatWasDrawn(int segments)
    {
        // Misses are gathered so that one run shows every failing combination, not just the first.
        var misses = new List<string>();
        for (int drawn = 0; drawn < segments; drawn++)
        {
            // Idle turns of different lengths start the spin from many angles, some close to a segment's edge.
            for (int idleFrames = 0; idleFrames < 400; idleFrames += 7)
            {
                int target = drawn;
                var wheel = new WheelMotion(segments, () => target);
                for (int i = 0; i < idleFrames; i++)
                {
                    wheel.Step();
                }

                wheel.Spin();
                int frames = 0;
                // The cap of 10,000 frames ends the loop for a wheel that never reports a stop;
                // the check below then judges wherever it is.
                while (!wheel.Step() && ++frames < 10_000)
                {
                }

                if (wheel.SegmentUnderPointer != drawn)
                {
                    misses.Add($"drew {drawn} after {idleFrames} idle frames, stopped on {wheel.SegmentUnderPointer}");
                }
            }
        }

        Assert.Empty(misses);
    }
}
