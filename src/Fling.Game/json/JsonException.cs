namespace Fling.Json;

/// <summary>
/// Any fault of the JSON family: bad text, writer misuse, wrong-kind access or an index out of range.
/// Catch this type to catch them all.
/// </summary>
public class JsonException : Exception
{
    /// <summary>Creates the exception with its message.</summary>
    public JsonException(string message)
        : base(message)
    {
    }

    internal static JsonException InvalidCharacter(char c) => new($"Invalid character '{c}' in input string");

    internal static JsonException InvalidToken(string symbol) => new($"Invalid token '{symbol}' in input string");

    internal static JsonException Incomplete() => new("Input doesn't evaluate to proper JSON text");

    internal static JsonException TooDeep(int limit) => new($"JSON text is nested deeper than {limit} levels");
}
