/*
 * Hands over a content file's bytes undecoded; the nested loader turns down entries that name an
 * item, and reads the whole file in Prepare.
 */
namespace Frytide.Engine.Assets;

/// <summary>Any content file, read as it is stored.</summary>
public sealed class BinaryFile(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    internal sealed class Loader : AssetLoader<BinaryFile>
    {
        public override bool Accepts(AssetEntry entry) => entry.Item == null;

        public override object Prepare(AssetLoad load) => new BinaryFile(load.Entry.Name, load.Entry.ReadBytes());
    }
}
