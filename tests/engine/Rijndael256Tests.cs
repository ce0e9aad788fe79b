/*
 * Holds Rijndael256 to known ciphertexts in both directions, and checks what it and CipherKey
 * refuse. The tests share one key, whose two halves, Key and Vector, are 32 characters each.
 */
namespace Mirudeone.Tests;

public class Rijndael256Tests
{
    private static readonly CipherKey Key = new("0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210");

    /// <summary>
    /// Blocks are 32 bytes, or 44 Base64 characters: one letter fills a block, and 32 letters still
    /// give one block, with no extra block of padding.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a", "zx8KCvTnROES/WBmFmJkioJDUeUdD5EtLS3RoanWREU=")]
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx", "zSrvw129kj1h/h3tSgs2fF4gqk+vgiMDJWUlpZPTx8A=")]
    [InlineData("<r><conf name=\"場所\" value=\"地下室\"/></r>",
        "JK3WhG3kH1WkhihFQXwkY0P1qVpk+ChEh+UsoGb7SBffMmDBOPrLJTEJRWix8xTlnqERku7/U5kwbP5WIhwbQQ==")]
    public void Agrees_with_an_independent_cipher(string plain, string cipher)
    {
        Assert.Equal(cipher, Rijndael256.Encipher(plain, Key));
        Assert.Equal(plain, Rijndael256.Decipher(cipher, Key));
    }

    /// <summary>
    /// The first text is not Base64; the second is, but decodes to 16 bytes, half a block.
    /// </summary>
    [Theory]
    [InlineData("<html>Not found</html>")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Refuses_what_is_not_whole_blocks_in_Base64(string text) =>
        Assert.Throws<FormatException>(() => Rijndael256.Decipher(text, Key));

    [Fact]
    public void A_key_is_thirty_two_ASCII_characters_and_is_never_printed()
    {
        Assert.Throws<ArgumentException>(() => new CipherKey("short", Key.Vector));
        // Long enough at 32 characters, so it is refused for not being ASCII.
        Assert.Throws<ArgumentException>(() => new CipherKey(Key.Key, new string('鍵', 32)));
        Assert.DoesNotContain("0123", Key.ToString());
        Assert.DoesNotContain("3210", Key.ToString());
    }
}
