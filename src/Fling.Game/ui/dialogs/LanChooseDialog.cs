using Fling.Data;
using Fling.Engine.UI;
using Fling.Localization;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>The language chooser: OK with another language stores it and restarts the game in it.</summary>
public sealed class LanChooseDialog : UIBehaviour
{
    public Toggle? tZh;
    public Toggle? tZht;
    public Toggle? tEn;
    public LanguageEnum curLan;
    public LanguageEnum lan;

    /// <summary>Opens the language chooser over the board.</summary>
    public static void Show() => DialogShow.Overlay<LanChooseDialog>(backdrop: true, timeScale: 1f);

    public override void OnUIShow(object[] args)
    {
        switch (Localization.Localization.Language.ToString())
        {
            case "en": Choose(tEn, LanguageEnum.en); break;
            case "zh": Choose(tZh, LanguageEnum.zh); break;
            case "zht": Choose(tZht, LanguageEnum.zht); break;
        }
        lan = curLan;
    }

    /// <summary>A language toggle changed: one switched on picks its language.</summary>
    public void ChangeLan(Toggle toggle)
    {
        if (!toggle.IsOn) return;
        if (toggle == tZh) lan = LanguageEnum.zh;
        else if (toggle == tZht) lan = LanguageEnum.zht;
        else if (toggle == tEn) lan = LanguageEnum.en;
    }

    /// <summary>Closes for the language in use; for another, stores it and restarts the game.</summary>
    public void OnButtonOKClick()
    {
        if (lan == Localization.Localization.Language)
        {
            Back();
            return;
        }
        SecurePrefs.SetString(SaveKeys.lang, lan.ToString());
        Client.Ins?.RestartGame();
    }

    /// <summary>Closes without storing anything.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    private void Choose(Toggle? toggle, LanguageEnum language)
    {
        toggle?.SetIsOnWithoutNotify(true);
        curLan = language;
    }
}
