using System.Text.RegularExpressions;
using Fling.Data;

namespace Fling.Client.Login;

/// <summary>
/// The checks the account dialog makes before it sends anything: each returns the tip to show for the first failed
/// check (a string-table key for the login and registration checks, the text itself for the identity checks), or
/// null when the input may be sent.
/// </summary>
public static class ZunPassValidators
{
    /// <summary>The longest registration name.</summary>
    public const int MaxUserNameLength = 16;

    /// <summary>A registration name: 6 to 16 letters, digits or underscores.</summary>
    public static readonly Regex regUserName = new("^[a-zA-Z0-9_]{6,16}$", RegexOptions.CultureInvariant);

    /// <summary>A registration password, 6 to 16 characters (the service's own rule, kept as it is).</summary>
    public static readonly Regex regPassword = new("^[A-Za-z0-9+=-_.,<>?]{6,16}$", RegexOptions.CultureInvariant);

    /// <summary>A real name: 2 to 20 Chinese characters or the middle dot.</summary>
    public static readonly Regex regName = new("^[\u4E00-\u9FA5\uf900-\ufa2d·s]{2,20}$", RegexOptions.CultureInvariant);

    /// <summary>A resident identity number: the 18-character form or the older 15-digit form.</summary>
    public static readonly Regex regCard = new(
        @"^[1-9]\d{5}(18|19|([23]\d))\d{2}((0[1-9])|(10|11|12))(([0-2][1-9])|10|20|30|31)\d{3}[0-9Xx]$|^[1-9]\d{5}\d{2}((0[1-9])|(10|11|12))(([0-2][1-9])|10|20|30|31)\d{3}$",
        RegexOptions.CultureInvariant);

    /// <summary>The tip key for a login form, or null.</summary>
    public static string? CheckLogin(string? username, string? password)
    {
        if (string.IsNullOrEmpty(username)) return "UI_ZUNPASSUI_DOLOGIN";
        if (string.IsNullOrEmpty(password)) return "UI_ZUNPASSUI_DOLOGIN_1";
        return null;
    }

    /// <summary>The tip key for a registration form, checked in the dialog's order, or null; a name with a forbidden word is refused like a malformed one.</summary>
    public static string? CheckRegister(string? username, string? password, string? check)
    {
        if (CheckLogin(username, password) is { } missing) return missing;
        if (string.IsNullOrEmpty(check)) return "UI_ZUNPASSUI_DOREGISTER";
        if (!regUserName.IsMatch(username!) || !Tools.CheckName(username!, MaxUserNameLength)) return "UI_ZUNPASSUI_DOREGISTER_1";
        if (!regPassword.IsMatch(password!)) return "UI_ZUNPASSUI_DOREGISTER_2";
        if (password != check) return "UI_ZUNPASSUI_DOREGISTER_3";
        return null;
    }

    /// <summary>The tip text for an identity form, or null.</summary>
    public static string? CheckBindCard(string? cardName, string? cardID)
    {
        if (string.IsNullOrEmpty(cardName)) return "请输入姓名";
        if (!regName.IsMatch(cardName)) return "您输入的姓名不正确";
        if (string.IsNullOrEmpty(cardID)) return "请输入身份证号";
        if (!regCard.IsMatch(cardID)) return "您输入的身份证号不正确";
        return null;
    }
}
