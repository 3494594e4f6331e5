namespace Frytide.Tools;

/// <summary>A data folder that lasts as long as one command.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("frytide-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
