/*
 * Parses a JSON text by recursive descent; the root must be an object or an array. Parse owns the
 * one JsonReader, and the parsing methods take it by ref, since a copy would lose track of the
 * position and the rented buffer. ParseObject and ParseArray consume the tokens up to their
 * closing bracket and hand each value's first token to ParseValue, which builds a scalar or
 * recurses one level deeper.
 */
namespace Fling.Json;

// Builds a node tree from the reader's tokens. Recursion is bounded by MaxDepth, so hostile nesting
// ends in a JsonException rather than a stack overflow.
internal static class JsonParser
{
    /// <summary>Deepest nesting of objects and arrays that is read or written.</summary>
    public const int MaxDepth = 512;

    /// <summary>
    /// A null text becomes an empty span, so it fails as incomplete just as an empty text does. The
    /// finally block stands in place of a using variable, which can't be passed by ref.
    /// </summary>
    public static JToken Parse(string? text)
    {
        var reader = new JsonReader(text);
        try
        {
            var token = reader.Read();
            return token switch
            {
                JsonTokenKind.ObjectStart => ParseObject(ref reader, 1),
                JsonTokenKind.ArrayStart => ParseArray(ref reader, 1),
                _ => throw Unexpected(token),
            };
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>
    /// The caller has already read the token, and its value still sits in the reader. The casts
    /// lose nothing, because the reader reports Int and Float only for values that fit.
    /// </summary>
    private static JToken ParseValue(ref JsonReader reader, JsonTokenKind token, int depth) => token switch
    {
        JsonTokenKind.ObjectStart => ParseObject(ref reader, depth + 1),
        JsonTokenKind.ArrayStart => ParseArray(ref reader, depth + 1),
        JsonTokenKind.String => new JString(reader.StringValue),
        JsonTokenKind.Int => new JInt((int)reader.IntegerValue),
        JsonTokenKind.Long => new JLong(reader.IntegerValue),
        JsonTokenKind.Float => new JFloat((float)reader.FloatingValue),
        JsonTokenKind.Double => new JDouble(reader.FloatingValue),
        JsonTokenKind.True => new JBool(true),
        JsonTokenKind.False => new JBool(false),
        JsonTokenKind.Null => new JNull(),
        _ => throw Unexpected(token),
    };

    private static JObject ParseObject(ref JsonReader reader, int depth)
    {
        CheckDepth(depth);
        var result = new JObject();
        var token = reader.Read();
        if (token == JsonTokenKind.ObjectEnd)
        {
            return result;
        }

        while (true)
        {
            Expect(token, JsonTokenKind.String);
            // Taken before the value is read, since a nested string overwrites StringValue.
            var name = reader.StringValue;
            Expect(reader.Read(), JsonTokenKind.Colon);
            result[name] = ParseValue(ref reader, reader.Read(), depth);

            token = reader.Read();
            if (token == JsonTokenKind.ObjectEnd)
            {
                return result;
            }

            Expect(token, JsonTokenKind.Comma);
            // Goes back to the name check, so {"a":1,} is rejected at its brace.
            token = reader.Read();
        }
    }

    private static JArray ParseArray(ref JsonReader reader, int depth)
    {
        CheckDepth(depth);
        var result = new JArray();
        var token = reader.Read();
        if (token == JsonTokenKind.ArrayEnd)
        {
            return result;
        }

        while (true)
        {
            result.Add(ParseValue(ref reader, token, depth));

            token = reader.Read();
            if (token == JsonTokenKind.ArrayEnd)
            {
                return result;
            }

            Expect(token, JsonTokenKind.Comma);
            token = reader.Read();
        }
    }

    private static void CheckDepth(int depth)
    {
        // The root counts as 1, so 512 nested containers pass and the 513th throws.
        if (depth > MaxDepth)
        {
            throw JsonException.TooDeep(MaxDepth);
        }
    }

    private static void Expect(JsonTokenKind token, JsonTokenKind expected)
    {
        if (token != expected)
        {
            throw Unexpected(token);
        }
    }

    /// <summary>
    /// End is 0, so it must be matched before the punctuation range. Punctuation is named by its
    /// character code: a stray comma gives '44'.
    /// </summary>
    private static JsonException Unexpected(JsonTokenKind token) => token switch
    {
        JsonTokenKind.End => JsonException.Incomplete(),
        < JsonTokenKind.String => JsonException.InvalidToken(((int)token).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        JsonTokenKind.Int or JsonTokenKind.Long or JsonTokenKind.Float or JsonTokenKind.Double => JsonException.InvalidToken("Number"),
        _ => JsonException.InvalidToken(token.ToString()),
    };
}
