namespace Frytide.Engine.Assets;

/// <summary>Brings labelled groups of content onto this machine.</summary>
public interface IContentDelivery
{
    /// <summary>How many bytes of the labels' content are not here yet.</summary>
    Task<long> GetDownloadSize(IReadOnlyList<string> labels);

    /// <summary>Starts fetching the union of the labels' content; the caller disposes the handle.</summary>
    IContentDownload Download(IReadOnlyList<string> labels);

    /// <summary>The folders on this machine that hold fetched content.</summary>
    IReadOnlyList<string> CachePaths { get; }

    /// <summary>Deletes all fetched content, which is then fetched again when it is next needed; true when none is left.</summary>
    Task<bool> ClearCache();
}

/// <summary>The progress of one download.</summary>
public interface IContentDownload : IDisposable
{
    bool IsDone { get; }

    long TotalBytes { get; }

    long DownloadedBytes { get; }

    Exception? Error { get; }
}
