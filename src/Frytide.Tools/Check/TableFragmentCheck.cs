namespace Frytide.Tools.Check;

/// <summary>Joins every table that is kept in fragments, and finds values that two fragments define differently.</summary>
public sealed class TableFragmentCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (AssetEntry table in AssetStore.Catalog.FileAddresses.SelectMany(AssetStore.Catalog.Find).Where(entry => entry.IsJoined))
        {
            context.Try(table.Address, () => RowJoiner.Join(table.Files, clash => context.Report(table.Address, clash.Message)));
        }
    }
}
