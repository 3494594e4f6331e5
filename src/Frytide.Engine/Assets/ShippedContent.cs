namespace Frytide.Engine.Assets;

/// <summary>The delivery of a game that ships with all its content: nothing is ever left to fetch.</summary>
public sealed class ShippedContent : IContentDelivery
{
    public async Task<long> GetDownloadSize(IReadOnlyList<string> labels)
    {
        await Task.Yield();
        return 0;
    }

    public IContentDownload Download(IReadOnlyList<string> labels) => new NothingToFetch();

    /// <summary>None: shipped content is never fetched.</summary>
    public IReadOnlyList<string> CachePaths => [];

    public Task<bool> ClearCache() => Task.FromResult(true);

    private sealed class NothingToFetch : IContentDownload
    {
        public bool IsDone => true;

        public long TotalBytes => 0;

        public long DownloadedBytes => 0;

        public Exception? Error => null;

        public void Dispose()
        {
        }
    }
}
