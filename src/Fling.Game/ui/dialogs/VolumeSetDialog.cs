using Fling.Data;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>The music and effects volumes: each slider sets its player's volume and the store's.</summary>
public sealed class VolumeSetDialog : UIBehaviour
{
    public Slider? music;
    public Slider? effect;

    /// <summary>Opens the volumes over the board.</summary>
    public static void Show() => DialogShow.Overlay<VolumeSetDialog>(backdrop: true, timeScale: 1f);

    public override void OnUIShow(object[] args) => ShowStoredVolumes();

    public override void OnUIResume(bool fromCover) => ShowStoredVolumes();

    /// <summary>The music slider moved to <paramref name="v"/>.</summary>
    public void MusicVolumeSet(float v)
    {
        if (AudioManager.Ins?.MusicPlayer is { } player) player.Vol = v;
        Store.MusicVolume = v;
    }

    /// <summary>The effects slider moved to <paramref name="v"/>.</summary>
    public void EffectVolumeSet(float v)
    {
        if (AudioManager.Ins?.SfxPlayer is { } player) player.Vol = v;
        Store.EffectVolume = v;
    }

    /// <summary>Closes the dialog.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    private static DataStorage Store => DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");

    private void ShowStoredVolumes()
    {
        var store = Store;
        if (music is not null) music.Value = store.MusicVolume;
        if (effect is not null) effect.Value = store.EffectVolume;
    }
}
