namespace Frytide.Game.Config;

// PENDING: the table of UI texts.
public class Localization_UIProperty
{
    public static string Read(string id, Language? language = null, bool throwException = true) => id;
}
