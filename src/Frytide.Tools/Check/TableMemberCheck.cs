/*
 * Takes each "/db/" address that has both a known row type and a JSON entry, and checks its files
 * one by one, so that a report names the file rather than the joined table.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Check;

/// <summary>Finds members of tables and level files that the game would silently skip, and values that it could not read.</summary>
public sealed class TableMemberCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (string address in AssetStore.Catalog.FileAddresses.Where(address => address.Contains("/db/")))
        {
            if (ConfigSchema.TypeOf(address) is not { } type || AssetStore.Catalog.Find(address, ".json") is not { } entry)
            {
                continue;
            }

            foreach (string file in entry.Files)
            {
                string name = Path.GetRelativePath(App.ContentPath, file);
                context.Try(name, () => CheckFile(context, name, File.ReadAllText(file), type));
            }
        }
    }

    private static void CheckFile(CheckContext context, string name, string text, Type type)
    {
        // The result is dropped: this call matters only for throwing on a value that does not fit
        // the type. The text is then parsed again as tokens, which carry the line numbers for the
        // report.
        JsonUtils.DeserializeObject(text, type);
        foreach (var member in ConfigSchema.UnknownMembers(JToken.Parse(text), type))
        {
            context.Report($"{name}:{((IJsonLineInfo)member).LineNumber}", $"unknown member {member.Path}");
        }
    }
}
