namespace Frytide.Engine.Skeletal;

/// <summary>A set of attachments, each filed under a slot index and a name.</summary>
public sealed class SkeletonSkin(string name) : INamedPart
{
    private readonly OrderedDictionary<(int Slot, string Name), Attachment> _attachments = [];

    public string Name { get; } = name;

    /// <summary>The entries in the order in which they were first set.</summary>
    public IEnumerable<SkinEntry> Entries => _attachments.Select(pair => new SkinEntry(pair.Key.Slot, pair.Key.Name, pair.Value));

    public Attachment? Get(int slotIndex, string name) => _attachments.TryGetValue((slotIndex, name), out var found) ? found : null;

    public void Set(int slotIndex, string name, Attachment attachment) => _attachments[(slotIndex, name)] = attachment;

    public void Remove(int slotIndex, string name) => _attachments.Remove((slotIndex, name));

    /// <summary>A skin with copies of these attachments, which can be changed without affecting anyone else.</summary>
    public SkeletonSkin Clone(string name)
    {
        var clone = new SkeletonSkin(name);
        foreach (var (key, attachment) in _attachments)
        {
            clone._attachments[key] = attachment.Copy();
        }

        return clone;
    }
}

public readonly record struct SkinEntry(int SlotIndex, string Name, Attachment Attachment);
