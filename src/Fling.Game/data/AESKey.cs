using Fling.Engine.Templates;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Data;

/// <summary>
/// A key record of the settings cipher, shipped as a data asset under Keys/ in the resources. Its texts are build
/// settings: the key's UTF-8 bytes (16, 24 or 32) and the IV's (16). Looked up on every use, never kept.
/// </summary>
public sealed class AESKey : DataAsset
{
    /// <summary>Name of the record the encrypted settings use.</summary>
    public const string DefaultName = "AESKey";

    /// <summary>Resource folder of the key records.</summary>
    public const string Folder = "Keys/";

    public string key = "";
    public string iv = "";

    /// <summary>The key text of the "AESKey" record, or null when it is missing (logged by the resource loader).</summary>
    public static string? DefaultKey => Key(DefaultName);

    /// <summary>The IV text of the "AESKey" record, or null when it is missing.</summary>
    public static string? DefaultIV => IV(DefaultName);

    /// <summary>The key text of the record named <paramref name="name"/>, or null when it is missing.</summary>
    public static string? Key(string name) => Find(name)?.key;

    /// <summary>The IV text of the record named <paramref name="name"/>, or null when it is missing.</summary>
    public static string? IV(string name) => Find(name)?.iv;

    private static AESKey? Find(string name) => Res.Load<AESKey>(Folder + name);
}
