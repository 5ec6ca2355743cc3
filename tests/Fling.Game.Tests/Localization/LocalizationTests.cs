/*
 * Checks how the game's language is chosen, what setting it changes, and how resources are looked
 * up for it. Localization holds the language, its listeners and the culture as static state, while
 * LResources uses that language to try a localized path before the plain one. Each test writes the
 * files it needs into the temporary folder of a LocalizationTestContext, sets a language or a fake
 * device language, and then loads or asks. Listeners must be added after the context exists,
 * because a new engine clears them.
 */
using System.Globalization;
using Fling.Client;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Localization;
using L = Fling.Localization.Localization;

namespace Fling.Game.Tests.Localization;

[Collection(GameCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own engine and
    /// an empty resources folder, and the culture is put back afterwards.
    /// </summary>
    private readonly LocalizationTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Setting_a_language_logs_it_sets_its_culture_and_tells_listeners_even_when_it_is_the_same()
    {
        var changes = new List<(LanguageEnum, LanguageEnum)>();
        L.OnLanguageChanged += (old, newer) => changes.Add((old, newer));

        // Init reports the change just as the setter does, with the unset language as the old
        // value.
        L.Init(LanguageEnum.jp);
        Assert.Equal(("ja-JP", "ja-JP", "jp/"), (CultureInfo.CurrentCulture.Name, CultureInfo.DefaultThreadCurrentCulture!.Name, L.CurrentPath));
        // Setting jp again is no shortcut: the log line is written a second time and listeners are
        // told (jp, jp).
        L.Language = LanguageEnum.jp;
        L.Language = LanguageEnum.unkonwn;

        Assert.Equal([(LanguageEnum.unkonwn, LanguageEnum.jp), (LanguageEnum.jp, LanguageEnum.jp), (LanguageEnum.jp, LanguageEnum.unkonwn)], changes);
        Assert.Equal(2, _context.Host.Log.Entries.Count(e => e.Message == "设置语言:jp"));
        // With no language set the culture falls back to en-US and the path prefix is empty, so
        // asset paths stay as they are.
        Assert.Equal(("en-US", ""), (CultureInfo.CurrentCulture.Name, L.CurrentPath));
        Assert.Equal("UI/ReviveDialog", L.ConvertAssetPath("UI/ReviveDialog"));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_are_still_told()
    {
        var told = false;
        // The failing listener is added first on purpose. Raising the event in one call would stop
        // at its exception and the second listener would never run, so this passes only if each is
        // called on its own.
        L.OnLanguageChanged += (_, _) => throw new InvalidOperationException("listener broke");
        L.OnLanguageChanged += (_, _) => told = true;

        L.Language = LanguageEnum.zh;

        Assert.True(told);
        Assert.Equal(LanguageEnum.zh, L.Language);
        Assert.Equal(1, _context.Errors("listener broke"));
    }

    [Fact]
    public void A_new_engine_forgets_the_language_and_its_listeners()
    {
        var told = 0;
        L.OnLanguageChanged += (_, _) => told++;
        L.Language = LanguageEnum.zht;

        // Creating a host is what resets the static state. The listener heard zht and must not
        // hear en, so the count stays at 1.
        using (new Fling.Engine.Hosting.HeadlessHost(resourceDirectory: _context.ResourceDir))
        {
            Assert.Equal(LanguageEnum.unkonwn, L.Language);
            L.Language = LanguageEnum.en;
        }
        Assert.Equal(1, told);
    }

    /// <summary>
    /// The third row has a Japanese file but no language set, so a localized file alone must not be
    /// picked up. Each row goes through the direct and the asynchronous loaders, which have to
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.jp, true, "Japanese dialog")]
    [InlineData(LanguageEnum.jp, false, "Plain dialog")]
    [InlineData(LanguageEnum.unkonwn, true, "Plain dialog")]
    public void A_resource_comes_from_the_language_folder_when_it_is_there_and_from_the_plain_path_otherwise(
        LanguageEnum language, bool localizedExists, string expected)
    {
        _context.WriteTemplate("UI/ReviveDialog", "Plain dialog");
        if (localizedExists) _context.WriteTemplate("jp/UI/ReviveDialog", "Japanese dialog");
        _context.Write("StreamingAssets/notice.txt", "Plain dialog");
        // For streaming assets the language folder lies inside StreamingAssets, whereas for
        // resources it lies at the root, as in jp/UI/ReviveDialog.
        if (localizedExists) _context.Write("StreamingAssets/jp/notice.txt", "Japanese dialog");
        L.Language = language;

        Assert.Equal(expected, LResources.Load<GameObject>("UI/ReviveDialog")!.Name);
        Assert.Equal(expected, ((GameObject)LResources.Load("UI/ReviveDialog", typeof(GameObject))!).Name);
        Assert.Equal(expected, LResources.LoadStreamingAsset("notice.txt").Text);

        object? loaded = null;
        AssetRequest? streamed = null;
        LResources.LoadAsync("UI/ReviveDialog", typeof(GameObject), asset => loaded = asset);
        LResources.LoadStreamingAssetAsync("notice.txt", request => streamed = request);
        // The asynchronous loads need real time to finish, so frames are run against the clock,
        // with 10 s as the limit.
        Assert.True(_context.Host.RunUntilInRealTime(() => loaded != null && streamed != null, TimeSpan.FromSeconds(10)));
        Assert.Equal(expected, ((GameObject)loaded!).Name);
        Assert.Equal(expected, streamed!.Text);
        // A resource without a language version is not worth a warning.
        Assert.DoesNotContain(_context.Host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("jp/UI/ReviveDialog"));
    }

    [Fact]
    public void Missing_resources_answer_null_in_both_forms()
    {
        L.Language = LanguageEnum.jp;
        var answered = false;
        // Starting with a value that is not null shows that the callback itself delivered the
        // null.
        object? loaded = "not yet";

        LResources.LoadAsync("UI/Nothing", asset => (answered, loaded) = (true, asset));

        Assert.Null(LResources.Load<TextAsset>("UI/Nothing"));
        // A missing streaming asset is the exception: it still gives a request object, with Error
        // filled in.
        Assert.NotNull(LResources.LoadStreamingAsset("nothing.txt").Error);
        Assert.True(_context.Host.RunUntilInRealTime(() => answered, TimeSpan.FromSeconds(10)));
        Assert.Null(loaded);
    }

    /// <summary>
    /// A download is one flat file whose name has _!_ in place of each slash, so en/UI/Tip becomes
    /// en_!_UI_!_Tip. For zh there is no such file and the lookup goes on to the plain name;
    /// UI/Other has neither and gives null.
    /// </summary>
    [Fact]
    public void A_downloaded_replacement_is_found_for_the_localized_path_first()
    {
        var downloads = Path.Combine(_context.Host.DataDirectory, "Update");
        Directory.CreateDirectory(downloads);
        File.WriteAllText(Path.Combine(downloads, "UI_!_Tip"), "plain");
        File.WriteAllText(Path.Combine(downloads, "en_!_UI_!_Tip"), "english");
        // The folder is read here, so the files have to be written before this call.
        Fling.Client.Update.ResManager.Ins.ReadDownloadDir();

        L.Language = LanguageEnum.en;
        Assert.EndsWith("en_!_UI_!_Tip", LResources.ReqFile("UI/Tip"));
        L.Language = LanguageEnum.zh;
        Assert.EndsWith("UI_!_Tip", LResources.ReqFile("UI/Tip"));
        Assert.Null(LResources.ReqFile("UI/Other"));
    }

    /// <summary>
    /// The file is read again on each query, so rewriting it changes the answer. Its text must
    /// match the name exactly: zht counts, but ZHT is logged as an error and the device language is
    /// used instead.
    /// </summary>
    [Fact]
    public void The_language_file_forces_the_language_and_is_read_exactly()
    {
        _context.Write("StreamingAssets/language.txt", "zht");
        L.SystemLanguageSource = () => SystemLanguage.English;

        Assert.Equal(LanguageEnum.zht, L.SystemLang);
        Assert.True(_context.Host.Log.Contains(LogLevel.Info, "使用StreamingAsset中的语言:zht => zht"));

        _context.Write("StreamingAssets/language.txt", "ZHT");
        Assert.Equal(LanguageEnum.en, L.SystemLang);
        Assert.Equal(1, _context.Errors("language.txt names no language: \"ZHT\""));
        Assert.True(_context.Host.Log.Contains(LogLevel.Info, "没有找到StreamingAsset中的语言,使用系统语言:English => en"));
    }

    /// <summary>
    /// SystemLang reports what the device speaks, while StartupLanguage accepts it only if it is
    /// among the languages the game starts in by itself; for vi the two differ.
    /// </summary>
    [Fact]
    public void A_vietnamese_device_without_a_language_file_is_vi_and_still_starts_in_english()
    {
        L.SystemLanguageSource = () => SystemLanguage.Vietnamese;

        Assert.Equal(LanguageEnum.vi, L.SystemLang);
        Assert.True(_context.Host.Log.Contains(LogLevel.Info, "没有找到StreamingAsset中的语言,使用系统语言:Vietnamese => vi"));
        Assert.Equal(LanguageEnum.en, L.StartupLanguage(null));
    }

    /// <summary>
    /// A stored fr is honoured, yet a French device starts in English, so a choice may name more
    /// languages than the device can bring about. The number 5000 stands for jp, whereas 5 names no
    /// language and leaves the decision to the device. "zh, en" is a list that .NET's enum parsing
    /// can accept and combine, and it is expected to end in English.
    /// </summary>
    [Theory]
    // A stored choice wins when it names a language, by name or number, in any case.
    [InlineData("zht", SystemLanguage.English, LanguageEnum.zht)]
    [InlineData("EN", SystemLanguage.ChineseSimplified, LanguageEnum.en)]
    [InlineData("5000", SystemLanguage.English, LanguageEnum.jp)]
    [InlineData("fr", SystemLanguage.English, LanguageEnum.fr)]
    // Otherwise the device's language, when the game ships it.
    [InlineData(null, SystemLanguage.Chinese, LanguageEnum.zh)]
    [InlineData("", SystemLanguage.ChineseSimplified, LanguageEnum.zh)]
    [InlineData("unkonwn", SystemLanguage.ChineseTraditional, LanguageEnum.zht)]
    [InlineData("0", SystemLanguage.English, LanguageEnum.en)]
    // Otherwise English: unparsable or undefined choices and devices in other languages.
    [InlineData("klingon", SystemLanguage.Japanese, LanguageEnum.en)]
    [InlineData("5", SystemLanguage.ChineseTraditional, LanguageEnum.zht)]
    [InlineData("zh, en", SystemLanguage.French, LanguageEnum.en)]
    [InlineData(null, SystemLanguage.Vietnamese, LanguageEnum.en)]
    [InlineData(null, SystemLanguage.Unknown, LanguageEnum.en)]
    public void The_start_up_language_is_the_stored_choice_else_a_shipped_device_language_else_english(
        string? stored, SystemLanguage device, LanguageEnum expected)
    {
        L.SystemLanguageSource = () => device;

        Assert.Equal(expected, L.StartupLanguage(stored));
    }

    /// <summary>
    /// Going through the enum's own values means that a language added without a culture or a
    /// folder fails here.
    /// </summary>
    [Fact]
    public void Every_language_has_its_culture_and_a_folder_named_after_it()
    {
        foreach (var language in Enum.GetValues<LanguageEnum>().Where(l => l != LanguageEnum.unkonwn))
        {
            Assert.Equal(language + "/", L.LanguagePath[language]);
            Assert.True(L.CultureInfos.ContainsKey(language), language + " has no culture");
        }
        // These are the cultures that cannot be guessed from the language's name, such as ko-KR
        // for kr.
        Assert.Equal(("zh-TW", "ko-KR", "pt-PT"), (L.CultureInfos[LanguageEnum.zht].Name, L.CultureInfos[LanguageEnum.kr].Name, L.CultureInfos[LanguageEnum.pt].Name));
        Assert.False(L.LanguagePath.ContainsKey(LanguageEnum.unkonwn));
    }
}
