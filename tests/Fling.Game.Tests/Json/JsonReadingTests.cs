/*
 * Pins down what JToken.Parse and its relatives accept, which node type a numeral becomes, how
 * escapes are decoded and which message bad text gives. Two data tables drive theories that
 * compare the compact text of the tree or the exception message; the other tests look into the
 * tree through its accessors. Messages are compared whole, so rewording one in the parser breaks
 * rows here.
 */
using Fling.Json;

namespace Fling.Game.Tests.Json;

public class JsonReadingTests
{
    /// <summary>
    /// Each row pairs an input with its compact rewriting. Single quotes, comments, a leading byte
    /// order mark and text after the root are accepted. A repeated name keeps its first place but
    /// takes the last value, so b:1, a:2, b:3 gives b:3, a:2. Numbers come back normalised, as 1e3
    /// to 1000.0 and -0 to 0.
    /// </summary>
    public static TheoryData<string, string> ValidTexts => new()
    {
        { "{}", "{}" },
        { " [ ] ", "[]" },
        { "[true,false,null]", "[true,false,null]" },
        { "{'a':'say \"hi\"'}", "{\"a\":\"say \\\"hi\\\"\"}" },
        { "// line comment\n[1, /* block\n comment */ 2] // tail", "[1,2]" },
        { "{\"b\":1,\"a\":2,\"b\":3}", "{\"b\":3,\"a\":2}" },
        { "[1]]garbage after the root", "[1]" },
        { "[1.5,-0.25,3.0,1e3,2E-2]", "[1.5,-0.25,3.0,1000.0,0.02]" },
        { "[-0,0,-2147483648,2147483647]", "[0,0,-2147483648,2147483647]" },
        { "\uFEFF{\"x\":{\"y\":[[],{}]}}", "{\"x\":{\"y\":[[],{}]}}" },
        { "{\"\":\"\"}", "{\"\":\"\"}" },
    };

    [Theory]
    [MemberData(nameof(ValidTexts))]
    public void Valid_text_reads_into_the_expected_tree(string text, string compact)
    {
        Assert.Equal(compact, JToken.Parse(text).ToString());
    }

    /// <summary>
    /// A numeral without point or exponent takes the first of int, long and double that can hold
    /// it: 2147483648 is one past int and becomes a JLong. With a point or exponent it is a JFloat,
    /// unless a float would overflow, as for 1e40, or vanish to zero, as for 1e-50; a true 0.0
    /// stays a JFloat.
    /// </summary>
    [Theory]
    [InlineData("[1]", typeof(JInt))]
    [InlineData("[-2147483648]", typeof(JInt))]
    [InlineData("[2147483648]", typeof(JLong))]
    [InlineData("[-9223372036854775808]", typeof(JLong))]
    [InlineData("[99999999999999999999]", typeof(JDouble))]
    [InlineData("[1.5]", typeof(JFloat))]
    [InlineData("[0.0]", typeof(JFloat))]
    [InlineData("[1e38]", typeof(JFloat))]
    [InlineData("[1e40]", typeof(JDouble))]
    [InlineData("[-1E+40]", typeof(JDouble))]
    [InlineData("[1e-50]", typeof(JDouble))]
    public void Numerals_are_classified_by_form_and_range(string text, Type expected)
    {
        var number = JToken.Parse(text)[0];

        Assert.IsType(expected, number);
        Assert.Equal(JType.Number, number.Type);
    }

    [Fact]
    public void Every_number_kind_answers_every_number_accessor()
    {
        var numbers = JToken.Parse("[1.5, 1e40, 7, 4294967297]");

        // Going to int drops the fraction, caps 1e40 at int.MaxValue and keeps the low 32 bits of
        // a long: 4294967297 is 2^32 + 1, hence 1.
        Assert.Equal([1, int.MaxValue, 7, 1], numbers.AsArray().Select(n => n.OptInt(0)));
        Assert.Equal([1.5f, float.PositiveInfinity, 7f, 4294967297f], numbers.AsArray().Select(n => n.OptFloat(0)));
        Assert.Equal([1.5, 1e40, 7, 4294967297], numbers.AsArray().Select(n => n.OptDouble(0)));
    }

    [Fact]
    public void Numerals_ignore_the_current_culture()
    {
        var saved = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German uses a decimal comma, so reading or writing with the current culture would
            // change these numbers. The finally block restores the thread for whatever runs on it
            // next.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var tree = JToken.Parse("[1.25, 0.5e1]");

            Assert.Equal(1.25f, tree[0].AsFloat());
            Assert.Equal("[1.25,5.0]", tree.ToString());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Escapes_including_surrogate_pairs_are_decoded()
    {
        var text = JToken.Parse("""['\u00e9\uD83D\uDE00 \"\\\/\b\f\n\r\t \'', "it's"]""");

        Assert.Equal("é😀 \"\\/\b\f\n\r\t '", text[0].AsString());
        Assert.Equal("it's", text[1].AsString());
    }

    /// <summary>
    /// The message depends on where reading stops. Text that ends too early, even inside a token,
    /// gives the "proper JSON text" message. A complete token in the wrong place is an invalid
    /// token, with punctuation shown by its character code, such as 93 for ]. A character that
    /// can't start or continue a token is an invalid character. In [01] the 0 is already a whole
    /// number, so the 1 is a second Number token.
    /// </summary>
    public static TheoryData<string, string> BadTexts => new()
    {
        { "", "Input doesn't evaluate to proper JSON text" },
        { " \n\t ", "Input doesn't evaluate to proper JSON text" },
        { "// only a comment", "Input doesn't evaluate to proper JSON text" },
        { "[1, /* open comment", "Input doesn't evaluate to proper JSON text" },
        { "[1", "Input doesn't evaluate to proper JSON text" },
        { "{\"a\":", "Input doesn't evaluate to proper JSON text" },
        { "[\"abc", "Input doesn't evaluate to proper JSON text" },
        { "[\"abc\\", "Input doesn't evaluate to proper JSON text" },
        { "[\"\\u12", "Input doesn't evaluate to proper JSON text" },
        { "[nul", "Input doesn't evaluate to proper JSON text" },
        { "[-", "Input doesn't evaluate to proper JSON text" },
        { "[1e", "Input doesn't evaluate to proper JSON text" },
        { "5", "Invalid token 'Number' in input string" },
        { "\"text\"", "Invalid token 'String' in input string" },
        { "true", "Invalid token 'True' in input string" },
        { "null", "Invalid token 'Null' in input string" },
        { "]", "Invalid token '93' in input string" },
        { "[1,]", "Invalid token '93' in input string" },
        { "[1 2]", "Invalid token 'Number' in input string" },
        { "[01]", "Invalid token 'Number' in input string" },
        { "{1:2}", "Invalid token 'Number' in input string" },
        { "{\"a\" 1}", "Invalid token 'Number' in input string" },
        { "{\"a\":1,}", "Invalid token '125' in input string" },
        { "{\"a\":1]", "Invalid token '93' in input string" },
        { "[:]", "Invalid token '58' in input string" },
        { "@", "Invalid character '@' in input string" },
        { "[tru]", "Invalid character ']' in input string" },
        { "[1.]", "Invalid character ']' in input string" },
        { "[-x]", "Invalid character 'x' in input string" },
        { "[1e+]", "Invalid character ']' in input string" },
        { "[/x]", "Invalid character 'x' in input string" },
        { "[\"\\x\"]", "Invalid character 'x' in input string" },
        { "[\"\\u12G4\"]", "Invalid character 'G' in input string" },
        { "[\"a\nb\"]", "Invalid character '\n' in input string" },
        { "[True]", "Invalid character 'T' in input string" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Bad_text_throws_with_the_fixed_message(string text, string message)
    {
        var fault = Assert.Throws<JsonException>(() => JToken.Parse(text));

        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void Nesting_up_to_the_limit_reads_and_deeper_nesting_throws()
    {
        Assert.Equal(JType.Array, JToken.Parse(new string('[', 512) + new string(']', 512)).Type);

        // None of these texts is closed, so the depth has to be checked on the way down, before
        // the end of input is noticed. The long ones would also exhaust the stack of a recursive
        // reader that had no limit.
        foreach (var text in new[] { new string('[', 513), new string('[', 1_000_000), string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) })
        {
            var fault = Assert.Throws<JsonException>(() => JToken.Parse(text));
            Assert.Equal("JSON text is nested deeper than 512 levels", fault.Message);
        }
    }

    [Fact]
    public void Parse_entry_points_fall_back_as_documented()
    {
        var fallback = new JObject();

        // Without a fallback argument, a wrong root, broken text and null all give an empty
        // object; a fallback that is passed, even null, is returned itself.
        Assert.Equal(0, JObject.OptParse("[1,2]").Count);
        Assert.Equal(0, JObject.OptParse("{\"a\":").Count);
        Assert.Equal(0, JObject.OptParse(null).Count);
        Assert.Null(JObject.OptParse("[1]", null));
        Assert.Same(fallback, JObject.OptParse("oops", fallback));
        // Parse gives null for a well-formed root of the wrong kind but throws on broken text, as
        // the last assertion shows.
        Assert.Null(JObject.Parse("[1]"));
        Assert.Equal(1, ((JObject?)"{\"a\":1}")!["a"].AsInt());

        Assert.Empty(JArray.OptParse("{}"));
        Assert.Null(JArray.OptParse("{", null));
        Assert.Null(JArray.Parse("{}"));
        Assert.Equal(2, ((JArray?)"[1,2]")!.Count);

        Assert.Null(JToken.OptParse(null, null));
        Assert.Same(fallback, JToken.OptParse("5", fallback));
        Assert.Throws<JsonException>(() => JObject.Parse("{"));
    }
}
