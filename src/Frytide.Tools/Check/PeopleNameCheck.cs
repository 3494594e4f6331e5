using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Check;

/// <summary>The rivals on the ranking, who also lend their names to a new chef, are nobody the player meets in the story or in a
/// dining room: a rival who shares a name with a grandmother of the story would seem to be her.</summary>
public sealed class PeopleNameCheck : IContentCheck
{
    public const string NameList = "group_common/db/role/playernames";

    public int Order => 30;

    public void Run(CheckContext context)
    {
        if (!context.Boot())
            return;
        var rivals = JObject.Parse(AssetStore.Load<TextFile>(NameList).Text)["playerNames"]!.ToObject<List<string>>()!;
        foreach (string problem in Clashes(rivals, People()))
            context.Report(NameList, problem);
    }

    /// <summary>Each rival's name that comes twice in the list, or is a word of the name of someone else.</summary>
    public static IEnumerable<string> Clashes(List<string> rivals, IEnumerable<(string Who, string Name)> people)
    {
        foreach (string twice in rivals.GroupBy(name => name, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1).Select(group => group.Key))
            yield return $"the rival \"{twice}\" is listed twice";
        var named = people.ToList();
        foreach (string rival in rivals.Distinct(StringComparer.OrdinalIgnoreCase))
        {
            foreach (var (who, name) in named.Where(person => Words(person.Name).Contains(rival, StringComparer.OrdinalIgnoreCase)))
                yield return $"the rival \"{rival}\" has the name of {who} \"{name}\"";
        }
    }

    private static IEnumerable<string> Words(string name) => name.Split([' ', '-', '.', ','], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Those who speak in the story, as the player reads their names, and every guest by the name that the kitchen gives.</summary>
    private static IEnumerable<(string Who, string Name)> People()
    {
        // The heroine goes by the name that the player gives her.
        foreach (var speaker in StoryConfig.ReadCharacterList().Where(speaker => speaker.CharacterName != UI_Story.MainCharacterName))
        {
            string key = UI_Story.SpeakerNameKey(speaker.CharacterName);
            yield return ("the story's", Localization_StoryProperty.Get(key, false)?.English ?? speaker.CharacterName);
        }

        foreach (var customer in CustomerProperty.ReadList().Where(customer => customer.dis_name_key.Length > 0))
            yield return ("the guest", KitchenLocalizationProperty.Get(customer.dis_name_key, false)?.English ?? customer.dis_name_key);
    }
}
