namespace Fling.Json;

/// <summary>Thrown when an array is indexed outside 0 ≤ index &lt; Count.</summary>
public class JIndexOutOfRangeException : JsonException
{
    /// <summary>Creates the exception with its message.</summary>
    public JIndexOutOfRangeException(string message)
        : base(message)
    {
    }

    internal static JIndexOutOfRangeException For(int index, JArray array) =>
        new($"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")");
}
