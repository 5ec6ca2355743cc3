using Fling.UI.Stack;

namespace Fling.Game.Tests.UI;

/// <summary>Writes every pool and stack notification of its instance into a shared journal, as "Name.Operation(argument)".</summary>
public sealed class StackRecorder : UIBehaviour
{
    /// <summary>Shared by the template's copies (a plain object field is shared, not copied).</summary>
    public StackJournal Journal = new();

    public object[]? ShownWith { get; private set; }

    private string Who => Name.Replace("(Clone)", "");

    public override void OnUISpawned() => Journal.Lines.Add($"{Who}.Spawned");

    public override void OnUIDespawn() => Journal.Lines.Add($"{Who}.Despawn");

    public override void OnUIShow(object[] args)
    {
        ShownWith = args;
        Journal.Lines.Add($"{Who}.Show");
    }

    public override void OnUIClose() => Journal.Lines.Add($"{Who}.Close");

    public override void OnUIPause(bool cover) => Journal.Lines.Add($"{Who}.Pause({cover})");

    public override void OnUIResume(bool fromCover) => Journal.Lines.Add($"{Who}.Resume({fromCover})");
}
