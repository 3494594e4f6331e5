namespace Frytide.Game.Foundation.Settings;

/// <summary>The service settings that many features share.</summary>
public static class GameConst
{
    public const string DynamoDbTablePrefix = "frytide-";

    public static readonly string[] SplitFlag = [","];

    public static string FACEBOOK_PAGE_ID => AppSettings.Current.CommunityPageId;

    public static string QFGameServiceURL => AppSettings.Current.GameServiceUrl;

    public static string QFStaticContentHostURL => AppSettings.Current.StaticContentHostUrl;

    public static string CipherKeyBase64 => AppSettings.Current.ServiceCipherKey;

    public static string WebContentHost => AppSettings.Current.WebContentHostUrl;
}
