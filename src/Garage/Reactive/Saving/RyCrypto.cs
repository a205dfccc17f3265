using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Garage.Reactive.Saving;

/// <summary>
/// The cipher of the saved game, with a few hashes and scramblers. Its key is derived from the game's own name:
/// it keeps a save from being edited by hand, and is no protection for secrets.
/// </summary>
public static class RyCrypto
{
    public const int AES_KEY_SIZE = 16;

    const int KeyDerivationRounds = 1000;

    public static string AES_SALT_KEY => AppSettings.Get("cipher.salt");
    public static string AES_RGBIV_KEY => AppSettings.Get("cipher.iv");

    public static string defaultPassword => RyIds.appIDLocalized;
    public static Aes defaultRijndael => field ??= CreateSimpleRijndael(defaultPassword);
    public static ICryptoTransform defaultEncryptor => field ??= defaultRijndael.CreateEncryptor();
    public static ICryptoTransform defaultDecryptor => field ??= defaultRijndael.CreateDecryptor();

    static ICryptoTransform aesEncryptor => field ??= CreateAESEncryptor(defaultPassword);
    static ICryptoTransform aesDecryptor => field ??= CreateAESDecryptor(defaultPassword);

    public static string MD5(string input) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Utf8(input)));

    public static string SHA256(string input, string? key = null) =>
        Convert.ToHexString(HMACSHA256.HashData(Utf8(key ?? defaultPassword), Utf8(input)));

    public static Aes CreateSimpleRijndael(string password) =>
        CreateAes(Encoding.ASCII.GetBytes(password), CipherMode.ECB, PaddingMode.PKCS7);

    public static ICryptoTransform CreateAESEncryptor(
        string password,
        int keySize = AES_KEY_SIZE,
        string? salt = null,
        string? rgbIV = null
    )
    {
        using var aes = CreateChainedAes(password, keySize, salt, rgbIV, PaddingMode.Zeros);
        return aes.CreateEncryptor();
    }

    /// <summary>The zero bytes that filled up the last block stay in its output.</summary>
    public static ICryptoTransform CreateAESDecryptor(
        string password,
        int keySize = AES_KEY_SIZE,
        string? salt = null,
        string? rgbIV = null
    )
    {
        using var aes = CreateChainedAes(password, keySize, salt, rgbIV, PaddingMode.None);
        return aes.CreateDecryptor();
    }

    public static string EncryptString(string value, ICryptoTransform? encryptor = null) =>
        Encrypt(Utf8(value), encryptor);

    public static string DecryptString(string input, ICryptoTransform? decryptor = null) =>
        Text(Decrypt(input, decryptor));

    public static string EncryptBool(bool value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static bool DecryptBool(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<byte>(input, decryptor) != 0;

    public static string EncryptChar(char value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static char DecryptChar(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<char>(input, decryptor);

    public static string EncryptShort(short value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static short DecryptShort(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<short>(input, decryptor);

    public static string EncryptInt(int value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static int DecryptInt(string input, ICryptoTransform? decryptor = null) => DecryptRaw<int>(input, decryptor);

    public static string EncryptLong(long value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static long DecryptLong(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<long>(input, decryptor);

    public static string EncryptFloat(float value, ICryptoTransform? encryptor = null) => EncryptRaw(value, encryptor);

    public static float DecryptFloat(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<float>(input, decryptor);

    public static string EncryptDouble(double value, ICryptoTransform? encryptor = null) =>
        EncryptRaw(value, encryptor);

    public static double DecryptDouble(string input, ICryptoTransform? decryptor = null) =>
        DecryptRaw<double>(input, decryptor);

    public static string EncryptColor(Color value, ICryptoTransform? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Color DecryptColor(string input, ICryptoTransform? decryptor = null) =>
        NumberLists.ReadColor(DecryptString(input, decryptor));

    public static string EncryptVector2(Vector2 value, ICryptoTransform? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Vector2 DecryptVector2(string input, ICryptoTransform? decryptor = null) =>
        NumberLists.ReadVector2(DecryptString(input, decryptor));

    public static string EncryptVector3(Vector3 value, ICryptoTransform? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Vector3 DecryptVector3(string input, ICryptoTransform? decryptor = null) =>
        NumberLists.ReadVector3(DecryptString(input, decryptor));

    public static string EncryptRect(Rect value, ICryptoTransform? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Rect DecryptRect(string input, ICryptoTransform? decryptor = null) =>
        NumberLists.ReadRect(DecryptString(input, decryptor));

    public static string EncryptBounds(Bounds value, ICryptoTransform? encryptor = null) =>
        EncryptString(NumberLists.Write(value), encryptor);

    public static Bounds DecryptBounds(string input, ICryptoTransform? decryptor = null) =>
        NumberLists.ReadBounds(DecryptString(input, decryptor));

    public static string EncryptByAES(string value, string? password = null) =>
        EncryptByAES(Utf8(value), password ?? defaultPassword);

    public static string EncryptByAES(byte[] value) => Encrypt(value, aesEncryptor);

    public static string EncryptByAES(byte[] value, string password)
    {
        using var encryptor = CreateAESEncryptor(password);
        return Encrypt(value, encryptor);
    }

    public static string DecryptByAES(string value, string? password = null) =>
        DecryptByAES(Convert.FromBase64String(value), password ?? defaultPassword);

    public static string DecryptByAES(byte[] value) => Text(Transform(value, aesDecryptor));

    public static string DecryptByAES(byte[] value, string password)
    {
        using var decryptor = CreateAESDecryptor(password);
        return Text(Transform(value, decryptor));
    }

    public static string EncodeByBase64(string value) => Convert.ToBase64String(Utf8(value));

    public static string DecodeByBase64(string value) => Text(Convert.FromBase64String(value));

    /// <summary>Swaps the characters of each pair, in place.</summary>
    public static void ReverseChars(IList<char> chars)
    {
        for (var i = 1; i < chars.Count; i += 2)
            (chars[i - 1], chars[i]) = (chars[i], chars[i - 1]);
    }

    public static string ReverseString(string value)
    {
        var chars = value.ToCharArray();
        ReverseChars(chars);
        return new string(chars);
    }

    public static string EncryptByB64Reverse(string value) => ReverseString(EncodeByBase64(value));

    public static string DecryptByB64Reverse(string value) => DecodeByBase64(ReverseString(value));

    /// <summary>Scrambles the bytes in place; doing it again restores them.</summary>
    public static byte[] XOR(byte[] bytes, byte[] key)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= key[i % key.Length];
        return bytes;
    }

    public static string EncryptByB64XOR(string value, string? key = null) =>
        Convert.ToBase64String(XOR(Utf8(value), Utf8(key ?? defaultPassword)));

    public static string DecryptByB64XOR(string value, string? key = null) =>
        Text(XOR(Convert.FromBase64String(value), Utf8(key ?? defaultPassword)));

    static Aes CreateAes(byte[] key, CipherMode mode, PaddingMode padding)
    {
        var aes = Aes.Create();
        (aes.Key, aes.Mode, aes.Padding) = (key, mode, padding);
        return aes;
    }

    static Aes CreateChainedAes(string password, int keySize, string? salt, string? rgbIV, PaddingMode padding)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(
            password,
            Utf8(salt ?? AES_SALT_KEY),
            KeyDerivationRounds,
            HashAlgorithmName.SHA1,
            keySize
        );
        var aes = CreateAes(key, CipherMode.CBC, padding);
        aes.IV = Utf8(rgbIV ?? AES_RGBIV_KEY);
        return aes;
    }

    // Memory order is the format's order: every machine the game runs on is little-endian.
    static string EncryptRaw<T>(T value, ICryptoTransform? encryptor)
        where T : unmanaged => Encrypt(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray(), encryptor);

    static T DecryptRaw<T>(string input, ICryptoTransform? decryptor)
        where T : unmanaged => MemoryMarshal.Read<T>(Decrypt(input, decryptor));

    static string Encrypt(byte[] payload, ICryptoTransform? encryptor) =>
        Convert.ToBase64String(Transform(payload, encryptor ?? defaultEncryptor));

    static byte[] Decrypt(string input, ICryptoTransform? decryptor) =>
        Transform(Convert.FromBase64String(input), decryptor ?? defaultDecryptor);

    static byte[] Transform(byte[] bytes, ICryptoTransform transform) =>
        transform.TransformFinalBlock(bytes, 0, bytes.Length);

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
