namespace Frytide.Game.Config.Shop;

/// <summary>Another application, named by its store identities.</summary>
public sealed class CompetitorsProperty : NamedTable<CompetitorsProperty>
{
    public string android_package_name { get; set; } = "";
    public string ios_url { get; set; } = "";
}
