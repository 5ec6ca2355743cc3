/*
 * Checks how JSON tokens are read, written, converted and printed. Three accessor families recur:
 * As throws on the wrong kind, Get returns null, and Opt converts where it can or else returns a
 * default. A missing member yields a JNone carrying the requested key, which lets error messages
 * name what was absent. Exact message texts are asserted, so rewording one breaks these tests.
 */
using Fling.Json;

namespace Fling.Game.Tests.Json;

public class JTokenAccessTests
{
    /// <summary>
    /// The gap in the numbers shows that conversion goes by value, not by position.
    /// </summary>
    private enum Colour
    {
        Red = 0,
        Green = 3,
    }

    [Fact]
    public void Missing_member_reads_as_a_none_named_after_the_key()
    {
        var missing = new JObject()["coins"];

        Assert.IsType<JNone>(missing);
        Assert.Equal("coins", missing.Name);
        Assert.True(missing.IsNone);
        Assert.False(missing.IsValid);
        Assert.Equal(5, missing.OptInt(5));
        Assert.Equal("", missing.OptString());
        // The same missing member gives the default through Opt, null through Get and an exception
        // through As.
        Assert.Null(missing.GetInt());
        var fault = Assert.Throws<JInvalidTypeException>(() => missing.AsInt());
        Assert.Equal("Try to do AsInt() on None token! (name=\"coins\")", fault.Message);
    }

    [Fact]
    public void Chained_indexing_through_a_missing_member_throws_but_a_path_gives_none()
    {
        // The indexer on a none throws, while Get with a dotted path returns a none for the same
        // route.
        var root = JObject.Parse("{\"x\":{\"list\":[10,20,{\"deep\":true}]}}")!;

        var fault = Assert.Throws<JInvalidTypeException>(() => root["a"]["b"]);
        Assert.Equal("Try to do Get[string]() on None token! (name=\"a\")", fault.Message);

        var none = root.Get("a.b");
        Assert.True(none.IsNone);
        Assert.Equal("b", none.Name);
        Assert.True(root.Get("x.list.2.deep").AsBool());
        // The element at index 0 is the scalar 10, so the walk ends there and the none is named
        // "more", the step that failed. Below, a missing object member lets the walk run on, and
        // the name is the last step, "deeper".
        Assert.Equal("more", root.Get("x.list.0.more.deeper").Name);
        Assert.Equal("deeper", root.Get("x.nope.deeper").Name);
        Assert.Equal("nope", root.Get("x.nope").Name);
        // Called directly on a scalar, the path is not split and the whole text becomes the name.
        Assert.Equal("x.y", new JInt(1).Get("x.y").Name);
        // A word used as an array index throws even inside a path, unlike a missing member.
        Assert.Throws<JInvalidTypeException>(() => root.Get("x.list.first"));
    }

    [Fact]
    public void Array_indexing_by_text_and_bounds()
    {
        var root = JObject.Parse("{\"list\":[1,2,3]}")!;
        var list = root["list"];

        // Text holding a number works as an array index; other text is refused for reading and
        // writing alike.
        Assert.Equal(3, list["2"].AsInt());
        var byName = Assert.Throws<JInvalidTypeException>(() => list["two"]);
        Assert.Equal("Try to do Get[string]() on Array token! (name=\"list\")", byName.Message);
        Assert.Equal("Try to do Set[string]() on Array token! (name=\"list\")",
            Assert.Throws<JInvalidTypeException>(() => list["two"] = 2).Message);
        Assert.Equal("Index 3 out of array range! (count=3,name=\"list\")",
            Assert.Throws<JIndexOutOfRangeException>(() => list[3]).Message);
        // Negative indexes do not count from the end, and assigning out of range throws rather
        // than growing the array.
        Assert.Equal("Index -1 out of array range! (count=3,name=\"list\")",
            Assert.Throws<JIndexOutOfRangeException>(() => list[-1] = 0).Message);
    }

    [Theory]
    [InlineData("Get[int]")]
    [InlineData("Set[int]")]
    [InlineData("Get[string]")]
    [InlineData("Set[string]")]
    [InlineData("Count")]
    public void Scalars_have_no_children(string operation)
    {
        var scalar = JObject.Parse("{\"n\":7}")!["n"];
        // The row's text both picks the access and appears in the expected message, so the two
        // must stay spelled alike.
        Action access = operation switch
        {
            "Get[int]" => () => _ = scalar[0],
            "Set[int]" => () => scalar[0] = 1,
            "Get[string]" => () => _ = scalar["a"],
            "Set[string]" => () => scalar["a"] = 1,
            _ => () => _ = scalar.Count,
        };

        var fault = Assert.Throws<JInvalidTypeException>(access);
        Assert.Equal($"Try to do {operation}() on Number token! (name=\"n\")", fault.Message);
    }

    [Fact]
    public void Object_indexed_by_integer_uses_the_decimal_text()
    {
        // An integer index on an object is a key, not a position: 7 is stored as "7" although the
        // object holds a single member.
        var root = new JObject { [7] = "seven" };

        Assert.Equal("seven", root["7"].AsString());
        Assert.Equal("seven", root[7].AsString());
    }

    [Fact]
    public void Storing_null_stores_an_explicit_null()
    {
        // A stored null becomes a JNull that keeps its key and is printed, unlike a missing
        // member, which is a none.
        var root = new JObject { ["a"] = null };
        var list = new JArray { null };
        list.Insert(0, null);
        list[1] = null;

        Assert.True(root["a"].IsNull);
        Assert.Equal("a", root["a"].Name);
        Assert.Equal("{\"a\":null}", root.ToString());
        Assert.Equal("[null,null]", list.ToString());
    }

    [Fact]
    public void Strings_and_numbers_convert_only_through_the_defaulting_accessors()
    {
        var text = new JString("12");
        var number = new JInt(12);

        // Opt parses numeric text, whereas Get and As demand a token of the matching kind.
        Assert.Equal(12, text.OptInt(0));
        Assert.Equal(12L, text.OptLong(0));
        Assert.Equal(12f, text.OptFloat(0));
        Assert.Equal(12d, text.OptDouble(0));
        Assert.Null(text.GetInt());
        Assert.Equal("Try to do AsInt() on String token! (name=\"\")", Assert.Throws<JInvalidTypeException>(() => text.AsInt()).Message);
        Assert.Equal("12", number.OptString(null));
        Assert.Null(number.GetString());
        Assert.Throws<JInvalidTypeException>(() => number.AsString());
        Assert.Throws<JInvalidTypeException>(() => number.AsBool());
        Assert.Equal(4, new JString("x").OptInt(4));
        Assert.Equal(1.5f, new JString("1.5").OptFloat(0));
    }

    /// <summary>
    /// Text other than true or false yields the default, so "yes" gives true here just because the
    /// default is true, and "1" is not read as true.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("FaLsE", true, false)]
    [InlineData("yes", true, true)]
    [InlineData("1", false, false)]
    public void Strings_read_as_bools_in_any_letter_case(string text, bool def, bool expected)
    {
        Assert.Equal(expected, new JString(text).OptBool(def));
    }

    [Fact]
    public void Number_widths_convert_by_truncation_and_low_bits()
    {
        // Fractions are cut toward zero, so -3.7 gives -3 and not -4.
        Assert.Equal(-3, new JFloat(-3.7f).AsInt());
        Assert.Equal(3L, new JDouble(3.99).AsLong());
        // Narrowing keeps the low 32 bits: 0x1_0000_0005 leaves 5, and 0xFFFF_FFFF becomes -1,
        // with no overflow error.
        Assert.Equal(5, new JLong(0x1_0000_0005).AsInt());
        Assert.Equal(-1, new JLong(0xFFFF_FFFF).OptInt(0));
        Assert.Equal(0.5f, new JDouble(0.5).GetFloat());
        Assert.Equal(7d, new JInt(7).GetDouble());
        Assert.Equal(7, new JInt(7).AsValue());
    }

    [Fact]
    public void Booleans_answer_bool_value_and_their_own_text()
    {
        var flag = new JBool(true);

        Assert.True(flag.AsBool());
        Assert.Equal(true, flag.OptValue(null));
        // A bool's own text is capitalised as in .NET, not the lower-case form JSON uses.
        Assert.Equal("True", flag.OptString("x"));
        Assert.Equal("False", new JBool(false).ToString());
        Assert.Throws<JInvalidTypeException>(() => flag.AsInt());
        Assert.Equal(9, flag.OptInt(9));
    }

    [Fact]
    public void Collections_answer_themselves_and_fallbacks_are_new_empty_collections()
    {
        var root = new JObject();
        var list = new JArray();
        var none = root["missing"];

        Assert.Same(root, root.AsObject());
        Assert.Same(root, root.OptCollection());
        Assert.Same(root, root.ToJson());
        Assert.Same(list, list.GetCollection());
        Assert.Same(list, list.OptArray(null));
        Assert.Null(root.GetArray());
        Assert.Null(list.OptObject(null));
        Assert.Throws<JInvalidTypeException>(() => list.AsObject());
        // With no kind to go by, the fallback collection is an array.
        Assert.IsType<JArray>(none.OptCollection());
        Assert.Empty(none.OptArray());
        Assert.Equal(0, none.OptObject().Count);
        // Each call makes a new fallback, so values added to one are not stored in the tree and do
        // not show up in the next.
        Assert.NotSame(none.OptObject(), none.OptObject());
    }

    [Fact]
    public void Enumerations_are_stored_as_their_numbers()
    {
        Assert.Equal(Colour.Green, new JInt(3).AsEnum<Colour>());
        // Opt accepts the number as text, while AsEnum below throws for the same string.
        Assert.Equal(Colour.Green, new JString("3").OptEnum(Colour.Red));
        Assert.Equal(Colour.Green, new JNull().OptEnum(Colour.Green));
        Assert.Throws<JInvalidTypeException>(() => new JString("3").AsEnum<Colour>());
    }

    [Fact]
    public void Type_tests()
    {
        var tree = JToken.Parse("[null, true, 1, \"s\", {}, []]");

        Assert.Equal([JType.Null, JType.Bool, JType.Number, JType.String, JType.Object, JType.Array], tree.AsArray().Select(t => t.Type));
        // Null is not counted as a value, and the next check shows it is not valid either, though
        // it is a real token and not a none.
        Assert.Equal([false, true, true, true, false, false], tree.AsArray().Select(t => t.IsValue));
        Assert.True(tree[0].IsNull && !tree[0].IsValid && tree[1].IsBool && tree[2].IsNumber && tree[3].IsString);
        Assert.True(tree[4].IsObject && tree[5].IsArray && tree[5].Is(JType.Array) && tree[5].IsValid);
    }

    [Fact]
    public void Native_values_convert_to_nodes()
    {
        // The declared type picks the conversion: null text becomes a JNull as a JToken but a
        // JString holding null as a JValue.
        JToken nullText = (string?)null;
        JValue nullValue = (string?)null;
        JToken noNumber = (int?)null;

        Assert.IsType<JNull>(nullText);
        Assert.IsType<JString>(nullValue);
        Assert.Null(nullValue.GetString());
        Assert.IsType<JNull>(noNumber);
        Assert.IsType<JLong>((JToken)5L);
        Assert.IsType<JFloat>((JToken)(float?)1.5f);
        Assert.Equal(3, (int)(JToken)3);
        // The nullable cast does not parse text, so "3" gives null where OptInt would give 3.
        Assert.Null((int?)(JToken)"3");
        Assert.Equal("s", (string)(JToken)"s");
    }

    [Fact]
    public void Create_converts_natives_and_sequences_and_rejects_the_rest()
    {
        var existing = new JObject();

        Assert.IsType<JNull>(JToken.Create(null));
        // A token passed in is returned as it is, not copied.
        Assert.Same(existing, JToken.Create(existing));
        // Nested sequences become arrays, and the empty long? is boxed as a plain null, so it
        // prints as null.
        Assert.Equal("[1,2.5,\"a\",true,null,[3,4]]", JToken.Create(new object?[] { 1, 2.5f, "a", true, (long?)null, new List<int> { 3, 4 } }).ToString());
        Assert.IsType<JDouble>(JToken.Create((double?)2));
        var fault = Assert.Throws<JInvalidTypeException>(() => JToken.Create(new Uri("http://localhost/")));
        Assert.Equal("Can not cast from Uri to JToken!", fault.Message);
        // A char is not converted to a string or number, and AddRange applies the same rule to its
        // elements.
        Assert.Equal("Can not cast from Char to JToken!", Assert.Throws<JInvalidTypeException>(() => new JArray().AddRange(new[] { 'c' })).Message);
    }

    [Fact]
    public void Scalar_texts()
    {
        Assert.Equal("abc", new JString("abc").ToString());
        // ToString gives the bare text, ToFormatString the quoted JSON form.
        Assert.Equal("\"abc\"", new JString("abc").ToFormatString());
        Assert.Equal("null", new JNull().ToString());
        Assert.Equal("null", new JNone("x").ToFormatString());
        Assert.Equal("0.1", new JFloat(0.1f).ToString());
        // A whole-number float keeps ".0" in its text, which sets it apart from an integer.
        Assert.Equal("3.0", new JFloat(3).ToFormatString());
    }
}
