/*
 * Pins down how a Text breaks its value into lines, where the lines land and what an Outline adds.
 * Each test gets a label from MakeText at font size 10, then reads either Lines() or the text runs
 * of BuildMesh(). The label is built in the lower-left screen corner, and the expected numbers
 * rest on narrow characters being 5 wide and wide ones 10.
 */
using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class TextTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A width of 50 holds ten narrow characters or five wide ones. "hello big" takes 45 and fits,
    /// while the 16 letters without a space are cut after the tenth.
    /// </summary>
    [Theory]
    [InlineData("hello big world", HorizontalWrapMode.Wrap, new[] { "hello big", "world" })]
    [InlineData("hello big world", HorizontalWrapMode.Overflow, new[] { "hello big world" })]
    [InlineData("abcdefghijklmnop", HorizontalWrapMode.Wrap, new[] { "abcdefghij", "klmnop" })]
    [InlineData("第一关开始了吗", HorizontalWrapMode.Wrap, new[] { "第一关开始", "了吗" })]
    [InlineData("one\ntwo", HorizontalWrapMode.Wrap, new[] { "one", "two" })]
    public void Text_wraps_at_spaces_and_wide_characters_within_its_width(string value, HorizontalWrapMode wrap, string[] lines)
    {
        var text = MakeText(value, new Vector2(50, 200));
        text.HorizontalOverflow = wrap;

        Assert.Equal(lines, text.Lines().Select(l => l.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 176)]
    [InlineData(TextAnchor.MiddleCenter, 12.5f, 100)]
    [InlineData(TextAnchor.LowerRight, 25, 24)]
    public void Lines_are_placed_by_the_alignment_and_truncated_to_the_height(TextAnchor alignment, float x, float top)
    {
        var text = MakeText("hello big world", new Vector2(50, 200));
        text.Alignment = alignment;
        text.LineSpacing = 2;

        var runs = text.BuildMesh().TextRuns;
        Assert.Equal(2, runs.Count);
        // "world" is 25 wide, so centring gives x = (50 - 25) / 2 = 12.5. Lines are 24 high at
        // spacing 2: the second starts at 200 - 24 = 176 from the top, or at 24 when the 48-high
        // block rests on the bottom.
        Assert.Equal(new Vector2(x, top), runs[1].TopLeft);
        Assert.Equal(10, runs[1].FontSize);

        // A height of 30 has room for one line of 24 but not for two.
        text.RectTransform!.SizeDelta = new Vector2(50, 30);
        Assert.Single(text.BuildMesh().TextRuns);
    }

    [Fact]
    public void An_outline_draws_each_line_shifted_all_round_in_its_colour_before_the_text()
    {
        var text = MakeText("hello big world", new Vector2(50, 200));
        text.Color = Color.White.WithAlpha(0.5f);
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.1f, 0.2f, 0.3f);
        outline.EffectDistance = new Vector2(2, 3);

        var runs = text.BuildMesh().TextRuns;
        // Two lines with eight shifted copies each make 16 runs, and the two plain lines follow,
        // 18 in all.
        var plain = runs.Skip(16).ToList();
        Assert.Equal(18, runs.Count);
        Assert.All(plain, run => Assert.Equal(Color.White.WithAlpha(0.5f), run.Color));
        // The outline keeps its own colour but takes on the text's alpha of 0.5.
        Assert.All(runs.Take(16), run => Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), run.Color));
        // Filtering by the first line's text leaves its eight copies: four diagonal shifts, then
        // four along the axes.
        var shifts = runs.Take(16).Where(r => r.Text == plain[0].Text).Select(r => r.TopLeft - plain[0].TopLeft);
        Assert.Equal(new[] { new Vector2(2, 3), new Vector2(2, -3), new Vector2(-2, 3), new Vector2(-2, -3), new Vector2(2, 0),
            new Vector2(-2, 0), new Vector2(0, 3), new Vector2(0, -3) }, shifts);

        outline.Enabled = false;
        Assert.Equal(2, text.BuildMesh().TextRuns.Count);
    }

    private Text MakeText(string value, Vector2 size)
    {
        var canvas = _scene.Canvas();
        var text = UiScene.At("label", canvas.Transform, Vector2.Zero, size, typeof(Text)).GetComponent<Text>()!;
        text.Value = value;
        text.FontSize = 10;
        return text;
    }
}
