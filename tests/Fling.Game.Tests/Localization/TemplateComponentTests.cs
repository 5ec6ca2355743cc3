/*
 * Checks the components that localize templates: TextHelper, ChangeImageByLan, FontChange and
 * TextPro. The constructor loads a small English table; each test then writes a template, creates
 * it through the context and inspects the resulting components. Language and resource files must
 * be in place before creation, because the components' effects are checked directly afterwards.
 * Tests in other languages change only L.Language and do not look up texts.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.Localization;
using L = Fling.Localization.Localization;

namespace Fling.Game.Tests.Localization;

[Collection(GameCollection.Name)]
public sealed class TemplateComponentTests : IDisposable
{
    private readonly LocalizationTestContext _context = new();

    public TemplateComponentTests()
    {
        _context.Write("en/UIPrefabText.json", """{"Dialog_Title": "Well done!", "Dialog_Tip": "Tap$$$to go on"}""");
        L.Language = LanguageEnum.en;
        LString.Load_UIPrefabText();
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Text_helpers_put_their_keys_text_into_canvas_and_world_texts()
    {
        // Four cases in one template: a canvas text, a world text, a helper without a key and a
        // helper whose key has no text.
        _context.Write("UI/Dialog.prefab", """
            {"name": "Dialog", "children": [
              {"name": "Title", "transform": {"type": "RectTransform"}, "components": [
                {"type": "Text", "fields": {"text": "Title"}}, {"type": "TextHelper", "fields": {"Key": "Dialog_Title", "OriginStringValue": "Title"}}]},
              {"name": "Tip", "components": [{"type": "TextMesh", "fields": {"text": "Tip"}}, {"type": "TextHelper", "fields": {"Key": "Dialog_Tip"}}]},
              {"name": "Fixed", "transform": {"type": "RectTransform"}, "components": [{"type": "Text", "fields": {"text": "99"}}, {"type": "TextHelper"}]},
              {"name": "Lost", "transform": {"type": "RectTransform"}, "components": [{"type": "Text", "fields": {"text": "?"}}, {"type": "TextHelper", "fields": {"Key": "Dialog_Gone"}}]}
            ]}
            """);

        var dialog = _context.Create("UI/Dialog");

        var title = dialog.Transform.Find("Title")!.GameObject;
        Assert.Equal("Well done!", title.GetComponent<Text>()!.Value);
        Assert.Equal("Tap\r\nto go on", dialog.Transform.Find("Tip")!.GameObject.GetComponent<TextMesh>()!.Text);
        // Without a key the helper leaves the text as authored.
        Assert.Equal("99", dialog.Transform.Find("Fixed")!.GameObject.GetComponent<Text>()!.Value);
        // A key without text shows itself, so the gap is visible on screen as well as in the log.
        Assert.Equal("Dialog_Gone", dialog.Transform.Find("Lost")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(1, _context.Errors("没有找到相应的本地化字符串:Dialog_Gone"));

        var helper = title.GetComponent<TextHelper>()!;
        // Gives the font a value first, so that the empty font after DebugClean proves it was
        // cleared.
        title.GetComponent<Text>()!.Font = "serif";
        helper.DebugClean();
        Assert.Equal(("", ""), (title.GetComponent<Text>()!.Value, title.GetComponent<Text>()!.Font));
        helper.DebugRecover();
        // Recovers the template's OriginStringValue, not the localized "Well done!".
        Assert.Equal("Title", title.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The size tells which picture was loaded: 512 x 256 is the one in the jp folder, 512 x 1024
    /// the plain one used when jp has none.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.jp, true, 512f, 256f)]
    [InlineData(LanguageEnum.jp, false, 512f, 1024f)]
    public void A_localized_image_shows_the_language_folders_picture_at_its_native_size(LanguageEnum language, bool localizedExists, float width, float height)
    {
        _context.CopyShipped("Background/Theme_1_far.png", "Pics/Title.png");
        if (localizedExists) _context.CopyShipped("component_4.png", "jp/Pics/Title.png");
        _context.Write("UI/Banner.prefab", """
            {"name": "Banner", "transform": {"type": "RectTransform"}, "components": [{"type": "Image"}, {"type": "ChangeImageByLan", "fields": {"path": "Pics/Title"}}]}
            """);
        L.Language = language;

        var banner = _context.Create("UI/Banner");

        Assert.NotNull(banner.GetComponent<Image>()!.Sprite);
        Assert.Equal(new Vector2(width, height), ((RectTransform)banner.Transform).SizeDelta);
    }

    [Theory]
    [InlineData(LanguageEnum.zht, "sans-serif")]
    [InlineData(LanguageEnum.zh, "")]
    [InlineData(LanguageEnum.en, "")]
    public void Font_change_gives_every_text_below_it_the_languages_font_inactive_ones_included(LanguageEnum language, string font)
    {
        // Both texts start with the font "old", so an empty name afterwards can only come from the
        // component. World sits below an inactive parent to cover the hidden branch.
        _context.Write("UI/Fonts.prefab", """
            {"name": "Fonts", "components": [{"type": "FontChange"}], "children": [
              {"name": "Shown", "transform": {"type": "RectTransform"}, "components": [{"type": "Text", "fields": {"font": "old"}}]},
              {"name": "Hidden", "active": false, "children": [{"name": "World", "components": [{"type": "TextMesh", "fields": {"fontName": "old"}}]}]}
            ]}
            """);
        L.Language = language;

        var root = _context.Create("UI/Fonts");

        // Passing true makes the search include inactive objects; without it the text under Hidden
        // would not be found.
        Assert.Equal(font, root.GetComponentInChildren<Text>(true)!.Font);
        Assert.Equal(font, root.GetComponentInChildren<TextMesh>(true)!.FontName);
        Assert.Equal(language == LanguageEnum.zht ? FontChange.BuiltInFont : FontChange.FounderFont, FontChange.FontFor(language));
    }

    [Fact]
    public void A_vertical_text_runs_its_lines_as_columns_from_right_to_left_with_centred_characters()
    {
        _context.Write("UI/Scroll.prefab", """
            {"name": "Scroll", "transform": {"type": "RectTransform", "sizeDelta": [200, 300]}, "components": [
              {"type": "Text", "fields": {"text": "过关啦\n再 来", "fontSize": 41, "lineSpacing": 1.5}},
              {"type": "TextPro", "fields": {"m_Virtical": true}}]}
            """);

        var scroll = _context.Create("UI/Scroll");
        var pro = scroll.GetComponent<TextPro>()!;
        var runs = pro.BuildMesh().TextRuns;

        // TextPro draws the characters itself, so the plain Text is switched off to keep the text
        // from showing twice.
        Assert.False(scroll.GetComponent<Text>()!.Enabled);
        // Both spacings are 41 x 1.5 = 61.5. The offsets match half of the 200 x 300 rectangle
        // less 20, the whole-number half of the font size: 100 - 20 = 80 and 150 - 20 = 130.
        Assert.Equal((61.5f, 61.5f, 80f, 130f), (pro.lineSpace, pro.textSpace, pro.xOffset, pro.yOffset));
        // Neither the space nor the line break yields a run.
        Assert.Equal(["过", "关", "啦", "再", "来"], runs.Select(r => r.Text));
        // Cell centres in the rectangle: column x = 80 - 61.5 L, row y = 130 - 61.5 r (the space keeps its cell).
        var centres = runs.Select(r => new Vector2(r.TopLeft.X + r.Width / 2, r.TopLeft.Y - 41 * FallbackFontMetrics.LineHeightFactor / 2));
        // 来 is the third cell of the second column: x = 80 - 61.5 = 18.5 and y = 130 - 2 x 61.5 =
        // 7. Without the space's cell it would sit at 68.5.
        Assert.Equal([new(80, 130), new(80, 68.5f), new(80, 7), new(18.5f, 130), new(18.5f, 7)], centres.Select(Round));

        // Switching back must reverse both effects: Text draws again and TextPro contributes no
        // runs.
        pro.Virtical = false;
        Assert.True(scroll.GetComponent<Text>()!.Enabled);
        Assert.Empty(pro.BuildMesh().TextRuns);
    }

    /// <summary>
    /// Three decimals absorb the float error from adding and subtracting half sizes.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
