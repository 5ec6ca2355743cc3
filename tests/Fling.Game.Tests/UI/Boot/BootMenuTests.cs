/*
 * Boots the "Menu" scene on a headless engine and follows the start-up path: host init, main
 * board, update check, patch restart and the daily coin gift reset. BootContext holds the engine,
 * the manual clock and the host whose init answer the test releases, while UpdateService answers
 * update checks over loopback. Boot has to come before AnswerInit, and saved preferences have to
 * be written before Boot. Waits on HTTP run in real time, whereas the game's wall clock moves only
 * when a test sets it.
 */
using Fling.Client;
using Fling.Client.Update;
using Fling.Data;
using Fling.Engine.Storage;
using Fling.Game.Tests.Client;
using Fling.Localization;
using L = Fling.Localization.Localization;
using Fling.UI.Stack;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Boot;

[Collection(GameCollection.Name)]
public sealed class BootMenuTests : IDisposable
{
    private readonly BootContext _boot = new();
    private readonly UpdateService _service = new();

    public void Dispose()
    {
        _service.Dispose();
        _boot.Dispose();
    }

    private ModMenu Menu => ModMenu.Ins!;

    /// <summary>Boots, lets the client finish, and points the client at the loopback update service.</summary>
    private void BootWithService()
    {
        _boot.Boot();
        _boot.AnswerInit();
        // Set after init, because the client object does not exist before the boot. The check made
        // during the boot found no address and sent nothing, so the service's request count starts
        // at zero.
        ClientObject.Ins!.Config.CheckUpdateURL = _service.CheckUrl;
    }

    [Fact]
    public void With_a_slow_host_the_board_opens_and_the_check_starts_only_once_the_client_is_ready()
    {
        _boot.Boot();

        Assert.Equal(LanguageEnum.en, L.Language); // a French desktop with no stored choice
        // The right side keeps just the keys the dictionary knows, so the assertion holds when all
        // three are loaded and a failure shows which are missing.
        Assert.Equal(new[] { "ZunPass_Login_Title", "REVIVEDIALOG_ONUISHOW", "MainBoard_Title" },
            new[] { "ZunPass_Login_Title", "REVIVEDIALOG_ONUISHOW", "MainBoard_Title" }.Where(LocalizedDict.Ins.Dict.ContainsKey));
        Assert.NotNull(ClientObject.Ins);
        Assert.False(ClientObject.IsInited);
        Assert.True(Menu.goLoading!.ActiveSelf);
        Assert.Equal(ClientObject.Ins!.Config.VersionCode, UpdateManager.Ins.VersionCode);
        Assert.Empty(Menu.Pages);

        _boot.AnswerInit();

        Assert.True(ClientObject.IsInited);
        Assert.False(Menu.goLoading.ActiveSelf);
        Assert.Equal("MainBoard", Assert.Single(Menu.Pages).LastGroup!.Items[0].Template.Name);
        var order = new[]
        {
            "设置语言:en", "texts loaded for en", "客户端开始初始化", "客户端初始化结束",
            "ModMenu: the client is ready; the main board opens", "no update service is configured",
        };
        var lines = _boot.Lines;
        // Sorts the steps by the first log line that contains them; the list must come out
        // unchanged. A step that was not logged gets index -1 and moves ahead of the steps before
        // it.
        Assert.Equal(order, order.OrderBy(step => Array.FindIndex(lines, l => l.Contains(step, StringComparison.Ordinal))));
        Assert.Equal(1, _boot.Count("no update service is configured"));
        Assert.Equal(0, HttpManager.Ins.PendingCount);
        Assert.DoesNotContain(_boot.Errors, e => e.Contains("ModMenu", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three hours are 10800 s and the limit is exclusive: at exactly 10800 no check starts, one
    /// second later it does.
    /// </summary>
    [Theory]
    [InlineData(10800, false)]
    [InlineData(10801, true)]
    public void A_return_from_the_background_checks_again_only_after_three_hours(int secondsSincePass, bool checks)
    {
        BootWithService();
        // Pretends that a check passed at the clock's present time; the next line then moves the
        // clock on by the tested interval.
        ModMenu.passUpdateTime = _boot.Clock.Now.ToUnixTimeSeconds();
        _boot.Clock.Now = _boot.Clock.Now.AddSeconds(secondsSincePass);

        _boot.Host.Engine.Pause(true);
        Assert.Equal(0, HttpManager.Ins.PendingCount); // pausing never checks
        _boot.Host.Engine.Pause(false);

        Assert.Equal(checks ? 1 : 0, HttpManager.Ins.PendingCount);
        if (!checks) return;
        // The answer arrives over a real connection, so this polls in real time. The manual clock
        // stands still meanwhile, which lets the next line compare the pass time exactly.
        _boot.StepUntil(() => HttpManager.Ins.PendingCount == 0, "the check's answer");
        Assert.Equal(_boot.Clock.Now.ToUnixTimeSeconds(), ModMenu.passUpdateTime);
        var request = Assert.Single(_service.Checks);
        Assert.Equal(new[] { "version", "patchVersion", "appId", "pkgType", "udid" }, request.Keys);
    }

    [Fact]
    public void A_return_from_the_background_before_any_check_passed_does_not_check()
    {
        BootWithService();
        _service.CheckAnswer = """{"E": "service down"}""";
        Menu.CheckUpdateIfNeed();
        _boot.StepUntil(() => _boot.Count("热更新出错: service down") == 1, "the error answer");
        Assert.Equal(0, ModMenu.passUpdateTime);

        // A day is well past the three-hour limit, so it is the zero passUpdateTime, meaning no
        // check has passed, that holds the check back.
        _boot.Clock.Now = _boot.Clock.Now.AddDays(1);
        _boot.Host.Engine.Pause(false);

        Assert.Equal(0, HttpManager.Ins.PendingCount);
    }

    [Fact]
    public void A_found_patch_followed_by_a_passed_check_restarts_the_game_once()
    {
        BootWithService();
        // Kept because ModMenu.Ins refers to another object after the restart; the old menu is
        // needed to detect the change and to see that it was destroyed.
        var firstMenu = Menu;
        _service.CheckAnswer = _service.PatchAnswer(4, ("UI_!_Notice", 1, ClientTestContext.Bundle("Notice.prefab", """{"name": "Notice"}""")));

        Menu.CheckUpdateIfNeed();
        _boot.StepUntil(() => firstMenu.hasPatch == ModMenu.PatchFetching, "the patch offer");
        // Swapped once fetching has begun: the first check has then received the offer of patch 4,
        // and the check that follows the download is told there is nothing more, which leads to
        // the restart.
        _service.CheckAnswer = UpdateService.NoUpdate();
        _boot.StepUntil(() => ModMenu.Ins is { } menu && menu != firstMenu, "the restart");
        _boot.Host.Step(3);
        // The restart creates a new client that waits for its own init answer, hence the two init
        // lines expected in the log.
        _boot.AnswerInit();
        _boot.Host.Step(3);

        Assert.Equal(2, _service.Checks.Count); // the offer, and the pass after the download; none after the restart
        Assert.Equal(4, UpdateManager.Ins.PatchVersionCode);
        Assert.Equal(1, _boot.Count("Find patch: new patches, "));
        Assert.Equal(1, _boot.Count("ModMenu: a patch is in place; the game restarts"));
        Assert.Equal(2, _boot.Count("客户端开始初始化"));
        Assert.Equal(ModMenu.NoPatch, Menu.hasPatch);
        Assert.Equal(_boot.Clock.Now.ToUnixTimeSeconds(), ModMenu.passUpdateTime);
        Assert.True(ClientObject.IsInited);
        Assert.True(firstMenu.IsDestroyed);
    }

    /// <summary>
    /// The calendar date decides, not the elapsed time: six seconds across midnight reset the index
    /// to 0, while almost 24 hours within one day, or an earlier date, keep 3.
    /// </summary>
    [Theory]
    [InlineData("2024-12-31 23:59:59", "2025-01-01 00:00:05", 0)] // New Year's first start
    [InlineData("2025-01-01 00:00:01", "2025-01-01 23:59:59", 3)] // later the same day
    [InlineData("2025-03-02 08:00:00", "2025-03-01 09:00:00", 3)] // the clock went back a day
    public void The_first_start_of_a_new_day_resets_the_coin_gift_index(string lastLogin, string now, int expectedIndex)
    {
        var last = DateTime.Parse(lastLogin, System.Globalization.CultureInfo.InvariantCulture);
        var start = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // Written before Boot, since the saved index and login time are read while the scene
        // starts.
        Prefs.SetInt(SaveKeys.CoinGiftIndex, 3);
        Prefs.SetInt(SaveKeys.LastLoginTimeYear, last.Year);
        Prefs.SetInt(SaveKeys.LastLoginTimeMonth, last.Month);
        Prefs.SetInt(SaveKeys.LastLoginTimeDay, last.Day);
        Prefs.SetInt(SaveKeys.LastLoginTimeHour, last.Hour);
        Prefs.SetInt(SaveKeys.LastLoginTimeMin, last.Minute);
        Prefs.SetInt(SaveKeys.LastLoginTimeSec, last.Second);
        // The parsed time is taken as local, so the date the game sees is the one in the test data
        // whatever the machine's time zone.
        _boot.Clock.Now = new DateTimeOffset(DateTime.SpecifyKind(start, DateTimeKind.Local));

        _boot.Boot();

        Assert.Equal(expectedIndex, DataStorage.Instance!.CoinGiftIndex);
        Assert.Equal(start, ModData.Ins!.LastLoginTime);
    }
}
