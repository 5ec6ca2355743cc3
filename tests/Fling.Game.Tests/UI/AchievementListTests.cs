/*
 * Reads the achievement list as text, first for a new player and then after one skin was taken
 * from a rocket. The store is changed before the dialog opens, and Descriptions collects the lines
 * once the cells exist.
 */
using Fling.Data;
using Fling.Game.Tests.Ads;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.UI;

/// <summary>The achievement list a new player opens from the board, in English.</summary>
[Collection(GameCollection.Name)]
public sealed class AchievementListTests : IDisposable
{
    private readonly AdvertScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Steps a frame so that the dialog is built, then returns the text of its cells in hierarchy
    /// order. A dialog must have been shown before.
    /// </summary>
    private string[] Descriptions()
    {
        _scene.Host.Step();
        return _scene.TopDialog<AchieveMentDialog>()!.GetComponentsInChildren<AchievementCell>()
            .Select(c => c.con!.Value).ToArray();
    }

    [Fact]
    public void A_new_player_reads_singular_first_rungs_and_no_skin_won_before_a_rocket()
    {
        AchieveMentDialog.Show();

        // The level line starts at 1 because a new player already stands on level 1. The skin line
        // starts at 0 although skin 0 is owned from the start, since that one did not come from a
        // rocket.
        Assert.Equal(new[]
        {
            "Reach a 3 combo (0/3)", "Reach level 10 (1/10)", "Open 1 free coin box (0/1)", "Watch 1 video (0/1)",
            "Win 3 skins from supply rockets (0/3)", "Clear 1 level with a car's help (0/1)",
            "Clear 1 level with a cloud's help (0/1)", "Take 10 tumbles (0/10)",
        }, Descriptions());
    }

    [Fact]
    public void Only_a_skin_taken_from_a_rocket_counts_towards_the_rocket_skins()
    {
        var store = DataStorage.Instance!;
        // The skin must still be locked: GetSkin leaves an owned one alone and the count would
        // stay at 0.
        var locked = store.SkinInfo.First(s => s.status == 0 && s.level == 0);
        store.curSkinFromShop = locked.skinNo;

        store.GetSkin();
        AchieveMentDialog.Show();

        Assert.Contains("Win 3 skins from supply rockets (1/3)", Descriptions());
    }
}
