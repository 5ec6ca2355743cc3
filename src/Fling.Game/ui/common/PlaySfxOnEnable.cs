using Fling.Engine;
using Fling.Engine.Resources;

namespace Fling.UI.Common;

/// <summary>Plays its clip on the effects channel each time its object becomes active.</summary>
public sealed class PlaySfxOnEnable : Behaviour
{
    public AudioClip? clip;

    protected override void OnEnable() => AudioManager.Ins?.SfxPlayer?.Play(clip);
}
