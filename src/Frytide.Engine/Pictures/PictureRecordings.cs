using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;
using Svg.Skia;

namespace Frytide.Engine.Pictures;

/// <summary>
/// Keeps the recordings of SVG pictures, so that a start replays them instead of reading each document into shapes again, which
/// is most of what drawing a picture for the first time costs. The pictures that the game ships with are recorded into a pack
/// when the game is built, so that even the first start finds them; whatever else gets recorded is kept in the data folder. A
/// recording is found by the whole document that it was made from and its size, so a picture that changed on disk, or a piece
/// of the art library that it uses, is recorded anew and never shows its old shapes.
/// </summary>
internal static class PictureRecordings
{
    /// <summary>The pack's file name, beside the program.</summary>
    public const string PackName = "pictures.recorded";

    /// <summary>The folder in the data folder for the recordings that the pack lacks.</summary>
    public const string FolderName = "recorded";

    /// <summary>
    /// The most that the data folder's recordings take. Past it the longest unused go: a picture that changes as it is worked on
    /// leaves a recording of each of its forms, and those would otherwise pile up for good.
    /// </summary>
    public const long MostFolderBytes = 48L << 20;

    // Raised whenever a recording of the same document would come out differently.
    private const int FormatVersion = 1;
    private const int KeyBytes = 16;
    private const int CheckBytes = 16;
    private const int EntryBytes = KeyBytes + sizeof(long) + sizeof(int);
    private static readonly byte[] PackMagic = "FRYREC1\n"u8.ToArray();

    private static readonly byte[] Salt = Encoding.UTF8.GetBytes(
        $"{FormatVersion} {typeof(SKPicture).Assembly.GetName().Version} {typeof(SKSvg).Assembly.GetName().Version}\n");

    private static readonly ConcurrentDictionary<string, Lazy<RecordingPack?>> Packs = new();

    // Bytes kept since the folder was last trimmed; the first keep of a run trims it, and so does every quarter of the most.
    private static long _keptSinceTrim = MostFolderBytes;

    // Whether marking a recording as used has been refused in this run, which is said once.
    private static int _markingRefused;

    /// <summary>Where the pack of the shipped pictures is looked for; the program's own folder unless a test says otherwise.</summary>
    public static string PackPath { get; set; } = Path.Combine(AppContext.BaseDirectory, PackName);

    /// <summary>
    /// Gives a recording read from the data folder the time of its use, which trimming the folder goes by; a test puts a refusing
    /// one in its place.
    /// </summary>
    internal static Action<string> Touch { get; set; } = static path => File.SetLastWriteTimeUtc(path, WallClock.UtcNow);

    /// <summary>
    /// Whether a document's recording may be kept. One with lettering is not: a recording carries the whole of each font that
    /// it uses, tens of megabytes for some, and the fonts are the machine's.
    /// </summary>
    public static bool MayKeep(string document) => !document.Contains("<text", StringComparison.Ordinal);

    /// <summary>The name of the recording of a document drawn at a size.</summary>
    public static string Key(string document, Vector2 size)
    {
        int length = Salt.Length + 2 * sizeof(float) + Encoding.UTF8.GetMaxByteCount(document.Length);
        byte[] text = new byte[length];
        Salt.CopyTo(text, 0);
        BinaryPrimitives.WriteSingleLittleEndian(text.AsSpan(Salt.Length), size.X);
        BinaryPrimitives.WriteSingleLittleEndian(text.AsSpan(Salt.Length + sizeof(float)), size.Y);
        int used = Salt.Length + 2 * sizeof(float) + Encoding.UTF8.GetBytes(document, text.AsSpan(Salt.Length + 2 * sizeof(float)));
        return Convert.ToHexStringLower(SHA256.HashData(text.AsSpan(0, used))[..KeyBytes]);
    }

    /// <summary>The kept recording of this name, from the pack or the data folder; null when there is none, or it is damaged.</summary>
    public static SKPicture? Find(string key)
    {
        if (Pack()?.Read(key) is { } packed && Replay(packed) is { } fromPack)
        {
            return fromPack;
        }

        if (FolderPath() is not { } folder)
        {
            return null;
        }

        try
        {
            string path = Path.Combine(folder, key);
            if (!File.Exists(path))
            {
                return null;
            }

            byte[] body = File.ReadAllBytes(path);
            MarkUsed(path);
            return Replay(body);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Marks a recording as used, so that trimming the folder keeps it. A file that may be read but not changed, such as one of a
    /// folder shared read-only, is still used as it is: it only goes first when the folder is trimmed.
    /// </summary>
    private static void MarkUsed(string path)
    {
        try
        {
            Touch(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _markingRefused, 1) == 0)
            {
                Log.Warning($"Recorded pictures cannot be marked as used, so trimming may let them go first: {error.Message}");
            }
        }
    }

    /// <summary>Keeps a new recording in the data folder. A data folder that cannot be written to only costs the next start its time.</summary>
    public static void Keep(string key, SKPicture picture)
    {
        if (FolderPath() is not { } folder)
        {
            return;
        }

        string path = Path.Combine(folder, key);
        string temporary = $"{path}.{Environment.CurrentManagedThreadId}{AtomicFile.TemporarySuffix}";
        try
        {
            Directory.CreateDirectory(folder);
            byte[] body = Sealed(picture);
            File.WriteAllBytes(temporary, body);
            // Another process that kept the same recording at the same time wrote the same bytes.
            File.Move(temporary, path, overwrite: true);
            if (Interlocked.Add(ref _keptSinceTrim, body.Length) >= MostFolderBytes / 4)
            {
                Interlocked.Exchange(ref _keptSinceTrim, 0);
                Trim(folder, MostFolderBytes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left for the next start to write over.
            }
        }
    }

    /// <summary>Deletes the longest unused recordings of a folder until the rest take at most that many bytes.</summary>
    internal static void Trim(string folder, long mostBytes)
    {
        FileInfo[] files;
        try
        {
            files = new DirectoryInfo(folder).GetFiles();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        long bytes = 0;
        foreach (FileInfo file in files)
        {
            bytes += file.Length;
        }

        // The longest unused go first. A file that another process is still writing may go too: its writer passes over that.
        Array.Sort(files, static (a, b) => a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc));
        for (int i = 0; i < files.Length && bytes > mostBytes; i++)
        {
            long length = files[i].Length;
            try
            {
                files[i].Delete();
                bytes -= length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Left for a later trim.
            }
        }
    }

    /// <summary>
    /// Records every picture of the content, or of a folder of it, into a pack at that path, in place of what was there. What an
    /// earlier pack there holds under the same names is taken over as it is, so a build after a small change records little.
    /// </summary>
    /// <returns>How many pictures the pack holds, and how many of them had to be recorded.</returns>
    /// <remarks>A picture that cannot be drawn is left out: the content check names it, and the game reports it where it is shown.</remarks>
    public static (int Pictures, int Recorded) RecordShipped(string path, string folder = "")
    {
        AssetCatalog catalog = AssetStore.Catalog;
        string prefix = folder.Length == 0 ? "" : AssetCatalog.Normalize(folder).TrimEnd('/') + "/";
        List<(SvgFile File, XElement Picture)> pictures = [];
        foreach (string address in catalog.FileAddresses)
        {
            if (!address.StartsWith(prefix, StringComparison.Ordinal) || catalog.Find(address, SvgFile.Extension) is not { Item: null } entry)
            {
                continue;
            }

            try
            {
                SvgFile file = SvgFile.Open(entry.FilePath);
                pictures.AddRange(file.IsSheet ? file.Symbols.Select(symbol => (file, symbol)) : [(file, file.Root)]);
            }
            catch (ContentException)
            {
                // Left out, as said above.
            }
        }

        RecordingPack? earlier = RecordingPack.Open(path);
        var bodies = new ConcurrentDictionary<string, byte[]>();
        int recorded = 0;
        try
        {
            Parallel.ForEach(pictures, item =>
            {
                try
                {
                    if (SvgPicture.ToRecordAhead(item.File, item.Picture) is not var (key, record) || bodies.ContainsKey(key))
                    {
                        return;
                    }

                    if (earlier?.Read(key) is not { } body)
                    {
                        using SKPicture shapes = record();
                        body = Sealed(shapes);
                        Interlocked.Increment(ref recorded);
                    }

                    bodies.TryAdd(key, body);
                }
                catch (ContentException)
                {
                    // Left out, as said above.
                }
            });
        }
        finally
        {
            earlier?.Dispose();
        }

        WritePack(path, bodies);
        return (bodies.Count, recorded);
    }

    private static void WritePack(string path, IReadOnlyDictionary<string, byte[]> bodies)
    {
        string[] keys = [.. bodies.Keys.Order(StringComparer.Ordinal)];
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(PackMagic);
        writer.Write(Salt.Length);
        writer.Write(Salt);
        writer.Write(keys.Length);
        long offset = PackMagic.Length + sizeof(int) + Salt.Length + sizeof(int) + keys.Length * EntryBytes;
        foreach (string key in keys)
        {
            writer.Write(Convert.FromHexString(key));
            writer.Write(offset);
            writer.Write(bodies[key].Length);
            offset += bodies[key].Length;
        }

        foreach (string key in keys)
        {
            writer.Write(bodies[key]);
        }

        writer.Flush();
        AtomicFile.WriteAllBytes(path, stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    /// <summary>A recording as kept: a check of its bytes, then the bytes.</summary>
    private static byte[] Sealed(SKPicture picture)
    {
        using SKData data = picture.Serialize();
        ReadOnlySpan<byte> bytes = data.AsSpan();
        byte[] body = new byte[CheckBytes + bytes.Length];
        SHA256.HashData(bytes)[..CheckBytes].CopyTo(body, 0);
        bytes.CopyTo(body.AsSpan(CheckBytes));
        return body;
    }

    private static SKPicture? Replay(ReadOnlySpan<byte> body)
    {
        if (body.Length <= CheckBytes || !SHA256.HashData(body[CheckBytes..]).AsSpan(0, CheckBytes).SequenceEqual(body[..CheckBytes]))
        {
            return null;
        }

        return SKPicture.Deserialize(body[CheckBytes..]);
    }

    private static RecordingPack? Pack() => Packs.GetOrAdd(PackPath, static path => new Lazy<RecordingPack?>(() => RecordingPack.Open(path))).Value;

    private static string? FolderPath() => App.DataPathIfHosted is { Length: > 0 } data ? Path.Combine(data, FolderName) : null;

    /// <summary>An open pack: its index in memory, the recordings read from the file as they are asked for.</summary>
    private sealed class RecordingPack(SafeFileHandle file, Dictionary<string, (long Offset, int Length)> index) : IDisposable
    {
        public void Dispose() => file.Dispose();

        public static RecordingPack? Open(string path)
        {
            SafeFileHandle file;
            try
            {
                file = File.OpenHandle(path);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }

            try
            {
                using var stream = new FileStream(file, FileAccess.Read, bufferSize: 1 << 16);
                var reader = new BinaryReader(stream);
                if (!reader.ReadBytes(PackMagic.Length).AsSpan().SequenceEqual(PackMagic)
                    || reader.ReadInt32() != Salt.Length || !reader.ReadBytes(Salt.Length).AsSpan().SequenceEqual(Salt))
                {
                    file.Dispose();
                    return null;
                }

                // A pack is only read as far as it holds: one whose index or places go past its end is damaged and not used.
                int count = reader.ReadInt32();
                if (count < 0 || count > (stream.Length - stream.Position) / EntryBytes)
                {
                    return null;
                }

                var index = new Dictionary<string, (long, int)>(count);
                for (int i = 0; i < count; i++)
                {
                    string key = Convert.ToHexStringLower(reader.ReadBytes(KeyBytes));
                    (long offset, int length) = (reader.ReadInt64(), reader.ReadInt32());
                    if (offset < 0 || length < 0 || offset > stream.Length - length)
                    {
                        return null;
                    }

                    index[key] = (offset, length);
                }

                // The stream goes, the handle stays for the reads to come.
                return new RecordingPack(File.OpenHandle(path), index);
            }
            catch (EndOfStreamException)
            {
                return null;
            }
            finally
            {
                file.Dispose();
            }
        }

        public byte[]? Read(string key)
        {
            if (!index.TryGetValue(key, out var place))
            {
                return null;
            }

            byte[] body = new byte[place.Length];
            return RandomAccess.Read(file, body, place.Offset) == body.Length ? body : null;
        }
    }
}
