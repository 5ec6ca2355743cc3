/*
 * Fixes the exact text written for trees, compact through ToString and indented through
 * ToFormatString, and the order of calls JsonWriter accepts when used directly. Number formats
 * matter to the reader too, since it tells number types apart by their form. The depth limit and
 * its message are the same as the reader's.
 */
using Fling.Json;

namespace Fling.Game.Tests.Json;

public class JsonWriterTests
{
    [Fact]
    public void Pretty_form_puts_each_element_on_its_own_tab_indented_line()
    {
        var tree = new JObject { ["a"] = new JArray { 1, 2 } };

        Assert.Equal("{\n\t\"a\": [\n\t\t1,\n\t\t2\n\t]\n}", tree.ToFormatString());
        Assert.Equal("{\"a\":[1,2]}", tree.ToString());
    }

    [Fact]
    public void Pretty_form_of_nested_and_empty_containers()
    {
        var tree = JToken.Parse("[{\"x\":{}},[],\"s\"]");

        Assert.Equal("[\n\t{\n\t\t\"x\": {}\n\t},\n\t[],\n\t\"s\"\n]", tree.ToFormatString());
    }

    [Fact]
    public void Strings_escape_quotes_backslashes_controls_and_everything_outside_printable_ascii()
    {
        var tree = new JArray { "q\"b\\s/\n\r\t\f\b\u0001\u007f é中😀~ " };

        Assert.Equal("[\"q\\\"b\\\\s/\\n\\r\\t\\f\\b\\u0001\\u007F \\u00E9\\u4E2D\\uD83D\\uDE00~ \"]", tree.ToString());
    }

    /// <summary>
    /// The added .0 or the exponent keeps a whole float apart from an integer: 3 would read back as
    /// a JInt, 3.0 as a JFloat. Seven digits round 123456789 to 1.234568E+08 and the largest float
    /// down to 3.402823E+38, which still fits a float. NaN and infinity have no JSON form and
    /// become null.
    /// </summary>
    [Theory]
    [InlineData(3f, "3.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(123456789f, "1.234568E+08")]
    [InlineData(3.4028235e38f, "3.402823E+38")]
    [InlineData(float.NaN, "null")]
    [InlineData(float.PositiveInfinity, "null")]
    public void Floats_use_seven_significant_digits_and_keep_a_decimal_point(float value, string expected)
    {
        Assert.Equal($"[{expected}]", new JArray { value }.ToString());
    }

    /// <summary>
    /// Fifteen digits don't hold every double exactly: a third is cut to fifteen 3s and reads back
    /// slightly smaller.
    /// </summary>
    [Theory]
    [InlineData(3d, "3.0")]
    [InlineData(1d / 3, "0.333333333333333")]
    [InlineData(1e100, "1E+100")]
    [InlineData(-1.5e-50, "-1.5E-50")]
    [InlineData(double.NegativeInfinity, "null")]
    public void Doubles_use_fifteen_significant_digits_and_keep_a_decimal_point(double value, string expected)
    {
        Assert.Equal($"[{expected}]", new JArray { value }.ToString());
    }

    [Fact]
    public void Integers_booleans_nulls_and_null_texts()
    {
        // A bare null, a null string converted to a JValue and a JNone are three separate elements
        // that all write null.
        var tree = new JArray { int.MinValue, long.MaxValue, true, false, null, (JValue)(string?)null, new JNone("x") };

        Assert.Equal("[-2147483648,9223372036854775807,true,false,null,null,null]", tree.ToString());
    }

    [Fact]
    public void Culture_does_not_change_the_output()
    {
        var saved = Thread.CurrentThread.CurrentCulture;
        try
        {
            // With a French decimal comma, 1.5 would read back as two elements, 1 and 5.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");

            Assert.Equal("[1.5,2.25,-7]", new JArray { 1.5f, 2.25, -7 }.ToString());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Each sequence runs on a fresh writer and breaks a rule with its last call. The root must be
    /// a container, a value in an object needs a name first, and a name must be followed by its
    /// value. Once the root is closed, that message wins over the others: a surplus WriteObjectEnd
    /// reports a complete symbol, not a bad close.
    /// </summary>
    public static TheoryData<string, Action<JsonWriter>> Misuses => new()
    {
        { "Can't add a value here", w => w.Write(1) },
        { "Expected a property", w => { w.WriteObjectStart(); w.Write("v"); } },
        { "Expected a property", w => { w.WriteObjectStart(); w.WriteArrayStart(); } },
        { "Can't add a property here", w => w.WritePropertyName("a") },
        { "Can't add a property here", w => { w.WriteArrayStart(); w.WritePropertyName("a"); } },
        { "Can't add a property here", w => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WritePropertyName("b"); } },
        { "Can't close an array here", w => w.WriteArrayEnd() },
        { "Can't close an array here", w => { w.WriteObjectStart(); w.WriteArrayEnd(); } },
        { "Can't close an object here", w => { w.WriteArrayStart(); w.WriteObjectEnd(); } },
        { "Can't close an object here", w => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WriteObjectEnd(); } },
        { "A complete JSON symbol has already been written", w => { w.WriteArrayStart(); w.WriteArrayEnd(); w.WriteNull(); } },
        { "A complete JSON symbol has already been written", w => { w.WriteObjectStart(); w.WriteObjectEnd(); w.WriteObjectEnd(); } },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws_with_the_fixed_message(string message, Action<JsonWriter> misuse)
    {
        using var writer = new JsonWriter();

        var fault = Assert.Throws<JsonException>(() => misuse(writer));

        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void Writer_used_directly_produces_the_same_text_as_the_nodes()
    {
        using var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteObjectStart();
        writer.WritePropertyName("list");
        writer.WriteArrayStart();
        writer.Write(1.5f);
        writer.WriteArrayEnd();
        writer.WriteObjectEnd();

        Assert.Equal(new JObject { ["list"] = new JArray { 1.5f } }.ToFormatString(), writer.ToString());
    }

    [Fact]
    public void Writing_deeper_than_the_reader_accepts_throws()
    {
        var root = new JArray();
        var current = root;
        // Each array is added to its parent before the loop steps into it, so root ends up 601
        // levels deep, past the limit of 512.
        for (var i = 0; i < 600; i++)
        {
            var child = new JArray();
            current.Add(child);
            current = child;
        }

        var fault = Assert.Throws<JsonException>(() => root.ToString());
        Assert.Equal("JSON text is nested deeper than 512 levels", fault.Message);
    }
}
