using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using EngineInput = Fling.Engine.Input.Input;

namespace Fling.App.Demo;

/// <summary>
/// A world-space button: a press and release over its sprite counts as a click, which changes the label's text, swaps
/// the panel's colour and triggers the badge's animator.
/// </summary>
internal sealed class DemoButton : Behaviour
{
    public static readonly Color PanelIdle = new(0.2f, 0.24f, 0.32f);
    public static readonly Color PanelClicked = new(0.95f, 0.55f, 0.1f);

    public TextMesh? Label;
    public SpriteRenderer? Panel;
    public Animator? Badge;

    private bool _pressedOver;

    /// <summary>Clicks so far.</summary>
    public int Clicks { get; private set; }

    protected override void Update()
    {
        if (EngineInput.GetMouseButtonDown(0)) _pressedOver = IsPointerOver();
        if (!EngineInput.GetMouseButtonUp(0)) return;
        if (_pressedOver && IsPointerOver()) Click();
        _pressedOver = false;
    }

    private void Click()
    {
        Clicks++;
        if (Label is not null) Label.Text = $"Clicked {Clicks}×";
        if (Panel is not null) Panel.Color = Clicks % 2 == 1 ? PanelClicked : PanelIdle;
        Badge?.SetTrigger("Pulse");
    }

    private bool IsPointerOver()
    {
        var camera = Camera.Main;
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (camera is null || sprite is null) return false;
        var world = camera.ScreenToWorldPoint(EngineInput.MousePosition);
        var local = Transform.InverseTransformPoint(world with { Z = Transform.Position.Z });
        return MathF.Abs(local.X) <= sprite.UnitWidth / 2f && MathF.Abs(local.Y) <= sprite.UnitHeight / 2f;
    }
}
