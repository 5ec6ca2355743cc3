using System.Security.Cryptography;
using System.Text;

namespace Fling.Data;

/// <summary>MD5 digests written as text, for the hidden names of encrypted settings.</summary>
public static class MD5Util
{
    /// <summary>The 32 lowercase hexadecimal digits of the MD5 of the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static string GetMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
