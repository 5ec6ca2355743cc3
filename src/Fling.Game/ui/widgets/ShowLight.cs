using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.UI.Widgets;

/// <summary>Plays its particle effect while enabled.</summary>
public sealed class ShowLight : Behaviour
{
    public ParticleSystem? ps;

    protected override void OnEnable() => ps?.Play();

    protected override void OnDisable() => ps?.Stop();
}
