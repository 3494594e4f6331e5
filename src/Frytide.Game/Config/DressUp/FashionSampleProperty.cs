/*
 * Describes ready-made faces as plain rows that name a feature for each part of the face and a
 * colour for some of them.
 */
namespace Frytide.Game.Config.DressUp;

/// <summary>A ready-made face that the player can start from.</summary>
public sealed class FashionSampleProperty : NamedTable<FashionSampleProperty>
{
    public string hairKey { get; set; } = "";
    public string headKey { get; set; } = "";
    public string browsKey { get; set; } = "";
    public string eyesKey { get; set; } = "";
    public string noseKey { get; set; } = "";
    public string mouthKey { get; set; } = "";
    /// <summary>
    /// Colours stay text here, and one that the row leaves out is an empty string.
    /// </summary>
    public string bodyColor { get; set; } = "";
    public string hairColor { get; set; } = "";
    public string browsColor { get; set; } = "";
    public string eyesColor { get; set; } = "";
    public string mouthColor { get; set; } = "";
}
