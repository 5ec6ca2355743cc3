/*
 * Builds JSON trees for the tests from one seeded Random. Tree picks an object or an array, whose
 * children come from Node; Node may turn back to Object or Array, which pass on depth - 1 until
 * only leaves are left. All draws share _random, so adding or reordering one changes the later
 * values of a seed.
 */
using System.Globalization;
using System.Text;
using Fling.Json;

namespace Fling.Game.Tests.Json;

// Seeded random trees whose every value survives the written number formats: floats of at most six significant
// digits, doubles beyond the float range with at most fifteen, longs beyond the int range.
internal sealed class RandomJson(int seed)
{
    private const string Alphabet = "aZ09 _-\"\\/\n\r\t\b\f\u0000\u001f\u007f\u00e9\u4e2d\u65e5\ud83d\ude00'{}[]:,";

    private readonly Random _random = new(seed);

    public JCollection Tree(int depth = 5) => _random.Next(2) == 0 ? Object(depth) : Array(depth);

    public string Text(int maxLength = 12)
    {
        var text = new StringBuilder();
        var length = _random.Next(maxLength + 1);
        for (var i = 0; i < length; i++)
        {
            text.Append(_random.Next(4) == 0 ? (char)_random.Next(0x10000) : Alphabet[_random.Next(Alphabet.Length)]);
        }

        return text.ToString();
    }

    private JObject Object(int depth)
    {
        var result = new JObject();
        var count = _random.Next(6);
        for (var i = 0; i < count; i++)
        {
            // A repeated name replaces the earlier child, so the object may hold fewer than count.
            result[Text(6)] = Node(depth - 1);
        }

        return result;
    }

    private JArray Array(int depth)
    {
        var result = new JArray();
        var count = _random.Next(6);
        for (var i = 0; i < count; i++)
        {
            result.Add(Node(depth - 1));
        }

        return result;
    }

    /// <summary>
    /// At depth 0 the containers, 8 and 9, are out of reach. The long ranges lie just outside int,
    /// because a smaller value would read back as a JInt.
    /// </summary>
    private JToken Node(int depth) => _random.Next(depth > 0 ? 10 : 8) switch
    {
        0 => new JNull(),
        1 => new JBool(_random.Next(2) == 0),
        2 => new JInt(_random.Next(int.MinValue, int.MaxValue)),
        3 => new JLong(_random.Next(2) == 0 ? _random.NextInt64(int.MaxValue + 1L, long.MaxValue) : _random.NextInt64(long.MinValue, int.MinValue)),
        4 => new JFloat(float.Parse(Decimal(6, -12, 12), CultureInfo.InvariantCulture)),
        5 => new JDouble(double.Parse(_random.Next(2) == 0 ? Decimal(15, 40, 300) : Decimal(15, -300, -62), CultureInfo.InvariantCulture)),
        6 or 7 => new JString(Text()),
        8 => Object(depth),
        _ => Array(depth),
    };

    private string Decimal(int maxDigits, int minExponent, int maxExponent)
    {
        // The number of digits is drawn first, so short numbers are common: 3 digits give 1 to
        // 999. Zero is left out, as a zero JDouble would read back as a JFloat.
        var digits = _random.NextInt64(1, (long)Math.Pow(10, _random.Next(1, maxDigits + 1)));
        var sign = _random.Next(2) == 0 ? "-" : "";
        return FormattableString.Invariant($"{sign}{digits}e{_random.Next(minExponent, maxExponent + 1)}");
    }
}
