using System.Globalization;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>
/// Gives the sprite renderer on its object the current theme's sprite whenever the theme changes
/// (<see cref="EventDefine.ChangeDeviceSkinMethod"/>), for as long as it is enabled.
/// </summary>
public sealed class ChangeDeviceSkin : Behaviour
{
    private const int BlockLooks = 3;

    /// <summary>The themed atlas this device draws from.</summary>
    public DeviceType _DeviceType;

    protected override void OnEnable() => EventCenter.AddListener<int>(EventDefine.ChangeDeviceSkinMethod, ChangeSkin);

    protected override void OnDisable() => EventCenter.RemoveListener<int>(EventDefine.ChangeDeviceSkinMethod, ChangeSkin);

    private void ChangeSkin(int theme)
    {
        if (GetComponent<SpriteRenderer>() is not { } spriteRenderer)
        {
            Log.Error($"ChangeDeviceSkin on \"{Name}\" has no SpriteRenderer on its object");
            return;
        }
        var atlasName = AtlasName();
        if (UResources.Load<SpriteAtlas>(atlasName) is not { } atlas) return;
        var spriteName = theme.ToString(CultureInfo.InvariantCulture);
        if (atlas.GetSprite(spriteName) is not { } sprite)
        {
            Log.Error($"ChangeDeviceSkin on \"{Name}\": atlas \"{atlasName}\" has no sprite \"{spriteName}\"");
            return;
        }
        spriteRenderer.Sprite = sprite;
    }

    // The three block atlases are looks of one device: each change picks one of them anew.
    private string AtlasName() => _DeviceType <= DeviceType.component_3
        ? "component_" + GameObject.Engine!.Random.Next(1, BlockLooks + 1).ToString(CultureInfo.InvariantCulture)
        : _DeviceType.ToString();
}
