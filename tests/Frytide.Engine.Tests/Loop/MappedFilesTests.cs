/*
 * Checks which mappings MappedFiles picks to let go, and that letting go loses no content. The
 * first test feeds fixed text in the layout of Linux's smaps to Unwritten, so it runs on any
 * system. The second maps a real file, reads it into memory, lets its pages go and reads it again,
 * measuring with ResidentKiloBytes in between.
 */
using System.IO.MemoryMappedFiles;

namespace Frytide.Engine.Tests.Loop;

public class MappedFilesTests
{
    /// <summary>
    /// A header line opens each mapping and the lines below belong to it until the next header. The
    /// choice is made by mapping, not by file: Frytide.Tools.r2r.dll is taken for its first range
    /// and left for its writable one, while libLLVM, though read-only, stays for its 8 kB of
    /// anonymous pages.
    /// </summary>
    private const string Smaps = """
        55d0c8a00000-55d0c8a01000 r--p 00000000 08:01 131 /usr/bin/dotnet
        Size:                  4 kB
        Anonymous:             0 kB
        VmFlags: rd mr mw me dw sd
        7f10a0000000-7f10a3000000 r-xp 00010000 08:01 200 /opt/game/Frytide.Tools.r2r.dll
        Rss:               30720 kB
        Anonymous:             0 kB
        7f10a3000000-7f10a4000000 rw-p 03010000 08:01 200 /opt/game/Frytide.Tools.r2r.dll
        Anonymous:          2048 kB
        7f10b0000000-7f10b0100000 r--p 00100000 08:01 300 /usr/lib/libLLVM-15.so.1
        Anonymous:             8 kB
        7f10c0000000-7f10c0010000 r--s 00000000 08:01 400 /usr/share/fonts/truetype/dejavu/DejaVu Sans.ttf
        Anonymous:             0 kB
        7f10d0000000-7f10d0200000 r-xs 00000000 00:01 500 /memfd:doublemapper (deleted)
        Anonymous:             0 kB
        7f10e0000000-7f10e0800000 rw-s 00000000 00:05 600 /SYSV00000000 (deleted)
        Anonymous:             0 kB
        7f10f0000000-7f10f0001000 r--s 00000000 00:06 700 /dev/dri/card0
        Anonymous:             0 kB
        7f1100000000-7f1100100000 r--p 00000000 08:01 800 /tmp/replaced.so (deleted)
        Anonymous:             0 kB
        7f1110000000-7f1110400000 rw-p 00000000 00:00 0
        Anonymous:          4096 kB
        7ffd00000000-7ffd00002000 r-xp 00000000 00:00 0 [vdso]
        Anonymous:             0 kB
        """;

    [Fact]
    public void OnlyFilesThatCannotBeWrittenAndHoldNoPageOfTheirOwnAreLetGo()
    {
        // Written pages (relocations, copies on write), anonymous memory, shared memory, devices and deleted files all stay.
        MappedFiles.Mapping[] found = [.. MappedFiles.Unwritten(Smaps.Split('\n'))];
        Assert.Equal(
            ["/usr/bin/dotnet", "/opt/game/Frytide.Tools.r2r.dll", "/usr/share/fonts/truetype/dejavu/DejaVu Sans.ttf"],
            found.Select(mapping => mapping.Path));
        Assert.Equal((0x7f10a0000000UL, 0x7f10a3000000UL, "r-xp"), (found[1].Start, found[1].End, found[1].Permissions));
    }

    [Fact]
    public void TheResidentPagesOfAMappedFileGoAndComeBackUnchangedWhenTouched()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        const int Size = 1 << 20;
        string path = Path.Combine(TempFolder.Create(), "mapped.bin");
        // Seven is odd, so the pattern runs through all 256 byte values, and a page that came back
        // as zeros would differ.
        byte[] written = [.. Enumerable.Range(0, Size).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(path, written);
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using MemoryMappedViewAccessor view = file.CreateViewAccessor(0, Size, MemoryMappedFileAccess.Read);
        byte[] read = new byte[Size];
        // Reading touches the pages, which makes them resident; without it there might be nothing
        // to let go.
        view.ReadArray(0, read, 0, Size);
        Assert.True(ResidentKiloBytes(path) > 0);

        // Other files of the process may be let go as well, so the total is at least this file's
        // size.
        Assert.True(MappedFiles.LetGo(MappedFiles.Settled) >= Size);
        Assert.Equal(0, ResidentKiloBytes(path));

        // Clearing keeps the bytes of the first read from passing for the second.
        Array.Clear(read);
        view.ReadArray(0, read, 0, Size);
        Assert.Equal(written, read);
    }

    private static long ResidentKiloBytes(string path)
    {
        long total = 0;
        bool inside = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            if (MappedFiles.Mapping.TryParseHeader(line) is { } mapping)
            {
                inside = mapping.Path == path;
            }
            else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // A file may have several mappings, so their figures add up. "Rss: 30720 kB"
                // splits into three parts, of which the second is the number.
                total += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
        }

        return total;
    }
}
