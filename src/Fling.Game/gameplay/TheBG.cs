using Fling.Engine.UI;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>A full-screen background kept hidden until the saucer chase shows it.</summary>
public sealed class TheBG : Singleton<TheBG>
{
    protected override void Start()
    {
        if (GetComponent<RawImage>() is { } image) image.Enabled = true;
        GameObject.SetActive(false);
    }
}
