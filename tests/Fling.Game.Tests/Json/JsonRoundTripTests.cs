/*
 * Checks that random trees from RandomJson survive writing and reading, and also copying, without
 * loss. Both tests hand two trees to AssertSameTree, which walks them in step. The seed goes into
 * the failure text, so a failing tree can be rebuilt from it.
 */
using Fling.Json;

namespace Fling.Game.Tests.Json;

public class JsonRoundTripTests
{
    [Fact]
    public void Random_trees_written_and_read_back_are_equal()
    {
        for (var seed = 0; seed < 500; seed++)
        {
            var tree = new RandomJson(seed).Tree();

            foreach (var text in new[] { tree.ToString(), tree.ToFormatString() })
            {
                var read = JToken.Parse(text);

                AssertSameTree(tree, read, $"seed {seed}: {text}");
                // Comparing the compact texts as well catches a difference in property order or
                // number formatting.
                Assert.Equal(tree.ToString(), read.ToString());
            }
        }
    }

    [Fact]
    public void Copies_of_random_trees_are_equal_to_their_originals()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var tree = new RandomJson(seed).Tree();

            AssertSameTree(tree, tree.Copy(), $"seed {seed}");
        }
    }

    private static void AssertSameTree(JToken expected, JToken actual, string context)
    {
        // Types are compared first: this makes the casts below valid and catches a JFloat of 3
        // that came back as a JInt.
        Assert.True(expected.GetType() == actual.GetType(), $"{context}: {expected.GetType().Name} read as {actual.GetType().Name}");
        switch (expected)
        {
            case JObject expectedObject:
                var actualObject = (JObject)actual;
                Assert.Equal(expectedObject.Keys, actualObject.Keys);
                foreach (var name in expectedObject.Keys)
                {
                    AssertSameTree(expectedObject[name], actualObject[name], context);
                }

                break;
            case JArray expectedArray:
                var actualArray = (JArray)actual;
                // The loop runs over the expected indexes only, so without this check extra
                // elements would go unnoticed.
                Assert.Equal(expectedArray.Count, actualArray.Count);
                for (var i = 0; i < expectedArray.Count; i++)
                {
                    AssertSameTree(expectedArray[i], actualArray[i], context);
                }

                break;
            default:
                Assert.True(expected == actual, $"{context}: {expected} read as {actual}");
                break;
        }
    }
}
