/*
 * Checks the two layers of the service's encryption: the Blowfish block cipher against known
 * answers, and the ApiCipher envelope built on top. The cipher tests work in place on a byte
 * array, so one buffer is enciphered, compared, deciphered and compared again. The envelope tests
 * look at byte 15, whose lowest bit tells which cipher sealed the data. They cover round trips,
 * total sizes and refusal of envelopes that are cut short.
 */
using System.Security.Cryptography;
using System.Text;

namespace Frytide.Game.Tests.Services;

public class EnvelopeTests
{
    private static readonly byte[] Key = Convert.FromHexString("0123456789ABCDEFF0E1D2C3B4A59687");

    /// <summary>
    /// The keys are 4, 8 and 24 bytes long, so the key schedule is tried on short and long keys,
    /// while the block stays at 8 bytes.
    /// </summary>
    [Theory]
    [InlineData("0000000000000000", "0000000000000000", "4EF997456198DD78")]
    [InlineData("FFFFFFFFFFFFFFFF", "FFFFFFFFFFFFFFFF", "51866FD5B85ECB8A")]
    [InlineData("3000000000000000", "1000000000000001", "7D856F9A613063F2")]
    [InlineData("0123456789ABCDEF", "1111111111111111", "61F9C3802281B096")]
    [InlineData("FEDCBA9876543210", "0123456789ABCDEF", "0ACEAB0FC6A0A28D")]
    [InlineData("F0E1D2C3", "FEDCBA9876543210", "BE1E639408640F05")]
    [InlineData("F0E1D2C3B4A5968778695A4B3C2D1E0F0011223344556677", "FEDCBA9876543210", "05044B62FA52D080")]
    public void BlowfishMatchesThePublishedVectors(string key, string plain, string cipher)
    {
        var blowfish = new Blowfish(Convert.FromHexString(key));
        byte[] block = Convert.FromHexString(plain);

        blowfish.Encipher(block, block.Length);
        Assert.Equal(cipher, Convert.ToHexString(block));
        blowfish.Decipher(block, block.Length);
        Assert.Equal(plain, Convert.ToHexString(block));
    }

    [Fact]
    public void BlowfishMatchesThePublishedChainingVector()
    {
        var blowfish = new Blowfish(Key, Convert.FromHexString("FEDCBA9876543210"));
        // The text has 28 characters, and the four zero characters fill it up to 32 bytes, which
        // is four whole 8-byte blocks.
        byte[] data = Encoding.ASCII.GetBytes("7654321 Now is the time for \0\0\0\0");

        blowfish.EncipherCBC(data, data.Length);

        Assert.Equal("6B77B4D63006DEE605B156E27403979358DEB9E7154616D959F1652BD5FF92CC", Convert.ToHexString(data));
        // The string overloads must bring back non-ASCII letters too.
        Assert.Equal("Grüße, twice over", blowfish.Decipher(blowfish.Encipher("Grüße, twice over")));
    }

    [Theory]
    [InlineData(0, 32, 48)]
    [InlineData(7, 32, 48)]
    [InlineData(16, 48, 64)]
    public void EitherCipherComesUpAndOpensAgain(int length, int blowfishSize, int aesSize)
    {
        byte[] plain = RandomNumberGenerator.GetBytes(length);
        // The cipher varies from call to call, so 64 envelopes make it practically certain that
        // both turn up.
        List<byte[]> envelopes = [.. Enumerable.Range(0, 64).Select(_ => ApiCipher.EncryptData(plain, Key))];

        Assert.All(envelopes, envelope => Assert.Equal(plain, ApiCipher.DecryptData(envelope, Key)));
        // The pairs are reduced to the distinct ones and sorted by bit, so the check fails if a
        // cipher is missing or gives more than one size. With 16 bytes of plain text the expected
        // pairs are (0, 64) and (1, 48); going from 7 to 16 bytes adds 16 to both.
        Assert.Equal([(0, aesSize), (1, blowfishSize)],
            envelopes.Select(envelope => (envelope[15] & 1, envelope.Length)).Distinct().Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACutOffEnvelopeIsRefused(byte cipherBit)
    {
        // Fifteen bytes end just before the byte that names the cipher, and the answer is null
        // rather than an exception.
        Assert.Null(ApiCipher.DecryptData(new byte[15], Key));
        // Filling the array with the cipher bit sets byte 15 as well, so both ciphers meet the bad
        // lengths.
        foreach (int length in new[] { 16, 24, 45 })
            Assert.Throws<CryptographicException>(() => ApiCipher.DecryptData([.. Enumerable.Repeat(cipherBit, length)], Key));
    }
}
