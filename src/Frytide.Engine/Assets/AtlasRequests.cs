namespace Frytide.Engine.Assets;

/// <summary>Finds an atlas by a short tag when only the game knows which file the tag means at the moment.</summary>
public static class AtlasRequests
{
    /// <summary>A listener answers through the callback before it returns.</summary>
    public static event Action<string, Action<SpriteAtlas?>>? Requested;

    public static SpriteAtlas? Resolve(string tag)
    {
        SpriteAtlas? answer = null;
        Requested?.Invoke(tag, atlas => answer ??= atlas);
        return answer;
    }
}
