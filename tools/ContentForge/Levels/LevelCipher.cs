using System.Security.Cryptography;
using System.Text;

namespace ContentForge.Levels;

/// <summary>
/// The cipher of level descriptions: Base64 of AES-128 in ECB mode with PKCS#7 padding of the UTF-8 text.
/// The key is the 16-byte UTF-8 text of the setting "cipherKey".
/// </summary>
internal sealed class LevelCipher
{
    private readonly byte[] m_key;

    public LevelCipher(string key)
    {
        m_key = Encoding.UTF8.GetBytes(key);
        if (m_key.Length != 16)
        {
            throw new ArgumentException("The level cipher key must be 16 bytes of UTF-8.", nameof(key));
        }
    }

    public string Encrypt(string plainText)
    {
        using var aes = Aes.Create();
        aes.Key = m_key;
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plainText), PaddingMode.PKCS7));
    }

    /// <summary>Deciphers a text, or says why it cannot: not Base64, or not made with this key.</summary>
    public bool TryDecrypt(string cipherText, out string plainText, out string error)
    {
        plainText = "";
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(cipherText.Trim());
        }
        catch (FormatException)
        {
            error = "the text is neither JSON nor Base64";
            return false;
        }

        try
        {
            using var aes = Aes.Create();
            aes.Key = m_key;
            plainText = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(aes.DecryptEcb(bytes, PaddingMode.PKCS7));
            error = "";
            return true;
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            // A wrong key shows as bad padding or as bytes that are not UTF-8.
            error = "it does not decipher with the key in the settings (wrong key or damaged file)";
            return false;
        }
    }
}
