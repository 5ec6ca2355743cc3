namespace Fling.Localization;

/// <summary>Told after the current language was set, with the language before and the one now.</summary>
public delegate void LanguageChange(LanguageEnum old, LanguageEnum newer);
