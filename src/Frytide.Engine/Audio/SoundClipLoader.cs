namespace Frytide.Engine.Audio;

/// <summary>Loads <c>bank/id</c> from a <c>.sounds</c> file; the entry named like the file answers to the file's own address.</summary>
internal sealed class SoundClipLoader : AssetLoader<SoundClip>
{
    private const string Extension = ".sounds";

    public override bool Accepts(AssetEntry entry) =>
        entry.Extension == Extension && (entry.Item != null || BankParser.ListIds(entry.ReadText()).Any(id => IsNamesake(entry, id)));

    public override IEnumerable<string> ListItems(AssetEntry file) =>
        file.Extension == Extension ? BankParser.ListIds(file.ReadText()).Where(id => !IsNamesake(file, id)) : [];

    public override object Prepare(AssetLoad load)
    {
        AssetEntry entry = load.Entry;
        var clip = SoundClip.Parse(entry.ReadText(), entry.Item ?? entry.Name, entry.FilePath);

        // Effects must be ready on the frame they are played. Music is large and can start a moment late, so it waits for its first play.
        if (Mixer.IsOpen && !clip.IsMusic)
        {
            clip.GetSamples();
        }

        return clip;
    }

    private static bool IsNamesake(AssetEntry file, string id) => id.Equals(file.Name, StringComparison.OrdinalIgnoreCase);
}
