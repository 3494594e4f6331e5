namespace Frytide.Tools.Check;

/// <summary>
/// Finds a group inside another. The catalog reads a group's folder only when something in it is first asked for, so until then
/// it knows neither the name nor the label of a group inside it.
/// </summary>
public sealed class GroupCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        // Listing every address reads every group, and so finds the groups inside them.
        _ = AssetStore.Catalog.FileAddresses;
        string[] folders = [.. AssetStore.Catalog.GroupFolders.Values.Distinct()];
        foreach (string inner in folders)
        {
            if (folders.FirstOrDefault(outer => inner.StartsWith(outer + "/", StringComparison.Ordinal)) is { } outer)
            {
                context.Report(inner, $"a group inside the group {outer}: keep groups side by side");
            }
        }
    }
}
