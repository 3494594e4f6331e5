namespace Frytide.Engine.Pictures;

/// <summary>Makes the pack of the shipped pictures' recordings that a build puts beside the program, so that its first start finds them.</summary>
public static class PicturePack
{
    /// <summary>The pack's file name, beside the program.</summary>
    public const string FileName = PictureRecordings.PackName;

    /// <summary>Records the content's pictures into a pack at that path. Returns the exit code of a command.</summary>
    public static int Make(string path)
    {
        string data = Directory.CreateTempSubdirectory("frytide-pack-").FullName;
        try
        {
            _ = new HeadlessHost(data);
            (int pictures, int recorded) = PictureRecordings.RecordShipped(Path.GetFullPath(path));
            Console.WriteLine($"{path}: {pictures} pictures, {recorded} of them recorded anew");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write {path}: {error.Message}");
            return 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
