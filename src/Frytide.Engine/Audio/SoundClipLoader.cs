namespace Frytide.Engine.Audio;

/// <summary>Loads <c>bank/id</c> from a <c>.sounds</c> file; the entry named like the file also answers to the file's own address.</summary>
internal sealed class SoundClipLoader : AssetLoader<SoundClip>
{
    private const string Extension = ".sounds";

    public override bool Accepts(AssetEntry entry) =>
        entry.Extension == Extension && (entry.Item != null || ListItems(entry).Contains(entry.Name, StringComparer.OrdinalIgnoreCase));

    public override IEnumerable<string> ListItems(AssetEntry file) => file.Extension == Extension ? BankParser.ListIds(file.ReadText()) : [];

    public override object Prepare(AssetLoad load)
    {
        AssetEntry entry = load.Entry;
        var clip = SoundClip.Parse(entry.ReadText(), entry.Item ?? entry.Name, entry.FilePath);
        if (Mixer.IsOpen)
        {
            clip.GetSamples();
        }

        return clip;
    }
}
