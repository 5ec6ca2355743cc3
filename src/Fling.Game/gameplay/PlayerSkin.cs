using Fling.Client.Update;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Gameplay;

/// <summary>Dresses the figure's twelve part renderers in a skin's atlas.</summary>
public sealed class PlayerSkin : Behaviour
{
    public const string AtlasPath = "RoleAtlas/Role_{0}";

    /// <summary>Sprite name of each renderer slot; 6 and 7 are the right and left thigh in that order.</summary>
    public static readonly IReadOnlyDictionary<int, string> bodyPartsName = new Dictionary<int, string>
    {
        [0] = "body", [1] = "head", [2] = "upper_arm_1", [3] = "upper_arm_2", [4] = "lower_arm_1", [5] = "lower_arm_2",
        [6] = "thigh_2", [7] = "thigh_1", [8] = "leg_1", [9] = "leg_2", [10] = "foot_1", [11] = "foot_2",
    };

    public SpriteRenderer?[] body_parts_render = new SpriteRenderer?[12];

    protected override void Awake()
    {
        if (ModData.Ins is { } data) data.player = GameObject;
    }

    /// <summary>Wears skin <paramref name="roleIndex"/>; a negative index clears every part.</summary>
    public void SetCurPlayerSkin(int roleIndex)
    {
        if (roleIndex < 0)
        {
            foreach (var renderer in body_parts_render)
            {
                if (renderer is not null) renderer.Sprite = null;
            }
            return;
        }
        var atlas = LoadAtlas(roleIndex);
        if (ModLogic.Ins is { } logic) logic._cur_skin_index_use = roleIndex;
        for (var i = 0; i < body_parts_render.Length && i < bodyPartsName.Count; i++)
        {
            if (body_parts_render[i] is { } renderer) renderer.Sprite = atlas?.GetSprite(bodyPartsName[i]);
        }
    }

    /// <summary>The sprite atlas of skin <paramref name="roleIndex"/>, whose sprites are named after the parts; null when it is missing.</summary>
    public static SpriteAtlas? LoadAtlas(int roleIndex) =>
        UResources.Load<SpriteAtlas>(string.Format(System.Globalization.CultureInfo.InvariantCulture, AtlasPath, roleIndex));
}
