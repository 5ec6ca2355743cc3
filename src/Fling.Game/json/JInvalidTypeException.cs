namespace Fling.Json;

/// <summary>Thrown when a node is asked for content or an operation its kind does not have.</summary>
public class JInvalidTypeException : JsonException
{
    /// <summary>Creates the exception with its message.</summary>
    public JInvalidTypeException(string message)
        : base(message)
    {
    }

    internal static JInvalidTypeException ForOperation(string operation, JToken token) =>
        new($"Try to do {operation}() on {token.Type} token! (name=\"{token.Name}\")");

    internal static JInvalidTypeException CannotCast(Type from, Type to) =>
        new($"Can not cast from {from.Name} to {to.Name}!");
}
