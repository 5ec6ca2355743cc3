using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Common;

/// <summary>Plays a click sound on the effects channel whenever its button is clicked.</summary>
public sealed class AutoAudioBtn : Behaviour
{
    public string AudioClipPath = "Audio/btndown";

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(PlayClick);

    private void PlayClick() => AudioManager.Ins?.SfxPlayer?.Play(AudioClipPath);
}
