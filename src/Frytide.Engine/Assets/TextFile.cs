namespace Frytide.Engine.Assets;

/// <summary>Any content file, or a table joined from fragments, read as UTF-8 text.</summary>
public sealed class TextFile(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    internal sealed class Loader : AssetLoader<TextFile>
    {
        public override bool Accepts(AssetEntry entry) => entry.Item == null;

        public override object Prepare(AssetLoad load) => new TextFile(load.Entry.Name, load.Entry.ReadText());
    }
}
