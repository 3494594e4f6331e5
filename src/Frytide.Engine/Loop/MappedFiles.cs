using System.Globalization;
using System.Runtime.InteropServices;

namespace Frytide.Engine.Loop;

/// <summary>
/// The program's files as the system maps them into memory: its code, the libraries', the graphics driver's shader compiler, and
/// read-only data. A page of them stays resident from its first use for as long as the process lives, and a start and a load run
/// a great deal of code only once (reading every table, building the scenes), some sixty megabytes that would otherwise stand in
/// the memory's peak. The pages stay in the system's file cache, so one that is wanted
/// again comes back at its next touch without reading the disk.
/// </summary>
public static partial class MappedFiles
{
    private const int DontNeed = 4;
    private const string Listing = "/proc/self/smaps";

    // A mapping is let go only if it looked the same this long before: one that a library or assembly load has just made may
    // still be written to, for its relocations, before it is made read-only.
    internal static readonly TimeSpan Settled = TimeSpan.FromMilliseconds(100);

    private static readonly SemaphoreSlim Asked = new(0);
    private static volatile bool _enabled;
    private static volatile bool _cannotLetGo;
    private static int _started;

    /// <summary>
    /// Lets the game's window let go of pages from now on. A run without one, such as a test's, is short and nobody looks at its
    /// memory. Linux only.
    /// </summary>
    public static void Enable() => _enabled = OperatingSystem.IsLinux();

    /// <summary>
    /// Lets go, on a thread of its own, of the resident pages of the mapped files that the process cannot have written to: those
    /// that it needs come back as it touches them. For the end of a load, whose code will not run again soon. Once enabled.
    /// </summary>
    public static void LetGoSoon()
    {
        if (!_enabled || _cannotLetGo)
        {
            return;
        }

        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            Worker.StartThread("Mapped files", LetGoWhenAsked);
        }

        if (Asked.CurrentCount == 0)
        {
            Asked.Release();
        }
    }

    private static void LetGoWhenAsked()
    {
        while (!_cannotLetGo)
        {
            Asked.Wait();
            try
            {
                LetGo(Settled);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException
                                              or EntryPointNotFoundException)
            {
                _cannotLetGo = true;
            }
        }
    }

    /// <summary>
    /// Lets go of the resident pages of the unwritten mappings that looked the same <paramref name="settled"/> ago, and says how
    /// many bytes of mappings that was, resident or not.
    /// </summary>
    internal static long LetGo(TimeSpan settled)
    {
        HashSet<Mapping> before = [.. Unwritten(File.ReadLines(Listing))];
        Worker.Sleep(settled);
        long bytes = 0;
        foreach (Mapping mapping in Unwritten(File.ReadLines(Listing)))
        {
            if (before.Contains(mapping) && Advise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0)
            {
                bytes += (long)(mapping.End - mapping.Start);
            }
        }

        return bytes;
    }

    /// <summary>
    /// The mappings of files, as /proc/self/smaps lists them, that cannot be written to and hold no page of their own: every page
    /// resident in them is the file's, so letting it go loses nothing. Devices, shared memory and deleted files are left alone.
    /// </summary>
    internal static IEnumerable<Mapping> Unwritten(IEnumerable<string> smaps)
    {
        Mapping? current = null;
        foreach (string line in smaps)
        {
            if (Mapping.TryParseHeader(line) is { } header)
            {
                current = header.IsPlainFile ? header : null;
            }
            else if (current is { } mapping && line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (!mapping.IsWritable && KiloBytes(line) == 0)
                {
                    yield return mapping;
                }

                current = null;
            }
        }
    }

    private static long KiloBytes(string line)
    {
        ReadOnlySpan<char> value = line.AsSpan("Anonymous:".Length).Trim();
        int unit = value.IndexOf(' ');
        return long.TryParse(unit < 0 ? value : value[..unit], NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : -1;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);

    /// <summary>One mapping's range, permissions and path.</summary>
    internal readonly record struct Mapping(ulong Start, ulong End, string Permissions, string Path)
    {
        public bool IsWritable => Permissions.Contains('w', StringComparison.Ordinal);

        /// <summary>A file of its own on a disk, not a device, shared memory or a file that has been deleted.</summary>
        public bool IsPlainFile => Path.StartsWith('/') && !Path.StartsWith("/dev/", StringComparison.Ordinal)
            && !Path.StartsWith("/memfd:", StringComparison.Ordinal) && !Path.StartsWith("/SYSV", StringComparison.Ordinal)
            && !Path.EndsWith(" (deleted)", StringComparison.Ordinal);

        /// <summary>A mapping's first line, such as "7f12a000-7f12c000 r-xp 00001000 08:01 1234   /usr/lib/libc.so.6".</summary>
        public static Mapping? TryParseHeader(string line)
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 5 || fields[0].IndexOf('-') is not (> 0 and var dash) || fields[1].Length != 4
                || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end))
            {
                return null;
            }

            return new Mapping(start, end, fields[1], fields.Length > 5 ? fields[5].Trim() : "");
        }
    }
}
