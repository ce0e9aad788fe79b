/*
 * Enciphers text to Base64 and deciphers it again with the same key and vector. Encipher fills the
 * UTF-8 bytes up to whole blocks with zeros, and Decipher strips them from the end. Both go
 * through Transform, which starts a new CBC chain on each call, so no state passes between calls.
 */
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Mirudeone.Engine;

/// <summary>Rijndael with 256-bit blocks (which is not AES) in CBC mode, from zero-padded UTF-8 to Base64 and back.</summary>
public static class Rijndael256
{
    private const int BlockSize = 32;

    public static string Encipher(string plain, CipherKey key)
    {
        // Rounds up: 33 bytes take two blocks, 32 take exactly one and an empty text takes none.
        var blocks = (Encoding.UTF8.GetByteCount(plain) + BlockSize - 1) / BlockSize;
        var bytes = new byte[blocks * BlockSize];
        Encoding.UTF8.GetBytes(plain, bytes);
        return Convert.ToBase64String(Transform(bytes, key, encipher: true));
    }

    /// <exception cref="FormatException">The text is not Base64, or not a whole number of blocks.</exception>
    public static string Decipher(string base64, CipherKey key)
    {
        var bytes = Convert.FromBase64String(base64);
        if (bytes.Length % BlockSize != 0)
        {
            throw new FormatException($"The cipher text is not a whole number of {BlockSize}-byte blocks.");
        }

        // Zero characters that ended the original text are removed along with the padding.
        return Encoding.UTF8.GetString(Transform(bytes, key, encipher: false)).TrimEnd('\0');
    }

    private static byte[] Transform(byte[] input, CipherKey key, bool encipher)
    {
        // The engine takes its block size in bits, hence 256.
        var cipher = new CbcBlockCipher(new RijndaelEngine(BlockSize * 8));
        var secret = new KeyParameter(Encoding.ASCII.GetBytes(key.Key));
        cipher.Init(encipher, new ParametersWithIV(secret, Encoding.ASCII.GetBytes(key.Vector)));

        var output = new byte[input.Length];
        // Blocks go in order, since each is chained to the one before. The input must be whole
        // blocks, which both callers ensure.
        for (var at = 0; at < input.Length; at += BlockSize)
        {
            cipher.ProcessBlock(input, at, output, at);
        }

        return output;
    }
}
