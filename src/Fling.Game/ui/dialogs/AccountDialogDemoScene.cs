using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Localization;

/// <summary>
/// The scene "AccountDialogDemo": the two stacks and the account dialog's login panel in Chinese, for trying the dialog
/// and its text entry in a window. No account service is needed to open it; a login without one only shows a tip.
/// </summary>
public static class AccountDialogDemoScene
{
    public const string Name = "AccountDialogDemo";

    /// <summary>Colour behind the dialog's dimming backdrop.</summary>
    public static readonly Color BackgroundColor = new(0.2f, 0.55f, 0.85f);

    /// <summary>Makes the scene loadable by name; the game's types are registered by <see cref="FlingGame.Register"/>.</summary>
    public static void Register(Engine.Engine engine) => engine.Scenes.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = BackgroundColor;
        // No boot: the scene shows the dialog alone, without the client and the main board.
        var menu = DialogDemoScene.NewStack<ModMenu>("ModMenu", 0);
        menu.bootOnStart = false;
        DialogDemoScene.NewStack<ModTip>("ModTip", 100);
        Localization.Init(LanguageEnum.zh);
        LString.Load_KestoText();
        // The stacks' singletons are set only once the scene runs, so the dialog goes on this stack directly.
        menu.Overlay(ZunPassUI.Templates, "demo", null!, false);
    }
}
