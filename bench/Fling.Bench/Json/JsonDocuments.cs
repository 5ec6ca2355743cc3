/*
 * Supplies each text by name: one is a literal, the other two grow entry by entry until they reach
 * a length in characters. The generators use fixed seeds, so the compared parsers get the same
 * input on each run, and the order of the random draws is part of that input. Get builds its text
 * anew on each call, so a caller should keep the result.
 */
using System.Globalization;
using System.Text;

namespace Fling.Bench.Json;

// Deterministic sample texts of the three sizes the game handles: a host message, a string table and a data table.
internal static class JsonDocuments
{
    public const string HostMessage = "HostMessage";
    public const string StringTable = "StringTable";
    public const string LargeTable = "LargeTable";

    private static readonly string[] Words =
        ["coin", "skin", "level", "rocket", "revive", "video", "reward", "streak", "magnet", "glue", "dash", "ring"];

    private static readonly string[] ChineseWords = ["金币", "皮肤", "关卡", "火箭", "复活", "奖励", "连击", "磁铁"];

    public static string Get(string name) => name switch
    {
        HostMessage => BuildHostMessage(),
        StringTable => BuildStringTable(60 * 1024),
        LargeTable => BuildLargeTable(2 * 1024 * 1024),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown document"),
    };

    private static string BuildHostMessage() =>
        """
        {"id":1024,"code":0,"msg":"success","data":{"placement":"reward_video_revive","result":true,
        "ecpm":12.75,"uid":"7f3a9c2e5b1d4e8f9a0b1c2d3e4f5a6b","ts":1734567890123,
        "items":[{"id":1,"count":50},{"id":2,"count":1}],"channel":"desktop","pkgType":"full",
        "tip":"Reward granted\nThank you"}}
        """;

    private static string BuildStringTable(int size)
    {
        var random = new Random(7);
        var text = new StringBuilder("{\n");
        // Length is tested before each entry, so the text overshoots size by at most one entry
        // plus the closing brace.
        for (var i = 0; text.Length < size; i++)
        {
            if (i > 0)
            {
                text.Append(",\n");
            }

            text.Append(CultureInfo.InvariantCulture, $"  \"UI_TEXT_{i:D5}\": \"");
            var words = random.Next(3, 10);
            for (var w = 0; w < words; w++)
            {
                text.Append(random.Next(4) == 0 ? ChineseWords[random.Next(ChineseWords.Length)] : Words[random.Next(Words.Length)]);
                // Three of the eight draws give a special separator and the other five a space.
                // Case 2 writes a backslash and a quote, which JSON reads as an escaped quote, so
                // the string stays open.
                text.Append(random.Next(8) switch { 0 => "$$$", 1 => " {0} ", 2 => "\\\"", _ => " " });
            }

            text.Append('"');
        }

        return text.Append("\n}").ToString();
    }

    private static string BuildLargeTable(int size)
    {
        var random = new Random(11);
        var text = new StringBuilder("{\"Values\":[");
        for (var i = 0; text.Length < size; i++)
        {
            // The comma goes before each entry but the first, which leaves no trailing comma for a
            // strict parser to reject.
            if (i > 0)
            {
                text.Append(',');
            }

            // The invariant culture keeps the decimal point in weight, which runs from 0.01 to
            // 9.99; a decimal comma would break the JSON.
            text.Append(CultureInfo.InvariantCulture,
                $"{{\"id\":{i},\"name\":\"Skin_{i}\",\"price\":{random.Next(100, 100000)},\"weight\":{random.Next(1, 1000) / 100.0:0.00},");
            // Scores start at 2^33, or 8,589,934,592, beyond the range of a 32-bit integer, so
            // parsers must take their 64-bit path.
            text.Append(CultureInfo.InvariantCulture,
                $"\"unlock\":{(random.Next(2) == 0 ? "true" : "false")},\"type\":{random.Next(4)},\"score\":{random.NextInt64(1L << 33, 1L << 40)},");
            text.Append(CultureInfo.InvariantCulture,
                $"\"desc\":\"{Words[random.Next(Words.Length)]} {Words[random.Next(Words.Length)]} {i}\",\"tags\":[\"{Words[i % Words.Length]}\",{random.Next(10)},null]}}");
        }

        return text.Append("]}").ToString();
    }
}
