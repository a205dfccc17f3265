/*
 * Turns objects into enciphered text and back. Saving serializes to JSON, enciphers the UTF-8
 * bytes and writes them as Base64, and loading undoes these steps in reverse order. Both
 * directions take the key from the same setting, so a file can be read only with the key it was
 * written with.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Garage.Engine.Storage;
using Garage.Engine.Storage.Ciphers;

namespace Garage.Platform.Languages;

/// <summary>The format of the language files: JSON, enciphered with AES, as Base64. It deters browsing, no more.</summary>
public static class SaveHelper
{
    static readonly JsonSerializerOptions Json = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string M_KEY => AppSettings.Get("languages.key");

    /// <param name="str">The enciphered text, or with <paramref name="isFile"/> the path of a file that holds it.</param>
    public static T? LoadData<T>(string str, bool isFile)
        where T : class
    {
        // Only a missing file gives null here. Text that can't be decoded, deciphered or parsed
        // throws, and the caller has to handle it.
        if (isFile && !IsFileExist(str))
            return null;
        return DeserializeObject<T>(RijndaelDecrypt(isFile ? File.ReadAllText(str) : str, M_KEY));
    }

    public static void SaveData(string fileName, object pObject) =>
        CreateFile(fileName, RijndaelEncrypt(SerializeObject(pObject), M_KEY));

    public static bool IsFileExist(string filePath) => File.Exists(filePath);

    public static bool IsDirectoryExists(string filePath) => Directory.Exists(filePath);

    public static void CreateFile(string fileName, string content) => File.WriteAllText(fileName, content);

    public static void CreateDirectory(string filePath) => Directory.CreateDirectory(filePath);

    public static string SerializeObject(object obj) => JsonSerializer.Serialize(obj, Json);

    public static T? DeserializeObject<T>(string json) => JsonSerializer.Deserialize<T>(json, Json);

    public static string RijndaelEncrypt(string text, string key) =>
        Convert.ToBase64String(Cipher(key, enciphers: true).Transform(Encoding.UTF8.GetBytes(text)));

    public static string RijndaelDecrypt(string text, string key) =>
        Encoding.UTF8.GetString(Cipher(key, enciphers: false).Transform(Convert.FromBase64String(text)));

    /// <summary>
    /// The key is measured in UTF-8 bytes, not characters, and AES takes 16, 24 or 32 of them. Both
    /// directions must use the same padding: PKCS7 fills 10 bytes of text up to 16, and adds a full
    /// block of 16 to a text of exactly 16.
    /// </summary>
    static BlockCipher Cipher(string key, bool enciphers) =>
        new(new AesKey(Encoding.UTF8.GetBytes(key)), enciphers, BlockPadding.Pkcs7);
}
