using Microsoft.Data.Sqlite;

namespace Zentavo.Tests;

/// <summary>
/// Kills the game at many moments of a grant or a win, and holds the next run to the moment of the kill: all that had been
/// granted or won is there, once, with the marks that it was taken. Each moment is a fresh player with the same seed.
/// </summary>
public sealed class KillTests
{
    const int Red = 0;

    /// <summary>From the start of the grant on: the store's answer, the fly-in's opening, its landings, and well after.</summary>
    static readonly float[] s_moments = [0, Runtime.StepSeconds, 0.3f, 0.6f, 1, 1.5f, 2.2f, 6];

    public static TheoryData<string> Grants =>
    [
        "coin pack", "coins and boosters pack", "gold pig", "shop video", "map video", "one-time gift", "more-games reward",
        "pre-registration reward", "coin video", "last coin video", "booster video", "daily bonus", "star gift box",
        "member reward", "complete popup coins",
    ];

    [Theory]
    [MemberData(nameof(Grants))]
    public void AKillAtAnyMomentOfAGrantKeepsWhatWasGrantedOnce(string grant)
    {
        var (before, granted) = KillAt(grant, s_moments[^1]);
        Assert.NotNull(before.FindChange(granted));

        foreach (float moment in s_moments[..^1])
        {
            var (_, atKill) = KillAt(grant, moment);
            Assert.True(atKill.FindChange(before) is null || atKill.FindChange(granted) is null,
                $"Killed {moment} s into the {grant}, the next run has {atKill}; a whole grant would have {granted}.");
        }
    }

    [Theory]
    [InlineData(300, 3000, 9000)]
    [InlineData(1, 2, 100_000)]
    public void AKillInTheBonusPhaseKeepsTheWinAndPaysEachStarOnce(params int[] scores)
    {
        foreach (float moment in (float[])[0, Runtime.StepSeconds, 1, 2.5f, 4, 7])
        {
            using var game = NewPlayer();
            int stars = WinUpToTheBonusPhase(game, scores);
            game.Wait(moment);
            int coinsAtKill = Static.Instance.s_coinCount;
            int litAtKill = game.Board.m_canvasGame!.GetStarCount();
            game.Kill();
            Relaunch(game);

            // A star that the bonus phase lit was stored as it lit, as the first were when the goals were met.
            Static player = Static.Instance;
            Assert.Equal((2, coinsAtKill), (player.s_bestLevel, player.s_coinCount));
            Assert.Equal(litAtKill, player.s_levelStars[0]);
            Assert.InRange(litAtKill, stars, 3);
            Assert.Equal(1000 + StarCoins(player.s_levelStars[0]), player.s_coinCount);
            Assert.Equal((player.s_levelStars[0], 10 * player.s_levelStars[0]), (player.s_getStarCount, GameData.Instance.GoldPigCoin));

            // Won again, the level pays only for the stars that it had not reached before.
            WinUpToTheBonusPhase(game, scores);
            game.UntilShown<PopupComplete>();
            game.Wait(3);
            Assert.Equal(1000 + StarCoins(player.s_levelStars[0]), player.s_coinCount);
            Assert.Equal((player.s_levelStars[0], 10 * player.s_levelStars[0]), (player.s_getStarCount, GameData.Instance.GoldPigCoin));
        }
    }

    /// <summary>
    /// A grant saves several keys. The disk refuses the write that holds any one of them, as a disk that fills up between
    /// two writes does, and the game is killed after the grant: the next run has all of it or none, and a purchase that was
    /// not saved is granted then.
    /// </summary>
    [Theory]
    [InlineData("coins and boosters pack")]
    [InlineData("gold pig")]
    [InlineData("coin video")]
    [InlineData("last coin video")]
    [InlineData("booster video")]
    [InlineData("daily bonus")]
    [InlineData("star gift box")]
    public void AGrantWhoseWriteFailsIsKeptWholeOrNotAtAll(string grant)
    {
        var (keys, granted) = WrittenBy(grant);
        Assert.True(keys.Length >= 2, $"The {grant} writes only {string.Join(", ", keys)}.");
        foreach (string key in keys)
        {
            using var game = new TestGame(onDisk: true);
            ScriptedServices services = Relaunch(game, grant);
            var before = new Possessions();
            Sql(game, $"CREATE TRIGGER refused BEFORE INSERT ON preferences WHEN NEW.key = '{key}' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
            Begin(game, services, grant);
            game.Wait(s_moments[^1]);
            game.Kill();
            Sql(game, "DROP TRIGGER refused");
            Relaunch(game);
            var after = new Possessions();

            bool isPurchase = grant.EndsWith("pack") || grant == "gold pig";
            Assert.True(after.FindChange(isPurchase ? granted : before) is null || after.FindChange(granted) is null,
                $"With the write of {key} refused in the {grant}, the next run has {after}; a whole grant would have {granted}.");
        }
    }

    /// <summary>The store records a kept product before the game saves its grant, and a kill can fall between the two.</summary>
    [Theory]
    [InlineData("Product_no_ads", "AdsFree")]
    [InlineData("Product_membership", "IsVIP")]
    public void AKeptProductThatTheStoreRecordedIsThePlayersThoughItsGrantWasNotSaved(string term, string grantKey)
    {
        using var game = NewPlayer();
        game.Shell.BuyItem(Ui.Group().Having(new Product(term).NewItem()));
        game.Wait(1);
        PreferenceStore progress = game.Runtime.Host.Preferences;
        progress.DeleteKey(grantKey);
        progress.Flush();
        game.Kill();
        Relaunch(game);

        Assert.Equal((true, term == "Product_membership"), (GameData.Instance.IsAdsFree, GameData.Instance.IsVIP));
    }

    static int StarCoins(int stars) => new[] { 2, 3, 5 }[..stars].Sum();

    /// <returns>What the player had before the grant began, and what the next run finds after a kill at the moment.</returns>
    static (Possessions Before, Possessions AfterKill) KillAt(string grant, float moment)
    {
        using var game = new TestGame(onDisk: true);
        ScriptedServices services = Relaunch(game, grant);
        var before = new Possessions();
        Begin(game, services, grant);
        game.Wait(moment);
        var atKill = new Possessions();
        game.Kill();
        Relaunch(game);
        var afterKill = new Possessions();
        Assert.True(atKill.FindChange(afterKill) is null, $"Killed {moment} s into the {grant}: {atKill.FindChange(afterKill)}.");
        return (before, afterKill);
    }

    /// <returns>The keys that a whole grant changes on the disk, and what the next run has after it.</returns>
    static (string[] Keys, Possessions Granted) WrittenBy(string grant)
    {
        using var game = new TestGame(onDisk: true);
        ScriptedServices services = Relaunch(game, grant);
        game.Runtime.Host.Preferences.Flush();
        Dictionary<string, object> before = Stored(game);
        Begin(game, services, grant);
        game.Wait(s_moments[^1]);
        Dictionary<string, object> after = Stored(game);
        game.Kill();
        Relaunch(game);
        return ([.. after.Keys.Where(key => !before.TryGetValue(key, out object? value) || !value.Equals(after[key]))], new Possessions());
    }

    static Dictionary<string, object> Stored(TestGame game)
    {
        var values = new Dictionary<string, object>();
        using var connection = Connect(game);
        using var command = new SqliteCommand("SELECT key, value FROM preferences", connection);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    static void Sql(TestGame game, string text)
    {
        using var connection = Connect(game);
        using var command = new SqliteCommand(text, connection);
        command.ExecuteNonQuery();
    }

    static SqliteConnection Connect(TestGame game)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, PreferenceStore.FileName)};Pooling=false");
        connection.Open();
        return connection;
    }

    static TestGame NewPlayer()
    {
        var game = new TestGame(onDisk: true);
        Relaunch(game);
        return game;
    }

    /// <summary>Launches the game as a player does and takes it to the map, with what a grant needs stored first.</summary>
    static ScriptedServices Relaunch(TestGame game, string? grant = null)
    {
        var services = ScriptedServices.Install();
        services.Store.AnswerSeconds = 0.25f;
        game.Launch();
        game.UntilShown<PopupMain>();
        game.Popups.m_popupMainImage.Close();
        game.Wait(1);
        if (grant is null)
            return services;
        game.Until(() => AdsManager.Instance.IsRewardVideoLoaded(), seconds: 10);

        GameData data = GameData.Instance;
        data.GoldPigCoin = grant == "gold pig" ? 3000 : 0;
        data.DailyWatchAdTimeForCoin = StoredTime.FromNow(3600);
        data.DailyWatchAdCountForCoin = grant == "last coin video" ? 4 : 0;
        Static.Instance.s_getStarCount = grant == "star gift box" ? 5 : 0;
        Static.Instance.SaveStarCount();
        return services;
    }

    static void Begin(TestGame game, ScriptedServices services, string grant)
    {
        PopupController popups = game.Popups;
        switch (grant)
        {
            case "coin pack":
                game.Shell.BuyItem(Ui.Group().Having(Product.Chest.NewItem()));
                break;
            case "coins and boosters pack":
                game.Shell.BuyItem(Ui.Group().Having(Product.Hamper.NewItem()));
                break;
            case "gold pig":
                popups.m_popupGoldPig.Open();
                game.Wait(0.5f);
                game.Tap(Product.GoldPig.Term);
                break;
            case "shop video":
                popups.m_popupShop.Open<PopupShop>().OnGetFreeCoin();
                break;
            case "map video":
                game.Find<CanvasMapUi>()!.GetFreeCoin();
                break;
            case "one-time gift":
                game.Shell.OnGetGift();
                break;
            case "more-games reward":
                game.Shell.PayKelvaneRewardIfDue();
                break;
            case "pre-registration reward":
                Open<PopupAdvancedReservation>(game, popups.m_popupAdvancedReservation).OnGetBonus();
                break;
            case "coin video" or "last coin video":
                Open<PopupFree5Coins>(game, popups.m_popupFree5Coins).GetReward();
                break;
            case "booster video":
                Open<PopupFree3Items>(game, popups.m_popupFree3Items).GetReward();
                break;
            case "daily bonus":
                Open<PopupBonus>(game, popups.m_popupBonus).OnGetBonus();
                break;
            case "star gift box":
                Open<PopupStarGiftBox>(game, popups.m_popupStarGiftBox).ClaimGift("ClaimGift");
                break;
            case "member reward":
                Open<PopupMembershipReward>(game, popups.m_popupMembershipReward).OnGetBonus();
                break;
            default:
                Open<PopupComplete>(game, popups.m_popupComplete).OnGetFreeCoin();
                break;
        }
    }

    static T Open<T>(TestGame game, QelAutoLoader slot) where T : Component
    {
        T popup = slot.Open<T>();
        game.Wait(1);
        return popup;
    }

    /// <param name="scores">For the three stars: with the first, none is reached before the bonus phase, which reaches two.</param>
    /// <returns>The stars that the level has reached when its goals are met.</returns>
    static int WinUpToTheBonusPhase(TestGame game, int[] scores)
    {
        LevelText level = TestGame.Text(9, Yard.Map("O P O P O P O P O", (Red, 3))) with { Scores = scores };
        game.StartLevel(level.ToJson(), number: 1).UntilRest();
        game.BeginTurn();
        game.Until(() => game.Popups.m_popupBonusTime.IsOpen, seconds: 10);
        return game.Board.m_canvasGame!.GetStarCount();
    }
}
