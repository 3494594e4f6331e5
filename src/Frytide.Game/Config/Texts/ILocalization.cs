/*
 * Lets LocalizationReader.ToLoc read a row of any text table by language; a language added here
 * also needs an entry in its Columns, or it reads English.
 */
namespace Frytide.Game.Config.Texts;

/// <summary>One text in each of the game's languages.</summary>
public interface ILocalization
{
    string Chinese { get; set; }
    string Chinese_tw { get; set; }
    string English { get; set; }
    string Spanish { get; set; }
    string German { get; set; }
    string French { get; set; }
    string Indonesian { get; set; }
    string Portugese { get; set; }
    string Thai { get; set; }
    string Italian { get; set; }
    string Arabic { get; set; }
    string Hindi { get; set; }
    string Japanese { get; set; }
}
