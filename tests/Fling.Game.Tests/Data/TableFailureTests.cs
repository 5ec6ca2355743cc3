/*
 * Puts one spoiled or missing table in a temporary folder and checks which access to the player
 * data fails. Each test changes the folder first and only then builds a PlayerDataHost on its
 * path, so DataStorage.Instance works from the changed files. The exception is expected when the
 * table's own property is read, not when the host is built.
 */
using Fling.Data;
using Fling.Json;

namespace Fling.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class TableFailureTests : IDisposable
{
    private readonly TableFolder _tables = new();

    public void Dispose() => _tables.Dispose();

    [Fact]
    public void A_skin_row_with_a_number_written_as_text_fails_the_skin_list()
    {
        // Only the quoted number differs from the shipped rows. If they stopped containing this
        // exact spelling, Replace would change nothing and the test would fail for want of an
        // exception.
        var rows = File.ReadAllText(Path.Combine(_tables.Path, "SkinsConfig.json"));
        _tables.Write("SkinsConfig.json", rows.Replace("\"TvNo\": 2,", "\"TvNo\": \"3\","));
        using var data = new PlayerDataHost(_tables.Path);

        Assert.ThrowsAny<JsonException>(() => DataStorage.Instance!.SkinInfo);
    }

    public static TheoryData<string, string, Func<DataStorage, object>> Broken => new()
    {
        { "SkinsConfig.json", """[{"Name": "Role_1", "TvNo": 0, "SkinType": 0}]""", s => s.SkinInfo },
        { "SkinsConfig.json", "[{\"Name\": 1", s => s.SkinInfo },
        { "SkinArriveData.json", "[]", s => s.SkinArriveDatas },
        { "SkinArriveData.json", """[{"No": 0, "Coin": 5}]""", s => s.SkinArriveDatas },
        { "Achievement.json", """[{"No": 1, "Type": 1, "Value": 5, "RewardValue": 30}]""", s => s.Achievements },
        { "Achievement.json", """{"No": 1}""", s => s.Achievements },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_table_of_the_wrong_shape_fails_the_part_that_needs_it(string file, string text, Func<DataStorage, object> use)
    {
        _tables.Write(file, text);
        using var data = new PlayerDataHost(_tables.Path);

        Assert.ThrowsAny<JsonException>(() => use(DataStorage.Instance!));
        Assert.Equal(1, DataStorage.Instance!.maxLevel); // the store itself loaded
    }

    [Fact]
    public void A_missing_table_fails_with_its_name()
    {
        _tables.Delete("Achievement.json");
        using var data = new PlayerDataHost(_tables.Path);

        // The quotes belong to the expected text, so the message must name the table without its
        // .json ending.
        var error = Assert.Throws<InvalidOperationException>(() => DataStorage.Instance!.Achievements);
        Assert.Contains("\"Achievement\"", error.Message);
    }
}
