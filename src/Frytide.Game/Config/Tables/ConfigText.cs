namespace Frytide.Game.Config.Tables;

/// <summary>Fetches the text of a configuration asset that must exist.</summary>
internal static class ConfigText
{
    public static async Task<string> Load(string path)
    {
        var asset = await QFResManager.Inst.GlobalResLoader.LoadAssetAsync<TextFile>(path);
        return asset?.Text ?? throw new FileNotFoundException($"The configuration asset \"{path}\" is missing.", path);
    }
}
