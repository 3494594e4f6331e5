namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>Queries over a level's lists of required foods and customers.</summary>
public static class RequirementLists
{
    /// <summary>The required customer that any served customer counts for.</summary>
    public const string Anyone = "anyone";

    public static IEnumerable<NameAndNumber> Named(this List<NameAndNumber> entries) =>
        entries.Where(entry => !string.IsNullOrEmpty(entry.name));

    public static bool Names(this List<NameAndNumber> entries, string key) => entries.Exists(entry => entry.name == key);
}
