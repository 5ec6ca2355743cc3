/*
 * Redraws from the current skin index on enable, on start and on each skin event, listening only
 * between OnEnable and OnDisable.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;

namespace Fling.UI.Dialogs;

/// <summary>Shows the worn skin's picture on its image, again after every change of skin.</summary>
public sealed class WornSkinPicture : Behaviour
{
    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void OnEnable()
    {
        EventManager.ReFlushSkin.Register(OnSkinChanged);
        Show();
    }

    /// <summary>
    /// Tries again in case the player data did not exist yet when OnEnable ran.
    /// </summary>
    protected override void Start() => Show();

    protected override void OnDisable() => EventManager.ReFlushSkin.Remove(OnSkinChanged);

    private void OnSkinChanged(ClientEvent evt, object?[] args) => Show();

    private void Show()
    {
        // With no image component or player data, the old sprite stays.
        if (_image is not null && ModData.Ins is { } data) _image.Sprite = data.GetPlayerSkinById(data.Cur_Skin_Index);
    }
}
