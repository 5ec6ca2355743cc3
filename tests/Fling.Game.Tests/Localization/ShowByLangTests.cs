/*
 * Checks how ShowByLang switches objects on or off by the current language. Each test writes a
 * template, sets the static language and only then instantiates, because the result is read
 * straight after instantiation with no frame stepped. With Targets the component acts on those
 * objects and leaves its own alone; without them it acts on its own object.
 */
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Localization;
using L = Fling.Localization.Localization;

namespace Fling.Game.Tests.Localization;

[Collection(GameCollection.Name)]
public sealed class ShowByLangTests : IDisposable
{
    private readonly LocalizationTestContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Targets are active exactly when "language is listed" equals show. With zh and en listed, zht
    /// and show false give false == false, so they appear.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.zh, true, true)]
    [InlineData(LanguageEnum.zht, true, false)]
    [InlineData(LanguageEnum.zh, false, false)]
    [InlineData(LanguageEnum.zht, false, true)]
    [InlineData(LanguageEnum.en, true, true)]
    [InlineData(LanguageEnum.unkonwn, false, true)]
    public void The_targets_show_in_the_listed_languages_or_in_the_others(LanguageEnum language, bool show, bool expectActive)
    {
        // Three dollar signs make only triple braces an interpolation, so the JSON's single and
        // double braces stay literal.
        _context.Write("UI/Board.prefab", $$$"""
            {"name": "Board", "components": [{"type": "ShowByLang", "fields": {
              "langs": ["zh", "en"], "show": {{{(show ? "true" : "false")}}}, "Targets": [{"ref": "Badge"}, {"ref": "Ribbon"}]}}],
             "children": [{"name": "Badge"}, {"name": "Ribbon"}, {"name": "Title"}]}
            """);
        L.Language = language;

        var board = EngineObject.Instantiate(Resources.Load<GameObject>("UI/Board")!);

        Assert.True(board.ActiveSelf);
        Assert.Equal(expectActive, board.Transform.Find("Badge")!.GameObject.ActiveSelf);
        Assert.Equal(expectActive, board.Transform.Find("Ribbon")!.GameObject.ActiveSelf);
        // Title is a sibling of the targets but is not listed, so it must stay active in every
        // case.
        Assert.True(board.Transform.Find("Title")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LanguageEnum.zht, true)]
    [InlineData(LanguageEnum.en, false)]
    public void Without_targets_it_shows_or_hides_its_own_object(LanguageEnum language, bool expectActive)
    {
        _context.Write("UI/Stamp.prefab", """
            {"name": "Stamp", "components": [{"type": "ShowByLang", "fields": {"langs": ["zht"], "show": true}}]}
            """);
        L.Language = language;

        Assert.Equal(expectActive, EngineObject.Instantiate(Resources.Load<GameObject>("UI/Stamp")!).ActiveSelf);
    }
}
