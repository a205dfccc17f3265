/*
 * Checks the engine's own hashes, keyed hash, key derivation and AES against two measures: fixed
 * standard answers, and the platform's library run on the same input. The names differ only in
 * case, so SHA256, SHA1 and MD5 are the platform's while Sha256, Sha1 and Md5 are the engine's.
 * Random inputs come from fixed seeds, so a failure comes back on the next run. The cipher
 * comparisons go through Same, which demands equal bytes or a CryptographicException from both
 * sides.
 */
using System.Security.Cryptography;
using System.Text;
using Garage.Engine.Storage.Ciphers;

namespace Garage.Engine.Tests.Storage;

public sealed class CipherTests
{
    /// <summary>
    /// 56 bytes: with the padding's marker byte and 8-byte length that makes 65, one more than a
    /// 64-byte block, so SHA-1 and SHA-256 need a second block that holds only padding.
    /// </summary>
    const string Long = "abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq";
    /// <summary>
    /// 80 bytes, so MD5 takes one full block of 64 from the message and pads the remaining 16.
    /// </summary>
    const string Digits = "12345678901234567890123456789012345678901234567890123456789012345678901234567890";

    // Lengths on both sides of every place where the padding of a hash or a cipher changes.
    static readonly int[] Lengths = [.. Enumerable.Range(0, 140), 191, 192, 193, 1000, 4095, 4096, 65_537];

    [Theory]
    [InlineData(nameof(Sha256), "", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData(nameof(Sha256), "abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData(nameof(Sha256), Long, "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    [InlineData(nameof(Sha1), "", "da39a3ee5e6b4b0d3255bfef95601890afd80709")]
    [InlineData(nameof(Sha1), "abc", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData(nameof(Sha1), Long, "84983e441c3bd26ebaae4aa1f95129e5e54670f1")]
    [InlineData(nameof(Md5), "", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData(nameof(Md5), "abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData(nameof(Md5), "message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData(nameof(Md5), Digits, "57edf4a22be3c955ac49da2e2107b67a")]
    public void Each_hash_gives_the_standard_answers(string hash, string message, string answer)
    {
        var bytes = Encoding.ASCII.GetBytes(message);
        // The last arm takes any other name as MD5, so a new hash needs an arm of its own before
        // its answers can be added above.
        Assert.Equal(
            answer,
            Hex(
                hash switch
                {
                    nameof(Sha256) => Sha256.HashData(bytes),
                    nameof(Sha1) => Digest.Of<Sha1>(bytes),
                    _ => Md5.HashData(bytes),
                }
            )
        );
    }

    [Fact]
    public void The_keyed_hash_and_the_derived_key_give_the_standard_answers()
    {
        Assert.Equal(
            "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843",
            Hex(Hmac.Of<Sha256>("Jefe"u8, "what do ya want for nothing?"u8))
        );
        // 20 bytes are exactly one SHA-1 output, so one round and one block test the derivation at
        // its smallest.
        Assert.Equal(
            "0c60c80f961f0e71f3a9b524af6012062fe037a6",
            Hex(Hmac.DeriveKey<Sha1>("password", "salt"u8, 1, 20))
        );
        Assert.Equal(
            "4b007901b765489abead49d926f721d065a429c1",
            Hex(Hmac.DeriveKey<Sha1>("password", "salt"u8, 4096, 20))
        );
        // 25 bytes need two SHA-1 outputs: all 20 bytes of the first and 5 of the second, which
        // covers the block counter and the cut at the end.
        Assert.Equal(
            "3d2eec4fe41c849b80c8d83662c0e44a8b291a964cf2f07038",
            Hex(Hmac.DeriveKey<Sha1>("passwordPASSWORDpassword", "saltSALTsaltSALTsaltSALTsaltSALTsalt"u8, 4096, 25))
        );
    }

    /// <summary>
    /// Keys of 16, 24 and 32 bytes encrypt the same plain block, so the key size alone makes the
    /// answers differ.
    /// </summary>
    [Theory]
    [InlineData("000102030405060708090a0b0c0d0e0f", "691f40f880bf48bf793a4bd923d220f5")]
    [InlineData("000102030405060708090a0b0c0d0e0f1011121314151617", "dd27950c3f53647dd30b3af6b202a354")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "8e5643e4b6d455e6e406498aa8c135b1")]
    public void Aes_gives_the_standard_answers_and_takes_them_back(string key, string cipher)
    {
        var aes = new AesKey(Convert.FromHexString(key));
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        var block = new byte[AesKey.BlockBytes];
        aes.Encrypt(plain, block);
        Assert.Equal(cipher, Hex(block));
        // Source and destination are the same array here, so Decrypt must not overwrite input that
        // it still has to read.
        aes.Decrypt(block, block);
        Assert.Equal(plain, block);
    }

    [Fact]
    public void Every_hash_matches_the_system_library_at_every_length()
    {
        var random = new Random(16);
        foreach (var length in Lengths)
        {
            var message = new byte[length];
            random.NextBytes(message);
            Assert.Equal(SHA256.HashData(message), Sha256.HashData(message));
            Assert.Equal(SHA1.HashData(message), Digest.Of<Sha1>(message));
            Assert.Equal(MD5.HashData(message), Md5.HashData(message));
            // Keys run from 0 to 149 bytes, on both sides of the 64-byte block of SHA-256. HMAC
            // fills a shorter key up with zeros and hashes a longer one first.
            var key = new byte[random.Next(0, 150)];
            random.NextBytes(key);
            Assert.Equal(HMACSHA256.HashData(key, message), Hmac.Of<Sha256>(key, message));
        }
    }

    [Fact]
    public void Derived_keys_match_the_system_library_for_any_password_salt_and_length()
    {
        var random = new Random(17);
        for (var i = 0; i < 40; i++)
        {
            // Characters from 32 to 0x4FF take one or two bytes in UTF-8, the encoding the
            // platform applies to a password string. DeriveKey has to encode alike, and 89
            // characters can exceed the 64-byte block of SHA-1. The range stops below the
            // surrogates, so no character is half of a pair.
            var password = new string([
                .. Enumerable.Range(0, random.Next(0, 90)).Select(_ => (char)random.Next(32, 0x500)),
            ]);
            var salt = new byte[random.Next(0, 40)];
            random.NextBytes(salt);
            // Up to 69 bytes are asked for, which takes as many as four SHA-1 outputs of 20 bytes,
            // the last one cut.
            var (rounds, length) = (random.Next(1, 30), random.Next(1, 70));
            Assert.Equal(
                Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA1, length),
                Hmac.DeriveKey<Sha1>(password, salt, rounds, length)
            );
        }
    }

    [Theory]
    [InlineData(CipherMode.ECB, PaddingMode.PKCS7, BlockPadding.Pkcs7)]
    [InlineData(CipherMode.ECB, PaddingMode.Zeros, BlockPadding.Zeros)]
    [InlineData(CipherMode.ECB, PaddingMode.None, BlockPadding.None)]
    [InlineData(CipherMode.CBC, PaddingMode.PKCS7, BlockPadding.Pkcs7)]
    [InlineData(CipherMode.CBC, PaddingMode.Zeros, BlockPadding.Zeros)]
    [InlineData(CipherMode.CBC, PaddingMode.None, BlockPadding.None)]
    public void Ciphers_match_the_system_library_for_any_key_message_and_padding(
        CipherMode mode,
        PaddingMode systemPadding,
        BlockPadding padding
    )
    {
        // The seed follows from the case, so one failing combination can be run alone and still
        // meet the same data.
        var random = new Random((int)mode * 10 + (int)padding);
        foreach (var keyBytes in (int[])[16, 24, 32])
        {
            using var system = Aes.Create();
            var (key, start) = (new byte[keyBytes], new byte[AesKey.BlockBytes]);
            random.NextBytes(key);
            random.NextBytes(start);
            (system.Key, system.IV, system.Mode, system.Padding) = (key, start, mode, systemPadding);
            // BlockCipher is given no mode: a start block makes it chain as CBC does, and null
            // makes it work as ECB. The platform's object gets its IV in both modes, but ECB
            // doesn't use it.
            var ownStart = mode == CipherMode.CBC ? start : null;
            var own = new AesKey(key);
            // One pair of transforms serves all lengths, as on the platform's side, so nothing of
            // one message may carry over into the next.
            var (encryptor, decryptor) = (
                new BlockCipher(own, enciphers: true, padding, ownStart),
                new BlockCipher(own, enciphers: false, padding, ownStart)
            );
            using var systemEncryptor = system.CreateEncryptor();
            using var systemDecryptor = system.CreateDecryptor();
            foreach (var length in Lengths.Where(length => length < 300))
            {
                // The message begins at offset 3, so a transform that read from the start of the
                // array would give other bytes.
                var message = new byte[length + 3];
                random.NextBytes(message);
                var cipher = Same(
                    () => systemEncryptor.TransformFinalBlock(message, 3, length),
                    () => encryptor.Transform(message.AsSpan(3, length))
                );
                // Cipher is null when both sides refused to encrypt, as with no padding and a
                // length of 15, and then there is nothing to decrypt.
                if (cipher is not null)
                    Same(
                        () => systemDecryptor.TransformFinalBlock(cipher, 0, cipher.Length),
                        () => decryptor.Transform(cipher)
                    );
                // Most random messages are no sound padding; some end in a 1, and a few in a 2, 2.
                Same(
                    () => systemDecryptor.TransformFinalBlock(message, 3, length),
                    () => decryptor.Transform(message.AsSpan(3, length))
                );
            }
        }
    }

    [Fact]
    public void A_padding_that_only_ends_right_is_refused_as_the_system_library_refuses_it()
    {
        using var system = Aes.Create();
        var key = new byte[16];
        (system.Key, system.Mode, system.Padding) = (key, CipherMode.ECB, PaddingMode.None);
        // The engine's cipher expects PKCS7, while the blocks below are encrypted without padding,
        // so the chosen ending reaches its padding check unaltered.
        var own = new BlockCipher(new AesKey(key), enciphers: false, BlockPadding.Pkcs7);
        system.Padding = PaddingMode.PKCS7;
        // Only 3, 3, 3 is sound and leaves 29 of the 32 bytes. In 9, 3, 3 the last byte promises
        // three equal ones and finds a 9; 0 and 17 lie outside 1 to 16; and both endings in 16
        // would need a whole block of 16s, but zeros stand before them.
        foreach (
            var ending in (byte[][])
                [
                    [3, 3, 3],
                    [9, 3, 3],
                    [0],
                    [17],
                    [16],
                    [2, 16],
                ]
        )
        {
            var plain = new byte[32];
            ending.CopyTo(plain.AsSpan(32 - ending.Length));
            var cipher = system.EncryptEcb(plain, PaddingMode.None);
            Same(() => system.DecryptEcb(cipher, PaddingMode.PKCS7), () => own.Transform(cipher));
        }
    }

    /// <summary>
    /// AES takes keys of 16, 24 or 32 bytes. The cases are an empty key, one byte too few, a size
    /// between two valid ones and one byte too many.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(33)]
    public void A_key_of_another_size_is_refused_as_the_system_library_refuses_it(int length)
    {
        using var system = Aes.Create();
        // Assert.Throws accepts this exact type only, so an ArgumentException or a derived
        // exception would fail the test.
        Assert.Throws<CryptographicException>(() => system.Key = new byte[length]);
        Assert.Throws<CryptographicException>(() => new AesKey(new byte[length]));
    }

    // Either both give the same bytes, or both refuse with the exception that the game's readers catch.
    static byte[]? Same(Func<byte[]> system, Func<byte[]> own)
    {
        byte[]? expected = null;
        Exception? refused = null;
        try
        {
            expected = system();
        }
        catch (CryptographicException e)
        {
            refused = e;
        }
        // The engine's side runs outside the try, so an exception it throws where the platform
        // succeeded fails the test and isn't taken for the platform's refusal.
        if (refused is null)
            Assert.Equal(expected, own());
        else
            Assert.Throws<CryptographicException>(own);
        // Null tells the caller that both sides refused.
        return expected;
    }

    /// <summary>
    /// Lower case, because the expected answers are written so and are compared as strings.
    /// </summary>
    static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
