using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.UI.Stack;

/// <summary>
/// How a dialog's static <c>Show</c> opens it on the menu stack: its template is "UI/" plus the dialog class name,
/// over the dimming backdrop "UI/BlackBg" when asked, and the game's time scale is set once it is open.
/// </summary>
public static class DialogShow
{
    public const string Backdrop = "UI/BlackBg";

    /// <summary>The template path of the dialog class <typeparamref name="TDialog"/>.</summary>
    public static string TemplateOf<TDialog>() => "UI/" + typeof(TDialog).Name;

    /// <summary>Opens <typeparamref name="TDialog"/> over the current page; <paramref name="timeScale"/> null leaves the time scale alone.</summary>
    public static UIGroup? Overlay<TDialog>(bool backdrop, float? timeScale, params object[] args) =>
        Open<TDialog>(backdrop, timeScale, (menu, names) => menu.Overlay(names, args));

    /// <summary>Opens <typeparamref name="TDialog"/> on a new page that hides the current one.</summary>
    public static UIGroup? Cover<TDialog>(bool backdrop, float? timeScale, params object[] args) =>
        Open<TDialog>(backdrop, timeScale, (menu, names) => menu.Cover(names, false, args));

    /// <summary>Opens <typeparamref name="TDialog"/> over the current page from the templates <paramref name="names"/>
    /// (for dialogs with their own backdrop or a template not named after the class).</summary>
    public static UIGroup? OverlayTemplates<TDialog>(string[] names, float? timeScale, params object[] args) =>
        Open<TDialog>(names, timeScale, (menu, n) => menu.Overlay(n, args));

    /// <summary>Closes (destroys) the group of <paramref name="dialog"/> when it is the top of the menu stack; a dialog
    /// below others, or one already closed, is left alone so that an answer arriving late never closes another one.</summary>
    public static void Close(Behaviour dialog)
    {
        if (ModMenu.Ins is { } menu && menu.TopGroup?.Items.Any(item => item.Instance == dialog.GameObject) == true) menu.Back(true);
    }

    /// <summary>The template names of a dialog: the backdrop first when asked, then its own template.</summary>
    public static string[] NamesOf<TDialog>(bool backdrop) =>
        backdrop ? new[] { Backdrop, TemplateOf<TDialog>() } : new[] { TemplateOf<TDialog>() };

    private static UIGroup? Open<TDialog>(bool backdrop, float? timeScale, Func<ModMenu, string[], UIGroup?> open) =>
        Open<TDialog>(NamesOf<TDialog>(backdrop), timeScale, open);

    private static UIGroup? Open<TDialog>(string[] names, float? timeScale, Func<ModMenu, string[], UIGroup?> open)
    {
        if (ModMenu.Ins is not { } menu)
        {
            Log.Error($"{typeof(TDialog).Name}.Show: there is no menu stack (ModMenu); the dialog is not opened");
            return null;
        }
        var group = open(menu, names);
        // A refused dialog must not leave the game frozen behind nothing.
        if (group is not null && timeScale is { } scale) Time.TimeScale = scale;
        return group;
    }
}
