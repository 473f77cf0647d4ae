using System.Security.Cryptography;
using System.Text;
using DoubleTake.Engine.Diagnostics;

public partial class DataCenter
{
    /// <summary>
    /// Deciphers a level info text: Base64 of AES ciphertext (ECB, PKCS#7) under the UTF-8 bytes of
    /// <paramref name="key"/>. Never fails outwards: on any error it logs a warning and returns its input,
    /// so an info text that was never enciphered passes through.
    /// </summary>
    public static string Decrypt(string toDecrypt, string key)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            var plain = aes.DecryptEcb(Convert.FromBase64String(toDecrypt), PaddingMode.PKCS7);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Log.Warning("Decrypt failed: " + e.Message);
            return toDecrypt;
        }
    }

    /// <summary>A countdown as two two-digit numbers: days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string GetTimeString(int seconds) => seconds switch
    {
        >= 86400 => $"{seconds / 86400:D2}d:{seconds % 86400 / 3600:D2}h",
        >= 3600 => $"{seconds / 3600:D2}h:{seconds % 3600 / 60:D2}m",
        _ => $"{seconds / 60:D2}m:{seconds % 60:D2}s",
    };
}
