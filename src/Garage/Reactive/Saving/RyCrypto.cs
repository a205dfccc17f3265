/*
 * Turns values into Base64 text and back. The typed methods get their bytes either from raw
 * memory, for simple values, or from UTF-8 text, for strings and number lists, and meet in the
 * private Encrypt and Decrypt, which take the default cipher when given none. The ByAES methods
 * use a chained cipher instead, with a key derived from a password and another padding. The
 * default ciphers are made at first use and kept. RyPrefs builds both its entries and their names
 * on the default pair.
 */
using System.Runtime.InteropServices;
using System.Text;
using Garage.Engine.Storage.Ciphers;

namespace Garage.Reactive.Saving;

/// <summary>
/// The cipher of the saved game, with a few hashes and scramblers. Its key is derived from the game's own name:
/// it keeps a save from being edited by hand, and is no protection for secrets.
/// </summary>
public static class RyCrypto
{
    /// <summary>
    /// Key length in bytes, which makes the chained cipher AES-128 unless a caller asks for more.
    /// </summary>
    public const int AES_KEY_SIZE = 16;

    /// <summary>
    /// Part of the key's derivation: another count gives another key, and text enciphered by the
    /// ByAES methods before could not be read.
    /// </summary>
    const int KeyDerivationRounds = 1000;

    public static string AES_SALT_KEY => AppSettings.Get("cipher.salt");
    public static string AES_RGBIV_KEY => AppSettings.Get("cipher.iv");

    /// <summary>
    /// Comes from RyIds, which works it out with MD5 below, so MD5 must not itself depend on this
    /// password.
    /// </summary>
    public static string defaultPassword => RyIds.appIDLocalized;
    /// <summary>
    /// The password is an MD5 in hex, so its 32 ASCII characters make a 32-byte key.
    /// </summary>
    public static AesKey defaultRijndael => field ??= CreateSimpleRijndael(defaultPassword);
    public static BlockCipher defaultEncryptor => field ??= new(defaultRijndael, enciphers: true, BlockPadding.Pkcs7);
    public static BlockCipher defaultDecryptor => field ??= new(defaultRijndael, enciphers: false, BlockPadding.Pkcs7);

    /// <summary>
    /// Kept because deriving the key takes many rounds. Only the byte array overloads without a
    /// password use this pair; the others derive the key at each call.
    /// </summary>
    static BlockCipher aesEncryptor => field ??= CreateAESEncryptor(defaultPassword);
    static BlockCipher aesDecryptor => field ??= CreateAESDecryptor(defaultPassword);

    /// <summary>
    /// RyIds makes the save's key from this text, so its lower case and its UTF-8 input must stay
    /// as they are, or existing saves become unreadable.
    /// </summary>
    public static string MD5(string input) => Convert.ToHexStringLower(Md5.HashData(Utf8(input)));

    /// <summary>
    /// A keyed hash (HMAC), not the plain SHA-256 of the input, and in upper-case hex, unlike MD5.
    /// Without a key it uses the default password, so the result differs from game to game.
    /// </summary>
    public static string SHA256(string input, string? key = null) =>
        Convert.ToHexString(Hmac.Of<Sha256>(Utf8(key ?? defaultPassword), Utf8(input)));

    /// <summary>The key of the cipher that takes each block by itself, padded to a whole block.</summary>
    public static AesKey CreateSimpleRijndael(string password) => new(Encoding.ASCII.GetBytes(password));

    /// <summary>
    /// Fills the last block with zeros, which leaves no mark of where the payload ended.
    /// </summary>
    public static BlockCipher CreateAESEncryptor(
        string password,
        int keySize = AES_KEY_SIZE,
        string? salt = null,
        string? rgbIV = null
    ) => CreateChainedAes(password, keySize, salt, rgbIV, enciphers: true, BlockPadding.Zeros);

    /// <summary>The zero bytes that filled up the last block stay in its output.</summary>
    public static BlockCipher CreateAESDecryptor(
        string password,
        int keySize = AES_KEY_SIZE,
        string? salt = null,
        string? rgbIV = null
    ) => CreateChainedAes(password, keySize, salt, rgbIV, enciphers: false, BlockPadding.None);

    /// <summary>
    /// The UTF-8 bytes are enciphered, then written as Base64, so the result can be stored as plain
    /// text.
    /// </summary>
    public static string EncryptString(string value, BlockCipher? encryptor = null) => Encrypt(Utf8(value), encryptor);

    public static string DecryptString(string input, BlockCipher? decryptor = null) => Text(Decrypt(input, decryptor));

    public static string EncryptBool(bool value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    /// <summary>
    /// Reads a byte and compares it, so that any value but 0 is true and no bool is made from a
    /// byte other than 0 or 1.
    /// </summary>
    public static bool DecryptBool(string input, BlockCipher? decryptor = null) =>
        DecryptRaw<byte>(input, decryptor) != 0;

    public static string EncryptChar(char value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static char DecryptChar(string input, BlockCipher? decryptor = null) => DecryptRaw<char>(input, decryptor);

    public static string EncryptShort(short value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static short DecryptShort(string input, BlockCipher? decryptor = null) =>
        DecryptRaw<short>(input, decryptor);

    /// <summary>
    /// The 4 bytes are padded to one block of 16, which is 24 characters of Base64.
    /// </summary>
    public static string EncryptInt(int value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static int DecryptInt(string input, BlockCipher? decryptor = null) => DecryptRaw<int>(input, decryptor);

    public static string EncryptLong(long value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static long DecryptLong(string input, BlockCipher? decryptor = null) => DecryptRaw<long>(input, decryptor);

    /// <summary>
    /// Enciphers the float's own bits, so it comes back exactly, without the rounding of the number
    /// lists.
    /// </summary>
    public static string EncryptFloat(float value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static float DecryptFloat(string input, BlockCipher? decryptor = null) =>
        DecryptRaw<float>(input, decryptor);

    public static string EncryptDouble(double value, BlockCipher? encryptor = null) => EncryptRaw(value, encryptor);

    public static double DecryptDouble(string input, BlockCipher? decryptor = null) =>
        DecryptRaw<double>(input, decryptor);

    /// <summary>
    /// Goes through text, so components keep seven digits. On the way back, a wrong count gives a
    /// warning and a default, while a malformed number throws.
    /// </summary>
    public static string EncryptColor(Color value, BlockCipher? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Color DecryptColor(string input, BlockCipher? decryptor = null) =>
        NumberLists.ReadColor(DecryptString(input, decryptor));

    public static string EncryptVector2(Vector2 value, BlockCipher? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Vector2 DecryptVector2(string input, BlockCipher? decryptor = null) =>
        NumberLists.ReadVector2(DecryptString(input, decryptor));

    public static string EncryptVector3(Vector3 value, BlockCipher? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Vector3 DecryptVector3(string input, BlockCipher? decryptor = null) =>
        NumberLists.ReadVector3(DecryptString(input, decryptor));

    public static string EncryptRect(Rect value, BlockCipher? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Rect DecryptRect(string input, BlockCipher? decryptor = null) =>
        NumberLists.ReadRect(DecryptString(input, decryptor));

    public static string EncryptBounds(Bounds value, BlockCipher? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Bounds DecryptBounds(string input, BlockCipher? decryptor = null) =>
        NumberLists.ReadBounds(DecryptString(input, decryptor));

    public static string EncryptByAES(string value, string? password = null) =>
        EncryptByAES(Utf8(value), password ?? defaultPassword);

    public static string EncryptByAES(byte[] value) => Encrypt(value, aesEncryptor);

    public static string EncryptByAES(byte[] value, string password) => Encrypt(value, CreateAESEncryptor(password));

    /// <summary>
    /// The zeros of the last block come back as characters: "abc" returns as 16 characters, of
    /// which 13 are NUL.
    /// </summary>
    public static string DecryptByAES(string value, string? password = null) =>
        DecryptByAES(Convert.FromBase64String(value), password ?? defaultPassword);

    public static string DecryptByAES(byte[] value) => Text(aesDecryptor.Transform(value));

    public static string DecryptByAES(byte[] value, string password) =>
        Text(CreateAESDecryptor(password).Transform(value));

    public static string EncodeByBase64(string value) => Convert.ToBase64String(Utf8(value));

    public static string DecodeByBase64(string value) => Text(Convert.FromBase64String(value));

    /// <summary>Swaps the characters of each pair, in place.</summary>
    public static void ReverseChars(IList<char> chars)
    {
        // Starts at the second character and steps by two, so a last one without a partner stays
        // put: "abcde" becomes "badce". Doing it again restores the order.
        for (var i = 1; i < chars.Count; i += 2)
            (chars[i - 1], chars[i]) = (chars[i], chars[i - 1]);
    }

    public static string ReverseString(string value)
    {
        var chars = value.ToCharArray();
        ReverseChars(chars);
        return new string(chars);
    }

    /// <summary>
    /// "Hi" is "SGk=" in Base64 and "GS=k" once swapped. Reading must undo the swap before the
    /// Base64.
    /// </summary>
    public static string EncryptByB64Reverse(string value) => ReverseString(EncodeByBase64(value));

    public static string DecryptByB64Reverse(string value) => DecodeByBase64(ReverseString(value));

    /// <summary>Scrambles the bytes in place; doing it again restores them.</summary>
    public static byte[] XOR(byte[] bytes, byte[] key)
    {
        // The key repeats when it is shorter than the bytes. It must not be empty, or the
        // remainder divides by zero at the first byte.
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= key[i % key.Length];
        // The same array that came in, now changed; a caller who needs the old bytes must copy
        // them first.
        return bytes;
    }

    /// <summary>
    /// Base64 comes last because the scrambled bytes need not be valid UTF-8.
    /// </summary>
    public static string EncryptByB64XOR(string value, string? key = null) =>
        Convert.ToBase64String(XOR(Utf8(value), Utf8(key ?? defaultPassword)));

    public static string DecryptByB64XOR(string value, string? key = null) =>
        Text(XOR(Convert.FromBase64String(value), Utf8(key ?? defaultPassword)));

    static BlockCipher CreateChainedAes(
        string password,
        int keySize,
        string? salt,
        string? rgbIV,
        bool enciphers,
        BlockPadding padding
    )
    {
        // Password, salt, rounds and size all shape the key, so both directions must be given the
        // same ones, and the same initial vector below.
        var key = Hmac.DeriveKey<Sha1>(password, Utf8(salt ?? AES_SALT_KEY), KeyDerivationRounds, keySize);
        return new BlockCipher(new AesKey(key), enciphers, padding, Utf8(rgbIV ?? AES_RGBIV_KEY));
    }

    // Memory order is the format's order: every machine the game runs on is little-endian.
    static string EncryptRaw<T>(T value, BlockCipher? encryptor)
        where T : unmanaged => Encrypt(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray(), encryptor);

    /// <summary>
    /// Throws an ArgumentException if fewer bytes come out than T needs, which Persistence treats
    /// as damage. Bytes beyond that are ignored.
    /// </summary>
    static T DecryptRaw<T>(string input, BlockCipher? decryptor)
        where T : unmanaged => MemoryMarshal.Read<T>(Decrypt(input, decryptor));

    static string Encrypt(byte[] payload, BlockCipher? encryptor) =>
        Convert.ToBase64String((encryptor ?? defaultEncryptor).Transform(payload));

    /// <summary>
    /// Text that is not Base64 throws a FormatException before the cipher is reached.
    /// </summary>
    static byte[] Decrypt(string input, BlockCipher? decryptor) =>
        (decryptor ?? defaultDecryptor).Transform(Convert.FromBase64String(input));

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Invalid UTF-8 does not throw: it turns into replacement characters.
    /// </summary>
    static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
