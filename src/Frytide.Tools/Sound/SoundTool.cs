/*
 * Finds the sounds at or below an address, renders each one, prints a line of measurements from
 * SoundMeter and, given a folder, writes the same samples as a WAV file. The work runs in a
 * HeadlessHost on a scratch folder, made before the catalogue is asked for anything.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Frytide.Tools.Sound;

/// <summary>Synthesises sounds, prints their measurements and can save them for listening.</summary>
public sealed class SoundTool : ITool
{
    public Command CreateCommand()
    {
        var address = new Argument<string>("address") { Description = "A sound, a bank or a folder." };
        var output = new Option<string?>("--out") { Description = "A folder to write WAV files to." };
        var command = new Command("sound", "Render sounds and print their length, peak, loudness and seams.") { address, output };
        command.SetAction(result => Run(result.GetRequiredValue(address), result.GetValue(output)));
        return command;
    }

    private static int Run(string address, string? outputFolder)
    {
        using var data = new ScratchFolder();
        _ = new HeadlessHost(data.Path);
        // List supplies what lies below the address; prepending the address itself lets a single
        // sound be named directly, and CanLoad then drops it when it is only a folder.
        string[] found = [.. AssetStore.Catalog.List(address, recursively: true).Prepend(address).Where(AssetStore.CanLoad<SoundClip>)];
        foreach (string each in found)
        {
            var clip = AssetStore.Load<SoundClip>(each);
            var watch = Stopwatch.StartNew();
            short[] samples = clip.GetSamples();
            // Read before measuring, so the printed time covers GetSamples alone.
            long milliseconds = watch.ElapsedMilliseconds;
            SoundMeasure measure = SoundMeter.Measure(samples, clip.IsLoop);
            Console.WriteLine(FormattableString.Invariant(
                $"{each}  {clip.Length:F2} s  peak {measure.Peak:F2}  loudness {measure.Loudness:F1} dB  average {measure.Average:F1} dB  {(clip.IsLoop ? "seam" : "ends")} {measure.Jump:F1}  made in {milliseconds} ms"));
            if (outputFolder != null)
            {
                // Slashes become dashes to keep the files in one flat folder: "a/b" is written as
                // "a-b.wav".
                WriteWav(Path.Combine(Directory.CreateDirectory(outputFolder).FullName, each.Replace('/', '-') + ".wav"), samples);
            }
        }

        Console.WriteLine($"{found.Length} sounds");
        // An address that matches no sound counts as a failure.
        return found.Length > 0 ? 0 : 1;
    }

    private static void WriteWav(string path, short[] samples)
    {
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 8 + 16 for the format
        // chunk and 8 for the data chunk's header make 36, before the samples.
        const int HeaderRest = 36;
        const int FormatSize = 16;
        const short Pcm = 1;
        const short FrameBytes = Mixer.Channels * sizeof(short);
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        using var writer = new BinaryWriter(File.Create(path));
        // The u8 literals go out as bare bytes; writing a string would put a length in front of
        // the tag.
        writer.Write("RIFF"u8);
        writer.Write(HeaderRest + bytes.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
