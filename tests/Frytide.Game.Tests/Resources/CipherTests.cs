/*
 * Checks the two ciphers for resource bytes by round trip. The scrambler must recognise its own
 * output and leave it alone, while the bundle cipher works through streams and pads to a whole
 * block.
 */
namespace Frytide.Game.Tests.Resources;

public class CipherTests
{
    [Fact]
    public void ScramblingRoundTripsAndNeverAppliesTwice()
    {
        byte[] plain = new byte[1200];
        byte[] scrambled = QFEncryptor.CreateWithData(plain)!.Encrypt();

        Assert.Equal(plain.Length + 51, scrambled.Length);
        // The input is all zeros, so equal output 1152 bytes apart shows the pattern repeating at
        // that distance. Of 1200 bytes, 48 lie beyond it, hence 51..99.
        Assert.Equal(scrambled[51..99], scrambled[(51 + 1152)..]);
        Assert.Equal(scrambled, QFEncryptor.CreateWithData(scrambled)!.Encrypt());
        Assert.Equal(plain, QFEncryptor.CreateWithData(scrambled)!.Decrypt());
        Assert.False(QFEncryptor.CreateWithData(scrambled[..51])!.IsEncrypt());
        Assert.Null(QFEncryptor.CreateWithData([]));
    }

    [Fact]
    public void TheBundleCipherFillsItsLastBlockWithZeros() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        byte[] plain = [.. "twenty bytes of text"u8];
        var stored = new MemoryStream();
        // Disposing the writer completes the last block, so this scope must end before the stored
        // bytes are read.
        using (Stream writer = new AASProcessorAES().CreateWriteStream(stored, ""))
        {
            writer.Write(plain);
        }

        var read = new MemoryStream();
        new AASProcessorAES().CreateReadStream(new MemoryStream(stored.ToArray()), "").CopyTo(read);

        Assert.NotEqual(plain, stored.ToArray()[..20]);
        // The reader keeps the padding: 20 bytes come back as 32, the last 12 of them zero.
        Assert.Equal([.. plain, .. new byte[12]], read.ToArray());
    });
}
