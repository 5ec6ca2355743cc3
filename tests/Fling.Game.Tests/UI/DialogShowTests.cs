/*
 * Checks how DialogShow turns a dialog's class name into a template path, opens it on the menu
 * stack and applies the time scale, and that the shared templates load complete. Each test works
 * on the stacks of its own StackScene and reads the result from pages, Time.TimeScale and the
 * error log.
 */
using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Stack;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class DialogShowTests : IDisposable
{
    private readonly StackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_dialog_opens_over_the_backdrop_from_its_class_name_and_sets_the_time_scale()
    {
        var group = DialogShow.Overlay<AlphaBg>(backdrop: true, timeScale: 0f, 7)!;

        Assert.Equal(new[] { "UI/BlackBg", "UI/AlphaBg" }, DialogShow.NamesOf<AlphaBg>(backdrop: true));
        // The backdrop comes first in the group, ahead of the dialog that it lies under.
        Assert.Equal(new[] { "BlackBg", "AlphaBg" }, group.Items.Select(i => i.Template.Name));
        Assert.Equal(0f, Time.TimeScale);

        // A null time scale means no change, so the 0 set by the first dialog is still in force
        // afterwards.
        DialogShow.Cover<AlphaBg>(backdrop: false, timeScale: null);
        Assert.Equal(2, _scene.Menu.Pages.Count);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_dialog_that_cannot_open_leaves_the_time_scale_alone()
    {
        // The test class has no template under its name, so opening fails; the time scale must
        // stay 1, or the game would be frozen with no dialog to close.
        Assert.Null(DialogShow.Overlay<DialogShowTests>(backdrop: true, timeScale: 0f));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_scene.Menu.Pages);
        Assert.Equal(new[] { "ModMenu.Overlay: no template at \"UI/DialogShowTests\"; nothing is opened" }, _scene.Errors);

        // Destroyed at once rather than at the end of a frame, so the next call already finds no
        // menu stack.
        EngineObject.DestroyImmediate(_scene.Menu.GameObject);
        Assert.Null(DialogShow.Overlay<AlphaBg>(backdrop: false, timeScale: 0f));
        Assert.Equal("AlphaBg.Show: there is no menu stack (ModMenu); the dialog is not opened", _scene.Errors[^1]);
    }

    [Theory]
    [InlineData("UI/BlackBg", 0xB4)]
    [InlineData("UI/AlphaBg", 0x80)]
    [InlineData("UI/AlphaBGBlock", 0)]
    public void The_backdrops_cover_the_screen_and_block_what_lies_below(string path, int alpha)
    {
        var instance = _scene.Menu.Overlay(new[] { path })!.Items[0].Instance;
        var image = instance.GetComponent<Image>()!;
        var rect = (RectTransform)instance.Transform;

        // For example, 0xB4 is 180, and 180 / 255 is about 0.706. The block with alpha 0 is
        // invisible but still has to catch clicks, as the next line checks.
        Assert.Equal(alpha / 255f, image.Alpha, 3);
        Assert.True(image.RaycastTarget);
        Assert.Equal(((RectTransform)_scene.Menu.Transform).Rect.Size, rect.Rect.Size);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_shared_templates_load_with_their_parts_in_place()
    {
        // Inspects the loaded template without instantiating it, so its references must already be
        // resolved by loading alone.
        var tip = Res.Load<GameObject>(CommonTip.TemplatePath)!.GetComponent<CommonTip>()!;
        Assert.NotNull(tip.CanvasGroup);
        Assert.Equal("Content", tip.Content!.Name);
        Assert.NotNull(tip.animationCurve);
        var black = Res.Load<GameObject>("UI/Black")!.GetComponent<Black>()!;
        Assert.NotNull(black.CanvasGroup);
        Assert.Empty(_scene.Errors);
    }

    /// <summary>Named after an existing template, so that its conventional path resolves.</summary>
    private sealed class AlphaBg;
}
