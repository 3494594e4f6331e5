using Newtonsoft.Json;

namespace Frytide.Game.Character;

/// <summary>Holds the suits that the remote configuration withdraws from sale and display.</summary>
public sealed class RemoteFashionSuits : Singleton<RemoteFashionSuits>
{
    public const string Event_ConfigFetched = "EventFashionConfigFetched";

    private const string RemoteKey = "fashion_forbidsuits";

    private List<string> _suitForbidGroups = [];

    private RemoteFashionSuits()
    {
    }

    /// <summary>Takes the list from the last fetch. An empty value keeps the old list; an unreadable one is reported and kept out.</summary>
    public void Check()
    {
        if (QFRemoteConfigFirebase.Inst.GetConfig<string>(RemoteKey) is not { Length: > 0 } json)
        {
            return;
        }

        List<string>? keys;
        try
        {
            keys = JsonConvert.DeserializeObject<List<string>>(json);
        }
        catch (JsonException error)
        {
            Log.Error($"{RemoteKey} is not a list of suits: {error.Message}");
            return;
        }

        _suitForbidGroups = keys ?? [];
        QFEventManager.GetInstance().DispatchEvent(Event_ConfigFetched);
    }

    public bool IsValidSuit(string suitKey) => !_suitForbidGroups.Contains(suitKey);
}
