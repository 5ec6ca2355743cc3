using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Localization;

/// <summary>Shows the current language's picture at <see cref="path"/> in its object's image, at the picture's native size, when the object is created.</summary>
public sealed class ChangeImageByLan : Behaviour
{
    /// <summary>The sprite's resource path, found in the language's folder first.</summary>
    public string path = "";

    protected override void Awake()
    {
        if (LResources.Load<Sprite>(path) is not { } sprite) return;
        if (GetComponent<Image>() is not { } image)
        {
            Log.Error($"ChangeImageByLan on \"{GameObject.Name}\" has no Image to show {path} in");
            return;
        }
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
