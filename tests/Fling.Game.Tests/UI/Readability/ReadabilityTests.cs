using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.MonoGame.Fonts;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Level;
using Fling.Game.Tests.UI.Board;
using Fling.Localization;
using Fling.UI.Board;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using Fling.UI.Effects;
using Fling.UI.Stack;
using Res = Fling.Engine.Resources.Resources;
using Sprite = Fling.Engine.Resources.Sprite;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>
/// Every template the player meets, opened in the booted game at the 1080×1920 reference with the fonts the window
/// draws with, in each shipped language: its texts must read clearly.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReadabilityTests
{
    private const int ThemeCount = 6;

    /// <summary>Opening animations run on real time and are over by then.</summary>
    private const double SettleSeconds = 3;

    /// <summary>A pass word is read once it has mostly shrunk (a fifth above its size) and not yet faded.</summary>
    private const double WordSeconds = 0.5;

    /// <summary>The mini-game banner is read while its box runs along it and once its fill has run across.</summary>
    private const double BannerFillingSeconds = 0.4;

    /// <inheritdoc cref="BannerFillingSeconds"/>
    private const double BannerFullSeconds = 1;

    /// <summary>A scrolled list is read once it has come to rest.</summary>
    private const double ScrollSeconds = 0.5;

    /// <summary>A toast is read halfway up its rise, fully faded in.</summary>
    private const double TipRiseSeconds = 1;

    private static readonly Lazy<FontLibrary> Fonts = new(() => new FontLibrary());

    /// <summary>How each template opens: its own Show where it has one, else straight onto the menu stack.</summary>
    private static readonly (string Template, Func<OpenedTemplate> Open)[] Templates =
    {
        ("AchieveMentDialog", Dialog(AchieveMentDialog.Show)),
        ("AchieveMentDialog", Dialog(() =>
        {
            var shown = DataStorage.Instance!.GetAchievementShow();
            for (var i = 0; i < shown.Count; i++) shown[i].status = i % 3; // open, reached and claimed rows in turn
            AchieveMentDialog.Show();
        })),
        ("CommonTip", Tip(() => CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK)), () => CommonTip.Ins, TipRiseSeconds)),
        ("ConChooseDialog", Dialog(ConChooseDialog.Show)),
        ("FreeCoinDialog", Dialog(() => FreeCoinDialog.Show(true))),
        ("FreeCoinDialog", Dialog(() => FreeCoinDialog.Show(false))),
        ("FreeDashDialog", Dialog(FreeDashDialog.Show)),
        ("KestoAdDialog", Dialog(() => KestoAdDialog.Show(null))),
        ("LanChooseDialog", Dialog(LanChooseDialog.Show)),
        ("NoADDialog", Dialog(NoADDialog.Show)),
        ("QRCodeDialog", Dialog(() => QRCodeDialog.Show("https://example.com/fling"))),
        ("ReviveDialog", Dialog(() => ReviveDialog.Show(1, 6, 12))),
        ("ReviveDialog", Dialog(() => ReviveDialog.Show(2, 5, 10))),
        ("ReviveDialog", Dialog(() => ReviveDialog.Show(3, 12, 12))),
        ("SkinArriveDialog", Dialog(SkinArriveDialog.Show)),
        ("SkinChooseDialog", Dialog(SkinChooseDialog.Show)),
        ("SupplyRocketDialog", Dialog(SupplyRocketDialog.Show)),
        ("TrySkinDialog", Dialog(() => TrySkinDialog.Show(DataStorage.Instance!.SkinInfo[^1]))),
        ("VolumeSetDialog", Dialog(VolumeSetDialog.Show)),
        ("WaitSkinDialog", Dialog(WaitSkinDialog.Show)),
        ("WaitingTip", Tip(WaitingTip.Show, () => WaitingTip.Ins, SettleSeconds)),
        ("ZunPass", Dialog(() => ZunPassUI.Show("fling", null, false))),
        ("ZunPass", Dialog(() => ZunPassUI.Show("fling", null, true))),
        ("ZunPass", AccountPanel(ui => ui.goUserAgreement)),
        ("ZunPass", AccountPanel(ui => ui.goRegister)),
        ("ZunPass", AccountPanel(ui => ui.goFindPassword)),
        ("TurnplateDialog", OnMenu("UI/TurnplateDialog")),
        ("UFOGame", OnMenu("UI/UFOGame")),
        ("UFOGame", Banner(LString.FEIDIELAIXI, 0, BannerFillingSeconds)),
        ("UFOGame", Banner(LString.FEIDIELAIXI, 0, BannerFullSeconds)),
        ("UFOGame", Banner(LString.BAOXIANGJIANGLIN, 1, BannerFillingSeconds)),
        ("UFOGame", Banner(LString.BAOXIANGJIANGLIN, 1, BannerFullSeconds)),
        ("TreasureBox", OnMenu("UI/TreasureBox")),
        ("FreeCoinBox", OnMenu("UI/FreeCoinBox")),
        ("UFOFlash", OnMenu("UI/UFOFlash")),
        ("UICanvasPool", PowerUpsHeld),
    };

    /// <summary>Where a rule does not apply by design, with the reason.</summary>
    private static readonly (string Template, string Path, string Rule, string Why)[] Exceptions =
    {
        ("MainBoard", "LevelMessage/Cur/Text", "overlaps an icon", "the level number is printed on its own badge"),
        ("MainBoard", "LevelMessage/Next/Text", "overlaps an icon", "the level number is printed on its own badge"),
        ("ReviveDialog", "Content/BG/Timer/CountDown", "overlaps an icon", "the countdown digit sits on its own ring, which empties round it"),
    };

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    [InlineData("zht")]
    public void Every_template_reads_clearly(string language)
    {
        // Without a Chinese font every Chinese glyph measures nothing and any box would seem to fit.
        Assert.True(language == "en" || Fonts.Value.HasCjkFont, "no font on this machine covers Chinese");
        using var scene = new BoardScene(boot: false);
        var engine = scene.Host.Engine;
        engine.Input.ScreenWidth = 1080;
        engine.Input.ScreenHeight = 1920;
        var metrics = new FontStashMetrics(Fonts.Value);
        UIRoot.For(engine).FontMetrics = metrics;
        SecurePrefs.SetString(SaveKeys.lang, language);
        scene.Boot();
        var audit = new ReadabilityAudit(metrics, new Rect(0, 0, 1080, 1920), LevelBackgrounds());

        var findings = new List<ReadabilityFinding>();
        Play(scene, SettleSeconds);
        findings.AddRange(CheckBoard(scene, audit));
        scene.Buttons.OnSwitchButtonClick(1);
        Play(scene, SettleSeconds);
        findings.AddRange(CheckBoard(scene, audit));
        scene.Buttons.OnSwitchButtonClick(0);
        Play(scene, SettleSeconds);
        foreach (var word in PassWords())
        {
            scene.Board.wordAction!.Show(word);
            Play(scene, WordSeconds);
            findings.AddRange(CheckBoard(scene, audit));
        }
        foreach (var (template, open) in Templates) findings.AddRange(CheckOpened(scene, audit, template, open));

        var distinct = findings.DistinctBy(f => (f.Template, f.Path, f.Rule)).ToList();
        var unexpected = distinct.Where(f => !Exceptions.Any(e => Excuses(e, f))).ToList();
        var stale = Exceptions.Where(e => !distinct.Any(f => Excuses(e, f))).Select(e => $"{e.Template} {e.Path}: {e.Rule}");
        Assert.True(unexpected.Count == 0, $"{unexpected.Count} readability faults in {language}:\n" + string.Join("\n", unexpected));
        Assert.Empty(stale);
    }

    /// <summary>Runs the game for <paramref name="seconds"/>, laying the interface out every frame as the window's drawing does.</summary>
    private static void Play(BoardScene scene, double seconds)
    {
        var ui = UIRoot.For(scene.Host.Engine);
        for (var frame = 0; frame < seconds / scene.Host.FrameSeconds; frame++)
        {
            scene.Host.Step();
            ui.BuildDrawList();
        }
    }

    private static bool Excuses((string Template, string Path, string Rule, string Why) exception, ReadabilityFinding finding) =>
        exception.Template == finding.Template && exception.Path == finding.Path && exception.Rule == finding.Rule;

    private static IEnumerable<ReadabilityFinding> CheckBoard(BoardScene scene, ReadabilityAudit audit) =>
        audit.Check("MainBoard", scene.Board.GameObject, UIRoot.For(scene.Host.Engine).BuildDrawList());

    /// <summary>Every word a pass can pop up on the board, in the current language.</summary>
    private static IEnumerable<string> PassWords() =>
        ModData.Ins!.bonusLocalizationKey.Values.Distinct().Select(key => LocalizedUtil.T(key));

    private static IEnumerable<ReadabilityFinding> CheckOpened(BoardScene scene, ReadabilityAudit audit, string template, Func<OpenedTemplate> open)
    {
        var opened = open();
        Play(scene, opened.SettleSeconds);
        var findings = Read(scene, audit, template, opened).ToList();
        foreach (var scroll in opened.Roots.SelectMany(root => root.GetComponentsInChildren<ScrollRect>()))
        {
            foreach (var stop in ScrollStops(scroll))
            {
                scroll.StopMovement();
                scroll.NormalizedPosition = stop;
                Play(scene, ScrollSeconds);
                findings.AddRange(Read(scene, audit, template, opened));
            }
        }
        opened.Close();
        Time.TimeScale = 1f;
        scene.Host.Step();
        return findings;
    }

    private static IEnumerable<ReadabilityFinding> Read(BoardScene scene, ReadabilityAudit audit, string template, OpenedTemplate opened)
    {
        var drawList = UIRoot.For(scene.Host.Engine).BuildDrawList();
        return opened.Roots.SelectMany(root => audit.Check(template, root, drawList)).ToList();
    }

    /// <summary>Positions that bring every part of a scrolled list into view once: one per view's length, end to end.</summary>
    private static IEnumerable<Vector2> ScrollStops(ScrollRect scroll)
    {
        var content = scroll.Content?.Rect.Size ?? Vector2.Zero;
        var view = scroll.ViewSize;
        if (view.X <= 0 || view.Y <= 0) yield break;
        var views = (int)MathF.Ceiling(MathF.Max(content.X / view.X, content.Y / view.Y));
        for (var i = 1; i < views; i++)
        {
            var along = i / (float)(views - 1);
            yield return new Vector2(along, 1 - along);
        }
    }

    /// <summary>A template on the menu stack through <paramref name="show"/>, closed again by going back.</summary>
    private static Func<OpenedTemplate> Dialog(Action show, double settleSeconds = SettleSeconds) => () =>
    {
        var menu = ModMenu.Ins!;
        var before = menu.TopGroup;
        show();
        var group = menu.TopGroup;
        Assert.True(group is not null && group != before, "the dialog did not open");
        return new OpenedTemplate(group.Items.Select(i => i.Instance).ToList(), settleSeconds, () =>
        {
            while (menu.TopGroup is { } top && top != before) menu.Back(true);
        });
    };

    private static Func<OpenedTemplate> OnMenu(string path) => Dialog(() => ModMenu.Ins!.Overlay(new[] { path }));

    /// <summary>The mini-game's banner sliding in with the text of <paramref name="key"/> in look <paramref name="look"/>, read after <paramref name="seconds"/>.</summary>
    private static Func<OpenedTemplate> Banner(string key, int look, double seconds) => Dialog(() =>
    {
        ModMenu.Ins!.Overlay(new[] { "UI/UFOGame" });
        ModMenu.Ins.TopGroup!.Items[0].Instance.GetComponentInChildren<TipAction>()!.StartAction(LocalizedUtil.T(key), look);
    }, seconds);

    /// <summary>The account dialog showing only the panel <paramref name="panel"/> picks.</summary>
    private static Func<OpenedTemplate> AccountPanel(Func<ZunPassUI, GameObject?> panel) => Dialog(() =>
    {
        ZunPassUI.Show("fling", null, false);
        var ui = ModMenu.Ins!.TopGroup!.Items[^1].Instance.GetComponent<ZunPassUI>()!;
        var shown = panel(ui);
        foreach (var other in new[] { ui.goUserAgreement, ui.goLogin, ui.goRegister, ui.goFindPassword, ui.goBindCard })
            other?.SetActive(other == shown);
    });

    /// <summary>Every power-up picked up at once: their icons fly into their slots and count down there.</summary>
    private static OpenedTemplate PowerUpsHeld()
    {
        var pool = UICanvasPool.Ins!;
        foreach (var prop in Enum.GetValues<PropType>()) pool.ShowAfterGetProp(Vector3.Zero, prop, null);
        return new OpenedTemplate(new[] { pool.GameObject }, SettleSeconds, () =>
        {
            pool.DespawnAllProps();
            ModData.Ins!.curHaveProps.Clear();
        });
    }

    /// <summary>A tip of the tip layer, read <paramref name="settleSeconds"/> after <paramref name="show"/> and hidden again.</summary>
    private static Func<OpenedTemplate> Tip(Action show, Func<Behaviour?> instance, double settleSeconds) => () =>
    {
        show();
        var root = instance()!.GameObject;
        return new OpenedTemplate(new[] { root }, settleSeconds, () => root.SetActive(false));
    };

    private static List<Color> LevelBackgrounds() => Enumerable.Range(1, ThemeCount)
        .Select(theme => Res.Load<Sprite>("Background/Theme_" + theme)!)
        .Select(sprite => TextureAverage.Of(sprite.Texture, new Rect(0, 0, 1, 1)))
        .ToList();
}
