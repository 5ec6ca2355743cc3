namespace Fling.Data;

/// <summary>The chosen control scheme as an object the control-scheme dialog edits in place.</summary>
public sealed class ConInfo
{
    public ConEnum conEnum;

    public ConInfo(ConEnum conEnum) => this.conEnum = conEnum;
}
