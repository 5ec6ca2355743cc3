using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.UI.Common;
using Fling.UI.Effects;

namespace Fling.Level;

/// <summary>
/// A power-up pickup: the first body part that enters it switches its power-up on, flies the power-up's timer into
/// its slot (or adds time to the held one) and switches the pickup off.
/// </summary>
public class OnTriggerCommon : OnTriggerBase
{
    public const string PickupSound = "SoundEffect/pickup/1";

    /// <summary>Picked up already.</summary>
    public bool once;

    public PropType _PropType;

    public PropType PropType
    {
        get => _PropType;
        set => _PropType = value;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (once || !BodyPart.Is(other.GameObject)) return;
        EventCenter.Broadcast(PropTimer.GetEvt(_PropType), true);
        ModLogic.Ins?._uiCanvasPool?.ShowAfterGetProp(Transform.Position, _PropType, null);
        OnPicked();
        AudioManager.Ins?.SfxPlayer?.Play(PickupSound);
        once = true;
        GameObject.SetActive(false);
    }

    /// <summary>What one kind of pickup does besides the common steps.</summary>
    protected virtual void OnPicked() { }
}
