using Microsoft.Data.Sqlite;

namespace Zentavo.Tests;

/// <summary>A sale stays with the store until its grant is saved, and is granted once whatever ends the game between the two.</summary>
public sealed class SalesTests
{
    [Fact]
    public void ASaleWhoseGrantWasNotSavedIsGrantedAtTheNextStartOnce()
    {
        using var game = new TestGame(onDisk: true);
        BuyAHandfulWhileTheCoinsCannotBeSaved(game);
        game.Kill();
        Sql(game, "DROP TRIGGER full");

        // Good news, and no warning's look: nothing is wrong now.
        game.Launch();
        game.UntilShown<PopupGoodNews>();
        Assert.Contains(Localization.Get("Purchases_HandedOver"), game.Texts);
        Assert.Null(game.Find<PopupError>());
        Assert.Equal(1500, Static.Instance.s_coinCount);
        game.Restart();
        game.LaunchOnMap();
        AssertHandedOverOnce();
    }

    [Fact]
    public void ASaleThatWasGrantedButNotConsumedIsOnlyConsumed()
    {
        using var game = new TestGame(onDisk: true);
        BuyAHandfulAndKeepItsSaleWithTheStore(game);

        game.LaunchOnMap();

        AssertHandedOverOnce();
        Assert.Null(game.Find<PopupError>());
    }

    [Fact]
    public void AConsumptionThatCannotBeWrittenIsMadeLaterAndTroublesNobody()
    {
        using var game = new TestGame(onDisk: true);
        string sales = BuyAHandfulAndKeepItsSaleWithTheStore(game);

        // The record of sales can be read, but not replaced: its new copy has nowhere to go.
        Directory.CreateDirectory(sales + ".new");
        game.LaunchOnMap();
        Assert.Equal(1500, Static.Instance.s_coinCount);
        Assert.Single(OutsideServices.Current.Store.Unconsumed);
        Assert.Null(OutsideServices.Current.Store.RecordFault);
        Assert.Null(game.Find<PopupError>());
        game.Kill();

        Directory.Delete(sales + ".new");
        game.LaunchOnMap();
        AssertHandedOverOnce();
    }

    [Fact]
    public void AGrantThatIsNotYetSavedIsNotConsumedWhenTheMapIsLoadedAgain()
    {
        using var game = new TestGame(onDisk: true);
        BuyAHandfulWhileTheCoinsCannotBeSaved(game);
        game.Runtime.Scenes.Load(ZentavoApp.GameScene);
        game.Wait(3);
        Assert.Equal(1500, Static.Instance.s_coinCount);
        game.Kill();
        Sql(game, "DROP TRIGGER full");

        game.LaunchOnMap();
        AssertHandedOverOnce();
    }

    /// <summary>The handful's 500 coins are there once, on top of the 1000 a new player has, and the store holds no sale.</summary>
    static void AssertHandedOverOnce()
    {
        Assert.Equal(1500, Static.Instance.s_coinCount);
        Assert.Empty(OutsideServices.Current.Store.Unconsumed);
    }

    /// <summary>Buys a handful of coins while the disk refuses the write of the coins, so its grant is not saved.</summary>
    static void BuyAHandfulWhileTheCoinsCannotBeSaved(TestGame game)
    {
        ScriptedServices.Install();
        game.LaunchOnMap();
        Sql(game, "CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'CoinCount' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        game.Shell.BuyItem(Ui.Group().Having(Product.Handful.NewItem()));
        game.Wait(3);
    }

    static void Sql(TestGame game, string text)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, PreferenceStore.FileName)};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Buys a handful of coins, whose grant is saved, and ends the game as a kill would between the saved grant and the
    /// store's record of its consumption: the sale is left with the store. Gives the path of the store's record.
    /// </summary>
    static string BuyAHandfulAndKeepItsSaleWithTheStore(TestGame game)
    {
        ScriptedServices.Install();
        game.LaunchOnMap();
        game.Shell.BuyItem(Ui.Group().Having(Product.Handful.NewItem()));
        game.Wait(3);
        string sales = Path.Combine(game.DataFolder, "services", "sales.json");
        string granted = Prefs.GetString("GrantedSales");
        game.Kill();
        File.WriteAllText(sales, $$"""[{"id":"{{granted}}","productId":"{{Product.Handful.Listing.Id}}"}]""");
        return sales;
    }
}
