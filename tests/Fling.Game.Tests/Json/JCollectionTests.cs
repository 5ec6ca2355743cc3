/*
 * Checks how JObject and JArray hold, combine, copy and compare their children. Most tests build a
 * tree in code or parse one, change it, and compare its compact text, which shows order and
 * content at once. Merge works in place on the target, whereas Copy yields a separate tree.
 */
using Fling.Json;

namespace Fling.Game.Tests.Json;

public class JCollectionTests
{
    [Fact]
    public void Members_keep_first_insertion_order_and_replacements_keep_their_place()
    {
        var root = new JObject { ["b"] = 1, ["a"] = 2, ["c"] = 3 };
        // Assigning to an existing key keeps its position, so "a" stays ahead of "c" although its
        // value is new.
        root["a"] = "two";
        root.Add("d", 4);
        Assert.True(root.Remove("b"));
        Assert.False(root.Remove("zzz"));

        Assert.Equal(["a", "c", "d"], root.Keys);
        Assert.Equal(["a", "c", "d"], root.Select(member => member.Name));
        Assert.Equal("{\"a\":\"two\",\"c\":3,\"d\":4}", root.ToString());
        root.Clear();
        Assert.Equal(0, root.Count);
    }

    [Fact]
    public void Array_list_operations()
    {
        var list = new JArray(new object[] { 1, "x", 3 });
        // Index 3 equals the count, so this appends: [1,"x",3] becomes [1,"x",3,4], and removing
        // index 0 leaves ["x",3,4].
        list.Insert(3, 4);
        list.RemoveAt(0);

        Assert.Equal("[\"x\",3,4]", list.ToString());
        Assert.Equal(1, list.IndexOf(new JInt(3)));
        var containsText = list.Contains("x");
        // A JLong does not match the stored JInt of the same value, since equality also looks at
        // the class.
        var containsLong = list.Contains(new JLong(3));
        Assert.True(containsText);
        Assert.False(containsLong);
        Assert.True(list.Remove(new JInt(3)));
        Assert.Equal("x", list.First!.AsString());
        Assert.Equal(4, list.Last!.AsInt());
        var copy = new JToken[3];
        // Two elements remain, "x" and 4; copying from index 1 puts them in slots 1 and 2.
        list.CopyTo(copy, 1);
        Assert.Equal(new JInt(4), copy[2]);
        Assert.Throws<JIndexOutOfRangeException>(() => list.Insert(5, 1));
        list.Clear();
        Assert.Null(list.First);
        Assert.Null(list.Last);
    }

    /// <summary>
    /// Arrays merge by index, not by appending: [1,2] with [3] gives [3,2], the second element
    /// surviving because the source has none there.
    /// </summary>
    [Fact]
    public void Merge_combines_nested_objects_and_arrays_by_key_and_position()
    {
        var target = JObject.Parse("{\"a\":{\"x\":1},\"b\":[1,2],\"keep\":\"k\"}")!;
        var source = JObject.Parse("{\"a\":{\"y\":2},\"b\":[3],\"c\":true}")!;

        var result = target.Merge(source);

        Assert.Same(target, result);
        Assert.Equal("{\"a\":{\"x\":1,\"y\":2},\"b\":[3,2],\"keep\":\"k\",\"c\":true}", target.ToString());
        // Assigning to the source afterwards must leave the target's merged member as it was.
        source["c"] = false;
        Assert.True(target["c"].AsBool());
    }

    [Fact]
    public void Merge_replaces_members_of_another_kind_and_appends_extra_elements()
    {
        var target = JObject.Parse("{\"a\":[1],\"b\":{\"x\":1},\"list\":[{\"p\":1},[1],5]}")!;
        // In "list", index 0 merges two objects, index 1 overwrites 1 with 9 and appends 8, index
        // 2 replaces 5 with an object, and index 3 is new.
        var source = JObject.Parse("{\"a\":{\"o\":1},\"b\":[2],\"list\":[{\"q\":2},[9,8],{\"r\":3},7]}")!;

        target.Merge(source);

        Assert.Equal("{\"a\":{\"o\":1},\"b\":[2],\"list\":[{\"p\":1,\"q\":2},[9,8],{\"r\":3},7]}", target.ToString());
    }

    /// <summary>
    /// Source and target are the same tree here, so the merge must neither duplicate elements nor
    /// break while walking what it writes to.
    /// </summary>
    [Fact]
    public void Merging_into_itself_changes_nothing()
    {
        var root = JObject.Parse("{\"a\":[1,{\"b\":2}]}")!;
        var list = root["a"].AsArray();

        root.Merge(root);
        list.Merge(list);

        Assert.Equal("{\"a\":[1,{\"b\":2}]}", root.ToString());
    }

    [Fact]
    public void Copy_is_deep_and_carries_no_name()
    {
        var root = JObject.Parse("{\"a\":{\"list\":[1,\"s\",null,2.5,{\"z\":false}]}}")!;

        var copy = root["a"].Copy();
        copy["list"][0] = 99;

        // The copied root is detached and loses its name, while the members inside it keep theirs.
        Assert.Null(copy.Name);
        Assert.Equal("a", root["a"].Name);
        Assert.Equal("list", copy["list"].Name);
        Assert.Equal(1, root.Get("a.list.0").AsInt());
        Assert.Equal("{\"list\":[99,\"s\",null,2.5,{\"z\":false}]}", copy.ToString());
    }

    [Fact]
    public void Scalars_compare_by_class_and_value_collections_by_identity()
    {
        Assert.True(new JInt(1) == new JInt(1));
        Assert.False(new JInt(1) == new JLong(1));
        Assert.False(new JInt(1).Equals(new JDouble(1)));
        Assert.True(new JString("a") == "a");
        Assert.False(new JString("a") == "A");
        Assert.True(new JNull() == new JNull());
        // The name a none carries plays no part in equality.
        Assert.True(new JNone("x") == new JNone("y"));
        Assert.False(new JNull() == new JNone());
        Assert.True((JToken?)null == null);
        // A none is a real object, so comparing with null does not detect a missing member; IsNone
        // does.
        Assert.False(new JNone() == null);
        Assert.True(new JNone() != null);

        var list = new JArray();
        var sameList = list;
        Assert.True(list == sameList);
        Assert.False(new JArray() == new JArray());
        Assert.False(new JObject().Equals(new JObject()));

        Assert.Equal(new JFloat(2.5f).GetHashCode(), new JFloat(2.5f).GetHashCode());
        Assert.Equal(new JString("k").GetHashCode(), new JString("k").GetHashCode());
        Assert.Equal(0, new JNull().GetHashCode());
        Assert.Equal(0, new JNone().GetHashCode());
        // Equal scalars share a hash, so the set keeps one of the two.
        Assert.Single(new HashSet<JToken> { new JInt(4), new JInt(4) });
    }
}
