/*
 * Loads the sign-in module over a stored older date and checks that today's date replaces it
 * without an error being logged.
 */
using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Framework;
using Fling.Game.Tests.Data;

namespace Fling.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class ModSignTests : IDisposable
{
    private readonly PlayerDataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Loading_stores_todays_date_over_the_last_one()
    {
        SecurePrefs.SetString(ModSign.SignInKey, "2021-3-4");

        new GameObject("Sign").AddComponent<ModSign>().Load();

        // The format has no leading zeros, so 4 March 2021 is stored as 2021-3-4.
        Assert.Equal(DateTime.Now.ToString("yyyy-M-d", CultureInfo.InvariantCulture), SecurePrefs.GetString(ModSign.SignInKey));
        Assert.Empty(_data.Errors);
    }
}
