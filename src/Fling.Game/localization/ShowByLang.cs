using Fling.Engine;

namespace Fling.Localization;

/// <summary>
/// Shows or hides objects by the current language when its object is created: with <see cref="show"/> the
/// <see cref="Targets"/> are active only in the listed <see cref="langs"/>, without it only in the others.
/// No targets means its own object.
/// </summary>
public sealed class ShowByLang : Behaviour
{
    public List<LanguageEnum> langs = new();
    public bool show;
    public List<GameObject> Targets = new();

    protected override void Awake()
    {
        var active = langs.Contains(Localization.Language) == show;
        if (Targets.Count == 0)
        {
            GameObject.SetActive(active);
            return;
        }
        foreach (var target in Targets) target?.SetActive(active);
    }
}
