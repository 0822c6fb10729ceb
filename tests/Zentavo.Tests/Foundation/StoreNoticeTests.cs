/*
 * Harms the files that a game keeps on disk and checks what the player is told, what is still
 * shown and what may be bought. A test makes a TestGame on disk, spoils the progress database or
 * the record of purchases in services/store.json, launches, and in most cases waits for PopupError
 * and taps it away. Where the progress database is the target, it is disposed or the game
 * restarted before the harm is done.
 */
using Microsoft.Data.Sqlite;

namespace Zentavo.Tests;

public sealed class StoreNoticeTests
{
    /// <summary>What a write cut short leaves of a record of purchases.</summary>
    const string TornRecord = """["zentavo.membersh""";

    [Theory]
    [InlineData("Progress_Damaged")]
    [InlineData("Progress_Unwritable")]
    [InlineData("Purchases_Damaged")]
    public void TroubleWithTheStoreIsShownOnceOverTheTitle(string term)
    {
        using var game = new TestGame(onDisk: true);
        string path = Path.Combine(game.DataFolder, PreferenceStore.FileName);
        // Closes the database first, so that its file can be deleted and something else put at the
        // path.
        game.Runtime.Host.Preferences.Dispose();
        File.Delete(path);
        // Plain text at the path makes a damaged database, and a folder there cannot be opened as
        // a file. In the purchases case the progress file is just gone, so the record is the one
        // thing wrong.
        if (term == "Progress_Damaged")
            File.WriteAllText(path, "This is no database, though it is long enough to have been the start of one.");
        else if (term == "Progress_Unwritable")
            Directory.CreateDirectory(path);
        else
            WriteRecordOfPurchases(game, TornRecord);
        game.Restart();

        game.Launch();
        game.UntilShown<PopupError>();
        Assert.Contains(Localization.Get(term), game.Texts);
        game.Tap("Server_Ok");
        game.Wait(1);
        game.Tap("Title_Play");
        game.UntilShown<PopupBonus>();
        game.Back();
        game.Wait(1);
        Assert.Null(game.Find<PopupError>());
    }

    [Fact]
    public void OnADiskThatIsFullAtStartTheSavedProgressIsShownAndNothingIsGivenAgain()
    {
        using var game = new TestGame(onDisk: true);
        game.LaunchOnMap();
        Static player = Static.Instance;
        player.s_coinCount = 8000;
        player.SaveUserData();
        // The next bonus is set a day ahead. Were this lost, the bonus popup would come up after
        // Title_Play, as it does for a new player; its absence below shows that the time was read.
        player.s_dailyBonusTime = StoredTime.FromNow(StoredTime.SecondsPerDay);
        player.SaveDailyBonusTime();
        // SQLite removes the -shm file when the last connection closes, which leaves the name free
        // for the link below. The link needs a system with /dev/full.
        game.Runtime.Host.Preferences.Dispose();

        // Every write to the journal's index fails for want of space, as everything on a full disk does.
        string path = Path.Combine(game.DataFolder, PreferenceStore.FileName);
        File.CreateSymbolicLink(path + "-shm", "/dev/full");
        game.Restart();

        game.Launch();
        game.UntilShown<PopupError>();
        Assert.Contains(Localization.Get("Progress_Unwritable"), game.Texts);
        game.Tap("Server_Ok");
        game.Wait(1);
        game.Tap("Title_Play");
        game.Wait(5);
        Assert.Null(game.Find<PopupBonus>());
        Assert.Equal("8000", game.Shell.m_textCoin!.Text);
        Assert.False(File.Exists(path + "-wal"));
    }

    [Fact]
    public void ADamagedRecordOfPurchasesIsKeptAsideAndNeverWrittenOver()
    {
        using var game = new TestGame(onDisk: true);
        WriteRecordOfPurchases(game, TornRecord);
        game.LaunchOnMap();
        string record = Path.Combine(game.DataFolder, "services", "store.json");

        game.Shell.BuyItem(Ui.Group().Having(Product.Membership.NewItem()));
        game.Wait(1);
        game.Tap("Store_Buy");
        game.Wait(1);

        Assert.True(GameData.Instance.IsVIP);
        // The torn text ends up unchanged in a file beside the record, and the new record lists
        // just the product bought now.
        Assert.Equal(TornRecord, File.ReadAllText(record + ".damaged-1"));
        Assert.Equal($"[\"{Product.Membership.Listing.Id}\"]", File.ReadAllText(record));
        Assert.Contains(game.Log.Lines, line => line.Contains("set aside as"));
    }

    [Theory]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.EndlessDevice)]
    [InlineData(NotAFile.Huge)]
    public void AKeptProductIsNotSoldWhileTheStoreCannotRecordItAndThePlayerIsTold(string kind)
    {
        using var game = new TestGame(onDisk: true);
        string record = Path.Combine(game.DataFolder, "services", "store.json");
        string refusal = NotAFile.Make(record, kind);
        game.Launch();
        game.UntilShown<PopupError>();
        Assert.Contains(Localization.Get("Purchases_Unwritable"), game.Texts);
        game.Tap("Server_Ok");
        game.Wait(1);
        game.Popups.m_popupMainImage.Close();
        game.Wait(1);

        // Told at start once, the player is told again when the store's dialog could not make the sale.
        game.Shell.BuyItem(Ui.Group().Having(Product.NoAds.NewItem()));
        game.Wait(1);
        game.Tap("Store_Buy");
        game.UntilShown<PopupError>();
        Assert.Contains(Localization.Get("Purchases_Unwritable"), game.Texts);
        // Read before the restart, since GameData.Instance is then read for the new run; the
        // product must be missing both now and later.
        bool wasSold = GameData.Instance.IsAdsFree;
        game.Restart();
        game.LaunchOnMap();

        Assert.Equal((false, false), (wasSold, GameData.Instance.IsAdsFree));
        Assert.Contains(game.Log.Lines, line => line.Contains("cannot be recorded") && line.Contains(refusal));
        // The record's path must be the sole match, with no copy set aside and no temporary file
        // named after it.
        Assert.Equal([record], Directory.GetFileSystemEntries(Path.GetDirectoryName(record)!, "store.json*"));
    }

    /// <summary>A store that opens, and then takes no write, as on a full disk with a journal or a folder mounted read-only.</summary>
    [Fact]
    public void WhileProgressCannotBeSavedThePlayerIsToldAtStartAndNothingIsSold()
    {
        using var game = new TestGame(onDisk: true);
        game.LaunchOnMap();
        game.Restart();
        // The trigger needs the table, which the first launch has made. It fails inserts while
        // reading still works.
        Sql(game, "CREATE TRIGGER full BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        var services = ScriptedServices.Install();

        game.Launch();
        game.UntilShown<PopupError>();
        Assert.Contains(Localization.Get("Progress_Unwritable"), game.Texts);
        game.Tap("Server_Ok");
        game.Wait(1);
        // Null until the shop answers, so that false proves a refusal.
        bool? answer = null;
        game.Shell.BuyItem(Ui.Group().Having(Product.Handful.NewItem()), (success, _) => answer = success);
        game.UntilShown<PopupError>();

        Assert.Contains(Localization.Get("Purchase_CannotSave"), game.Texts);
        Assert.Equal((false, 1000), (answer, Static.Instance.s_coinCount));
        // The sale was refused before the store was asked.
        Assert.Empty(services.Store.Asked);
    }

    static void Sql(TestGame game, string text)
    {
        // Without pooling, disposing the connection lets go of the file at once.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, PreferenceStore.FileName)};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        command.ExecuteNonQuery();
    }

    static void WriteRecordOfPurchases(TestGame game, string text)
    {
        string folder = Path.Combine(game.DataFolder, "services");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "store.json"), text);
    }
}
