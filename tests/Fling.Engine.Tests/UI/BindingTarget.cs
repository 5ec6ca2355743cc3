/*
 * Records each call as text such as "AddCoins(50)" in one ordered list, so that a test can check
 * which bound methods ran, in what order and with what argument; Secret is internal so that its
 * refusal can be tested.
 */
namespace Fling.Engine.Tests.UI;

/// <summary>A component with public and non-public methods for template-bound calls.</summary>
public sealed class BindingTarget : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Open(string dialog) => Calls.Add($"Open({dialog})");

    public void AddCoins(int coins) => Calls.Add($"AddCoins({coins})");

    public void SetVolume(float volume) => Calls.Add($"SetVolume({volume})");

    public void Refresh() => Calls.Add("Refresh()");

    public void Chosen(Fling.Engine.UI.Toggle toggle) => Calls.Add($"Chosen({toggle.Name})");

    internal void Secret(string value) => Calls.Add($"Secret({value})");
}
