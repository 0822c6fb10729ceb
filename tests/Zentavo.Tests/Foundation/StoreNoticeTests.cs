namespace Zentavo.Tests;

public sealed class StoreNoticeTests
{
    [Theory]
    [InlineData("Progress_Damaged")]
    [InlineData("Progress_Unwritable")]
    public void TroubleWithTheStoreIsShownOnceOverTheTitle(string term)
    {
        using var game = new TestGame(onDisk: true);
        string path = Path.Combine(game.DataFolder, PreferenceStore.FileName);
        game.Runtime.Host.Preferences.Dispose();
        File.Delete(path);
        if (term == "Progress_Damaged")
            File.WriteAllText(path, "This is no database, though it is long enough to have been the start of one.");
        else
            Directory.CreateDirectory(path);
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
}
