/*
 * Averages the frame rate over updateInterval of scaled time, reads the memory figures on each
 * update, and draws both as text while OnMemoryGUI is on. OnUpdate fills the strings and Draw only
 * reads them, so the frame rate stays blank until the first interval has run out. The memory
 * figures are refreshed during a pause too.
 */
using System.Globalization;

namespace Frytide.Game.DevTools.Overlays;

/// <summary>Shows the average frame rate and the heap's figures in a box at the top left.</summary>
public sealed class DebuggerDisplay : DebugOverlay<DebuggerDisplay>
{
    private const int MegabyteShift = 20;
    private static readonly Rect Box = new(0, 0, 250, 100);
    private static readonly TextStyle Style = new() { Size = 12, Color = Color.Black };

    private float accum;
    private float frames;
    private float timeleft;
    private float fps;

    [SceneField]
    public bool OnMemoryGUI { get; set; }

    [SceneField]
    public float updateInterval { get; set; } = 0.5f;

    public uint MonoUsedM { get; private set; }

    public uint AllMemory { get; private set; }

    public string sUserMemory { get; private set; } = "";

    public string s { get; private set; } = "";

    public string FPSAAA { get; private set; } = "";

    protected override void OnStart() => timeleft = updateInterval;

    protected override void OnUpdate()
    {
        ReadMemory();

        // In a pause no scaled time passes, and the rate would be 0 / 0.
        if (Time.Delta <= 0)
            return;
        timeleft -= Time.Delta;
        // Dividing the scale by the scaled step gives this frame's real rate: at half speed, 0.5 /
        // 0.01 is 50. The sum is later divided by the number of frames.
        accum += Time.Scale / Time.Delta;
        frames++;
        if (timeleft > 0)
            return;
        fps = accum / frames;
        FPSAAA = "FPS: " + fps.ToString("f2", CultureInfo.InvariantCulture);
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }

    protected override void Draw(Painter painter)
    {
        if (!OnMemoryGUI)
            return;
        painter.FillRect(Box, Color.White);
        painter.DrawText(TextLayout.Of(FPSAAA, Style), new Vector2(10, 10));
        painter.DrawText(TextLayout.Of(s, Style, new TextOptions(Box.Width - 20) { Wrap = true }), new Vector2(10, 44));
    }

    /// <summary>
    /// The shift divides by 1,048,576 and drops the fraction, so 1,572,864 bytes give 1. Negative
    /// input is held at 0 before the cast to uint.
    /// </summary>
    private static uint Megabytes(long bytes) => (uint)(Math.Max(0, bytes) >> MegabyteShift);

    private void ReadMemory()
    {
        var heap = GC.GetGCMemoryInfo();
        long used = GC.GetTotalMemory(false);
        // The committed size dates from the last collection while the used size is current, so
        // this difference can be negative and then shows as 0.
        uint unused = Megabytes(heap.TotalCommittedBytes - used);
        MonoUsedM = Megabytes(used);
        AllMemory = Megabytes(Environment.WorkingSet);
        sUserMemory = $"MonoUsed:{MonoUsedM}M\nAllMemory:{AllMemory}M\nUnUsedReserved:{unused}M\n";
        s = $" MonoHeap:{Megabytes(heap.HeapSizeBytes)}M MonoUsed:{MonoUsedM}M Allocated:{AllMemory}M" +
            $" Reserved:{Megabytes(heap.TotalCommittedBytes)}M UnusedReserved:{unused}M UsedHeap:{Megabytes(heap.HeapSizeBytes - heap.FragmentedBytes)}M";
    }
}
