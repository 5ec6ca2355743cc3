using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.App.Demo;

/// <summary>Reacts to the demo button: counts the clicks on the label, swaps the panel's colour and pulses the badge.</summary>
internal sealed class DemoClickCounter : Behaviour
{
    public static readonly Color PanelIdle = new(0.2f, 0.24f, 0.32f);
    public static readonly Color PanelClicked = new(0.95f, 0.55f, 0.1f);

    public Text? Label;
    public Image? Panel;
    public Animator? Badge;

    /// <summary>Clicks so far.</summary>
    public int Clicks { get; private set; }

    public void OnButtonClicked()
    {
        Clicks++;
        if (Label is not null) Label.Value = $"Clicked {Clicks}×";
        if (Panel is not null) Panel.Color = Clicks % 2 == 1 ? PanelClicked : PanelIdle;
        Badge?.SetTrigger("Pulse");
    }
}
