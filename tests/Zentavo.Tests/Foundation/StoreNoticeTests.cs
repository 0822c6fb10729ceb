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
        game.Runtime.Host.Preferences.Dispose();
        File.Delete(path);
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
        player.s_dailyBonusTime = StoredTime.FromNow(StoredTime.SecondsPerDay);
        player.SaveDailyBonusTime();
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
        Assert.Equal(TornRecord, File.ReadAllText(record + ".damaged-1"));
        Assert.Equal($"[\"{Product.Membership.Listing.Id}\"]", File.ReadAllText(record));
        Assert.Contains(game.Log.Lines, line => line.Contains("set aside as"));
    }

    static void WriteRecordOfPurchases(TestGame game, string text)
    {
        string folder = Path.Combine(game.DataFolder, "services");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "store.json"), text);
    }
}
