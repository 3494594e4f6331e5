namespace Frytide.Local.SignIn;

/// <summary>A random id, made once and kept in a file of its own beside the saves.</summary>
public sealed class LocalDeviceIdentity(string folder) : IDeviceIdentity
{
    public string UniqueId => field ??= ReadOrCreate(Path.Combine(folder, "device-id")).ToString("N");

    private static Guid ReadOrCreate(string path)
    {
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out Guid id))
            return id;

        id = Guid.NewGuid();
        AtomicFile.WriteAllText(path, id.ToString("N"));
        return id;
    }
}
