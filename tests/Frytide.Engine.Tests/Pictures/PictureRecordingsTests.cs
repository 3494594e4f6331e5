/*
 * Exercises the keeping of recorded SVG pictures in a data folder and in a pack. DrawTile draws
 * one picture over a library of a given ink and returns the sorted names of the kept files; the
 * tests then alter those files and draw again. A red recording copied under the blue one's name is
 * the marker: red pixels mean that the file was read, blue ones that the picture was recorded from
 * its source. MakePack builds a pack for the tests that start from one. State passes between draws
 * on disk, so a test draws before it has a file to alter.
 */
using Frytide.Engine.Pictures;
using Frytide.Engine.Tests.Rendering;

namespace Frytide.Engine.Tests.Pictures;

public class PictureRecordingsTests
{
    // The tile comes from the art library, so a change there must reach the picture that uses it.
    private const string Picture = """
        <svg viewBox="0 0 40 20"><use href="#test-kept-tile"/><circle cx="30" cy="10" r="8" fill="#0f0" stroke="#f00" opacity="0.5"/></svg>
        """;

    private const string Lettered = """<svg viewBox="0 0 40 20"><text x="20" y="15">Ab</text></svg>""";

    /// <summary>
    /// The symbol id is the same whatever the ink, so two libraries differ in the fill alone while
    /// the text of Picture stays unchanged.
    /// </summary>
    private static string Library(string ink) =>
        $"""<svg><symbol id="test-kept-tile" viewBox="0 0 20 20"><rect width="20" height="20" fill="{ink}"/></symbol></svg>""";

    [Fact]
    public void AKeptRecordingIsDrawnUntilThePictureOrWhatItUsesChanges()
    {
        string data = TempFolder.Create();
        string folder = Path.Combine(data, PictureRecordings.FolderName);

        string blue = DrawTile(data, "#00f", expected: "blue")[0];
        // Single fails unless exactly one name differs from the first, so this also checks that a
        // changed library gives the same picture a new name.
        string red = DrawTile(data, "#f00", expected: "red").Single(file => file != blue);

        // What is drawn is what was kept: the blue picture shows the red recording put under its name.
        File.Copy(Path.Combine(folder, red), Path.Combine(folder, blue), overwrite: true);
        DrawTile(data, "#00f", expected: "red");

        // A damaged recording is not drawn, but made again.
        byte[] damaged = File.ReadAllBytes(Path.Combine(folder, blue));
        // Flipping bits of the last byte keeps the length, so the damage has to be noticed from
        // the content.
        damaged[^1] ^= 0x55;
        File.WriteAllBytes(Path.Combine(folder, blue), damaged);
        // The count stays 2 because the new recording takes the name of the damaged one. The file
        // held red, so blue shows that the library was drawn again.
        Assert.Equal(2, DrawTile(data, "#00f", expected: "blue").Length);
        Assert.NotEqual(damaged, File.ReadAllBytes(Path.Combine(folder, blue)));

        // Lettering is recorded every time, since a recording would carry its fonts.
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(data);
            TestContent.Mount(("shelf/lettered.svg", Lettered));
            Assert.True(new Pixels(AssetStore.Load<Sprite>("shelf/lettered").Texture).CountInked() > 0);
        });
        // The lettered picture was drawn with the same data folder and left no third file there.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void ARecordingThatCannotBeMarkedAsUsedIsStillDrawnFromTheFolderAndTheRefusalSaidOnce()
    {
        string data = TempFolder.Create();
        string folder = Path.Combine(data, PictureRecordings.FolderName);
        string blue = DrawTile(data, "#00f", expected: "blue")[0];
        string red = DrawTile(data, "#f00", expected: "red").Single(file => file != blue);
        File.Copy(Path.Combine(folder, red), Path.Combine(folder, blue), overwrite: true);
        // Taken after the copy, which is the test's own last write, so an equal time at the end
        // shows that the file was neither stamped nor written again.
        DateTime kept = File.GetLastWriteTimeUtc(Path.Combine(folder, blue));

        // Two files of the same picture read the one recording twice; red shows that it was read, not made again.
        int warnings = Isolated.Get(() =>
        {
            int heard = 0;
            // Counts warnings of whatever origin, so an unrelated one during the loads would fail
            // the test too.
            Log.Written += (level, _) => heard += level == LogLevel.Warning ? 1 : 0;
            PictureRecordings.Touch = path => throw new UnauthorizedAccessException($"{path} is read-only");
            _ = new HeadlessHost(data);
            TestContent.Mount(("art/test-kept.svg", Library("#00f")), ("shelf/kept.svg", Picture), ("shelf/again.svg", Picture));
            new Pixels(AssetStore.Load<Sprite>("shelf/kept").Texture).Expect(10, 10, Color.Red);
            new Pixels(AssetStore.Load<Sprite>("shelf/again").Texture).Expect(10, 10, Color.Red);
            return heard;
        });
        Assert.Equal(1, warnings);
        Assert.Equal(kept, File.GetLastWriteTimeUtc(Path.Combine(folder, blue)));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void TrimmingTheFolderLetsTheLongestUnusedGoAndKeepsOneJustDrawn()
    {
        string data = TempFolder.Create();
        string folder = Path.Combine(data, PictureRecordings.FolderName);
        string tile = DrawTile(data, "#00f", expected: "blue").Single();
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The times run from one to four hours after longAgo, so other0 is the oldest of the four
        // and other3 the newest.
        for (int i = 0; i < 4; i++)
        {
            string other = Path.Combine(folder, $"other{i}");
            File.WriteAllBytes(other, new byte[1000]);
            File.SetLastWriteTimeUtc(other, longAgo.AddHours(i + 1));
        }

        // Kept before all the others, then drawn again from what was kept.
        File.SetLastWriteTimeUtc(Path.Combine(folder, tile), longAgo);
        // Five files are the four others and the tile. This draw has to renew the tile's time, or
        // the trim below would take it first as the oldest.
        Assert.Equal(5, DrawTile(data, "#00f", expected: "blue").Length);

        long tileBytes = new FileInfo(Path.Combine(folder, tile)).Length;
        // The folder holds the tile plus 4000 bytes against a limit of the tile plus 2500. Without
        // other0 there are 3000 left, without other1 2000, which fits, so other2 and other3 stay.
        PictureRecordings.Trim(folder, tileBytes + 2500);
        Assert.Equal([tile, "other2", "other3"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // A folder already within its limit loses nothing.
        PictureRecordings.Trim(folder, tileBytes + 2500);
        Assert.Equal(3, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void APackOfTheShippedPicturesServesAFirstStartAndIsMadeAgainFromItself()
    {
        string pack = Path.Combine(TempFolder.Create(), PicturePack.FileName);
        string firstData = TempFolder.Create();
        // The text gives the pictures, then how many were recorded: one of one at first, then
        // none, because the second run finds the recording there.
        Assert.Equal("1 1", MakePack(pack, firstData));
        Assert.Equal("1 0", MakePack(pack, firstData));

        string data = TempFolder.Create();
        Isolated.Run(() =>
        {
            // PackPath is set before the host starts and the data folder is new, so no kept file
            // there can supply the picture.
            PictureRecordings.PackPath = pack;
            _ = new HeadlessHost(data);
            TestContent.Mount(("art/test-kept.svg", Library("#00f")), ("shelf/kept.svg", Picture));
            new Pixels(AssetStore.Load<Sprite>("shelf/kept").Texture).Expect(10, 10, Color.Blue);
        });
        // A picture recorded in this run would have left the folder behind, as in the damaged-pack
        // test below, so its absence shows that the pack was used.
        Assert.False(Directory.Exists(Path.Combine(data, PictureRecordings.FolderName)));
    }

    // Places in a pack of one recording: its count, then the key, offset and length of its one entry, then the recording.
    [Theory]
    [InlineData("count", -1)]
    [InlineData("count", int.MaxValue)]
    [InlineData("offset", -1)]
    [InlineData("offset", int.MaxValue)]
    [InlineData("length", -1)]
    [InlineData("length", int.MaxValue)]
    [InlineData("cut in the index", 0)]
    [InlineData("cut in the recording", 0)]
    [InlineData("recording", 0x55)]
    public void ADamagedPackIsPassedOverAndThePictureRecordedAnew(string place, int value)
    {
        string pack = Path.Combine(TempFolder.Create(), PicturePack.FileName);
        Assert.Equal("1 1", MakePack(pack, TempFolder.Create()));
        byte[] bytes = File.ReadAllBytes(pack);
        // The count follows eight bytes, an int at byte 8 and as many bytes as that int says. With
        // 20 there, count is 32, entry is 36 and body is 64, since an entry takes 16 + 8 + 4
        // bytes.
        int count = 8 + sizeof(int) + BitConverter.ToInt32(bytes, 8), entry = count + sizeof(int), body = entry + 16 + sizeof(long) + sizeof(int);
        switch (place)
        {
            case "count":
                BitConverter.GetBytes(value).CopyTo(bytes, count);
                break;
            case "offset":
                // The field is eight bytes wide, so the int is widened first; writing four bytes
                // would leave half of the old value in place.
                BitConverter.GetBytes((long)value).CopyTo(bytes, entry + 16);
                break;
            case "length":
                BitConverter.GetBytes(value).CopyTo(bytes, entry + 16 + sizeof(long));
                break;
            case "cut in the index":
                // Twenty bytes into the entry is past its 16-byte key and halfway through the
                // offset.
                bytes = bytes[..(entry + 20)];
                break;
            case "cut in the recording":
                // The index stays whole here, but the length it gives reaches past the end of the
                // file.
                bytes = bytes[..((body + bytes.Length) / 2)];
                break;
            default:
                // The index and the sizes stay right and the content alone is wrong. The value
                // must not be 0, which would change nothing.
                bytes[^1] ^= (byte)value;
                break;
        }

        File.WriteAllBytes(pack, bytes);
        string data = TempFolder.Create();
        Isolated.Run(() =>
        {
            PictureRecordings.PackPath = pack;
            _ = new HeadlessHost(data);
            TestContent.Mount(("art/test-kept.svg", Library("#00f")), ("shelf/kept.svg", Picture));
            new Pixels(AssetStore.Load<Sprite>("shelf/kept").Texture).Expect(10, 10, Color.Blue);
        });
        // The one kept file shows that the picture was recorded from its source and not served by
        // the pack.
        Assert.Single(Directory.GetFiles(Path.Combine(data, PictureRecordings.FolderName)));
    }

    /// <summary>Draws the picture over a library of that ink and gives the names of the recordings kept in the data folder.</summary>
    private static string[] DrawTile(string data, string ink, string expected)
    {
        // Every call starts a new host over the given folder, so a later call can find what an
        // earlier one kept there.
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(data);
            TestContent.Mount(("art/test-kept.svg", Library(ink)), ("shelf/kept.svg", Picture));
            var pixels = new Pixels(AssetStore.Load<Sprite>("shelf/kept").Texture);
            // Any text but "red" is taken as blue.
            pixels.Expect(10, 10, expected == "red" ? Color.Red : Color.Blue);
            // The circle is half transparent, so the check is that it left ink, not which colour
            // it has.
            Assert.False(pixels.IsEmpty(30, 10));
        });
        // Sorted, because Directory.GetFiles promises no order and callers index or compare the
        // result.
        return [.. Directory.GetFiles(Path.Combine(data, PictureRecordings.FolderName)).Select(Path.GetFileName).Order()!];
    }

    private static string MakePack(string pack, string data) => Isolated.Get(() =>
    {
        _ = new HeadlessHost(data);
        TestContent.Mount(("art/test-kept.svg", Library("#00f")), ("shelf/kept.svg", Picture));
        (int pictures, int recorded) = PictureRecordings.RecordShipped(pack, "shelf");
        return $"{pictures} {recorded}";
    });
}
