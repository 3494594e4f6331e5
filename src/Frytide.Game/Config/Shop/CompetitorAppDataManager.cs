namespace Frytide.Game.Config.Shop;

/// <summary>Lists the rows of the competitor table.</summary>
public sealed class CompetitorAppDataManager
{
    private static CompetitorAppDataManager? _instance;

    public static CompetitorAppDataManager GetInstance() => _instance ??= new();

    public List<CompetitorsProperty> GetCompetitorAppList() => CompetitorsProperty.ReadList();
}
