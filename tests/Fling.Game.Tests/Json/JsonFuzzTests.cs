/*
 * Feeds damaged JSON to the parser: prefixes of documents, documents with random edits, and random
 * bytes decoded as text. Documents supplies the first two tests, and each text ends in
 * AssertReadOrRejected, which holds the whole rule. The random generators have fixed seeds, so a
 * failing text comes back on the next run.
 */
using System.Text;
using Fling.Json;

namespace Fling.Game.Tests.Json;

// Damaged input must end in a tree or an exception of the JSON family, never in another exception or a hang.
public class JsonFuzzTests
{
    private const string Handwritten = """
        // settings
        {
            'name': "Fling \u4E2D\uD83D\uDE00", /* block */ "list": [1, -2.5e3, 2147483648, true, false, null, {}],
            "nested": {"a": {"b": [[], [0.0001, "\\\"\/"]]}}, "esc": "\b\f\n\r\t"
        }
        """;

    [Fact]
    public void Every_truncation_of_a_document_is_read_or_rejected()
    {
        // Twenty documents are the handwritten one and the first 19 random trees; the iterator is
        // lazy, so the rest are not built.
        foreach (var document in Documents().Take(20))
        {
            for (var length = 0; length < document.Length; length++)
            {
                AssertReadOrRejected(document[..length]);
            }
        }
    }

    [Fact]
    public void Mutated_documents_are_read_or_rejected()
    {
        var random = new Random(1234);
        const string Interesting = "{}[]:,\"'\\/*-+.eE0123456789tfnux \n\u0000\uD800\uFFFF";
        foreach (var document in Documents())
        {
            for (var round = 0; round < 200; round++)
            {
                var text = new StringBuilder(document);
                // The length check is needed because removals can empty the text, and text[at]
                // would then have no character to hit.
                for (var edits = random.Next(1, 4); edits > 0 && text.Length > 0; edits--)
                {
                    var at = random.Next(text.Length);
                    var c = Interesting[random.Next(Interesting.Length)];
                    switch (random.Next(4))
                    {
                        case 0: text[at] = c; break;
                        case 1: text.Insert(at, c); break;
                        case 2: text.Remove(at, 1); break;
                        default: text.Insert(at, text.ToString(at, Math.Min(8, text.Length - at))); break;
                    }
                }

                AssertReadOrRejected(text.ToString());
            }
        }
    }

    [Fact]
    public void Random_bytes_decoded_as_text_are_read_or_rejected()
    {
        var random = new Random(99);
        var bytes = new byte[64];
        for (var round = 0; round < 2000; round++)
        {
            random.NextBytes(bytes);
            // An opening bracket, brace or quote leads the reader into a container or string,
            // where pure noise would mostly stop at its first character.
            bytes[0] = (byte)"[{'\""[round % 4];
            AssertReadOrRejected(Encoding.UTF8.GetString(bytes));
            AssertReadOrRejected(Encoding.Latin1.GetString(bytes));
        }
    }

    private static IEnumerable<string> Documents()
    {
        yield return Handwritten;
        for (var seed = 0; seed < 40; seed++)
        {
            var tree = new RandomJson(1000 + seed).Tree(4);
            yield return seed % 2 == 0 ? tree.ToString() : tree.ToFormatString();
        }
    }

    private static void AssertReadOrRejected(string text)
    {
        // Only JsonException is swallowed, so a failed assertion or an exception of another type
        // still fails the test.
        try
        {
            var tree = JToken.Parse(text);
            Assert.True(tree.IsObject || tree.IsArray);
            Assert.Equal(tree.Type, JToken.Parse(tree.ToFormatString()).Type);
        }
        catch (JsonException)
        {
        }

        // OptParse stands outside the try because it must not throw at all: it gives the tree or
        // the JNull fallback.
        Assert.NotNull(JToken.OptParse(text, new JNull()));
    }
}
