namespace Frytide.Game.Foundation.Settings;

/// <summary>The service settings that many features share.</summary>
public static class GameConst
{
    public const string DynamoDbTablePrefix = "frytide-";

    public static readonly string[] SplitFlag = [","];

    /// <summary>The main camera, looked up again once the last one has been destroyed.</summary>
    public static Camera Camera => field is { IsDestroyed: false }
        ? field
        : field = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    public static string FACEBOOK_PAGE_ID => AppSettings.Current.CommunityPageId;

    public static string QFGameServiceURL => AppSettings.Current.GameServiceUrl;

    public static string QFStaticContentHostURL => AppSettings.Current.StaticContentHostUrl;

    public static string CipherKeyBase64 => AppSettings.Current.ServiceCipherKey;

    public static string WebContentHost => AppSettings.Current.WebContentHostUrl;
}
