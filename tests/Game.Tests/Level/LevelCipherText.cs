using System.Security.Cryptography;
using System.Text;

namespace DoubleTake.Game.Tests.Level;

/// <summary>Enciphers level descriptions the way the content tool does, with the key the game ships.</summary>
internal static class LevelCipherText
{
    public static string Key => LevelCipherKey.Read(name =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", name + ".json")))!;

    public static string Encipher(string plain, string? key = null)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key ?? Key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));
    }
}
