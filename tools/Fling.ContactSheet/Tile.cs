namespace Fling.ContactSheet;

/// <summary>One picture of a sheet and the label written under it.</summary>
public sealed record Tile(string Label, string File)
{
    /// <summary>Reads "LABEL=FILE".</summary>
    public static Tile Parse(string argument)
    {
        int split = argument.IndexOf('=');
        if (split <= 0) throw new ArgumentException($"\"{argument}\" is not LABEL=FILE");
        return new Tile(argument[..split], argument[(split + 1)..]);
    }
}
