namespace Fling.Localization;

/// <summary>The device's language as far as the game distinguishes it.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Dutch,
    Portuguese,
    Russian,
    Spanish,
    Vietnamese,
}
