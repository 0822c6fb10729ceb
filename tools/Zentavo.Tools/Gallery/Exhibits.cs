/*
 * Pairs each name in the gallery with a delegate that drives an unlaunched HeadlessGame to the
 * state to be pictured. The helpers stack up: OnMap seeds a player and launches, InLevel, InEditor
 * and Playing build on OnMap, and Then runs one more action and lets time pass in the game.
 * Because the helpers hand a game back, their calls nest, and the innermost happens first. Reading
 * All starts no game, as the work waits in the Reach delegates until GalleryCommand.Visit calls
 * them.
 */
using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>One thing to be seen, and the way to it from a game that has not been launched.</summary>
public sealed record Exhibit(string Name, Action<HeadlessGame> Reach);

/// <summary>Every screen, popup and effect of the game.</summary>
public static class Exhibits
{
    /// <summary>
    /// Start and InEditor take the shipped text of this level with a null-forgiving mark, so the
    /// number has to be one that LevelFiles can supply.
    /// </summary>
    const int ShowcaseLevel = 48;
    const float SettleSeconds = 1.5f;

    /// <summary>
    /// SwapMiddle swipes from the cell left of this one, and Playing puts its drawn row at this Y,
    /// so the two specimens at positions 3 and 4 of that row change places.
    /// </summary>
    static readonly Cell s_middle = new(4, 4);

    /// <summary>
    /// Names must differ across all the groups, because the gallery saves each picture as the
    /// exhibit's name plus .png and visits the exhibits in parallel.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
        [.. Screens, .. MapPopups, .. LevelPopups, .. Tutorials, .. Effects, .. StandIns, .. Editor];

    /// <summary>
    /// The splash is caught by time alone, 1.6 seconds after launch, while the title waits for its
    /// popup to appear. Both skip the seeded player that the map and the level get from OnMap.
    /// </summary>
    static IEnumerable<Exhibit> Screens =>
    [
        new("screen-splash", game => Launched(game).Wait(1.6f)),
        new("screen-title", game => Launched(game).UntilShown<PopupMain>()),
        new("screen-map", game => OnMap(game)),
        new("screen-level", game => InLevel(game)),
    ];

    /// <summary>
    /// The OverMap entries open a popup straight from its slot. The ones written out need more than
    /// that: data handed over after opening, or a static Show call with its text keys.
    /// </summary>
    static IEnumerable<Exhibit> MapPopups =>
    [
        OverMap("settings", popups => popups.m_popupSetting),
        OverMap("review", popups => popups.m_popupReview),
        OverMap("exit", popups => popups.m_popupExit),
        OverMap("shop", popups => popups.m_popupShop),
        OverMap("bundle", popups => popups.m_popupBundle),
        OverMap("no-ads", popups => popups.m_popupNoAds),
        OverMap("gold-pig", popups => popups.m_popupGoldPig),
        OverMap("gift-box", popups => popups.m_popupStarGiftBox),
        OverMap("not-enough-stars", popups => popups.m_popupNotEnoughStar),
        OverMap("membership", popups => popups.m_popupMembership),
        OverMap("member-reward", popups => popups.m_popupMembershipReward),
        OverMap("daily-bonus", popups => popups.m_popupBonus),
        OverMap("pre-registration", popups => popups.m_popupAdvancedReservation),
        OverMap("free-coins", popups => popups.m_popupFree5Coins),
        OverMap("free-boosters", popups => popups.m_popupFree3Items),
        OverMap("coin-fly-in", popups => popups.m_popupGetFreeCoin, seconds: 0.9f),
        OverMap("consent", popups => popups.m_popupStipulation),
        OverMap("consent-eu", popups => popups.m_popupStipulationEU),
        OverMap("withdraw-consent", popups => popups.m_popupWithdrawConsent),
        OverMap("more-games", popups => popups.m_popupKelvaneGame),
        OverMap("supporters", popups => popups.m_popupSupporters),
        new("popup-pack-fly-in", game =>
            Then(OnMap(game), () => game.Popups.m_popupGetCoinItem.Open<PopupGetCoinItem>().SetData(500, 3, 3, 3), 0.9f)),
        new("popup-server-error", game => Then(OnMap(game), () => PopupError.Show("Server_SaveFailed"))),
        new("popup-purchase-added", game =>
            Then(OnMap(game), () => PopupGoodNews.Show("Purchases_HandedOver", "Purchases_HandedOverTitle"), 0.9f)),
        new("popup-busy", game => Then(OnMap(game), Indicator.Instance!.Show)),
    ];

    /// <summary>
    /// The goals popup is reached with Start and a fixed wait, because InLevel would run on until
    /// the board rests. The aim names are put in lower case after formatting, so ItemType.Hammer
    /// gives popup-aim-hammer. For the last two, UntilShown runs inside the action, so their
    /// seconds count from the moment the popup appears and not from the swipe.
    /// </summary>
    static IEnumerable<Exhibit> LevelPopups =>
    [
        new("popup-goals", game => Start(OnMap(game), ShowcaseLevel).Wait(SettleSeconds)),
        OverLevel("pause", popups => popups.m_popupSettingInGame),
        OverLevel("three-moves", popups => popups.m_popupGet3Move),
        OverLevel("five-moves", popups => popups.m_popup5Move, seconds: 0.7f),
        OverLevel("shuffling", popups => popups.m_popupSuffling),
        OverLevel("gold-pig-tutorial", popups => popups.m_popupGoldPigTutorial),
        OverLevel("hammer-shop", popups => popups.m_popupShopHammer),
        OverLevel("line-shop", popups => popups.m_popupShopLine),
        OverLevel("star-shop", popups => popups.m_popupShopStar),
        OverLevel("continue", popups => popups.m_popupContinue),
        OverLevel("failed", popups => popups.m_popupFailed),
        .. new[] { ItemType.Hammer, ItemType.Line, ItemType.Star }.Select(booster =>
            new Exhibit($"popup-aim-{booster}".ToLowerInvariant(), game => Then(InLevel(game), () => game.Board.SelectItem(booster)))),
        new("popup-free-pig-coin", game => Then(InLevel(game), game.Shell.ShowFreeGoldPigCoin, 4)),
        new("popup-bonus-time", game => Then(Winning(game), () => game.UntilShown<PopupBonusTime>(), 0.4f)),
        new("popup-complete", game => Then(Winning(game), () => game.UntilShown<PopupComplete>(), 1.8f)),
    ];

    /// <summary>
    /// The name pads the level to three digits, so level 7 becomes tutorial-007. The 0.7 seconds
    /// start once PopupTutorial is shown, however long the level takes to bring it up.
    /// </summary>
    static IEnumerable<Exhibit> Tutorials => PopupController.m_tutorialStage.Select(level =>
        new Exhibit($"tutorial-{level:000}", game => Then(Start(OnMap(game), level), () => game.UntilShown<PopupTutorial>(), 0.7f)));

    /// <summary>
    /// The last number of each entry is the time between the swipe and the picture. Nothing here
    /// waits for the board to rest, so a change to an effect's timing can call for a new number.
    /// </summary>
    static IEnumerable<Exhibit> Effects =>
    [
        Matched("match", "R", 0.3f),
        Matched("line-row", "R-", 0.42f),
        Matched("line-column", "R|", 0.42f),
        Matched("bomb", "R*", 0.48f),
        Matched("fly", "R%", 0.45f),
        Swapped("star", "@", "G", 1),
        Swapped("star-with-bomb", "@", "G*", 1.9f),
        Swapped("big-star", "@", "@", 1),
        Swapped("cross", "R-", "G|", 0.42f),
        Swapped("triple-row", "R-", "G*", 0.75f),
        Swapped("triple-column", "R|", "G*", 0.75f),
        Swapped("big-bomb", "R*", "G*", 0.5f),
        Swapped("big-fly", "R%", "G%", 0.45f),
        new("effect-hammer", game => Then(InLevel(game), () => Boost(game, ItemType.Hammer), 1.5f)),
    ];

    static IEnumerable<Exhibit> StandIns =>
    [
        new("stand-in-video", game => Then(OnMap(game), () => AdsManager.Instance.ShowRewardVideo(null))),
        new("stand-in-interstitial", game =>
            Then(OnMap(game), () => OutsideServices.Current.Ads.Show(AdFormat.Interstitial, Define.MediationIntGameKey))),
        new("stand-in-store", game => Then(OnMap(game), () => BuyNoAds(game))),
        new("stand-in-achievements", game => Then(OnMap(game), GameCenterManager.Instance.ShowAchieveMent)),
        new("stand-in-leaderboard", game => Then(OnMap(game), GameCenterManager.Instance.ShowLeaderBoard)),
    ];

    /// <summary>
    /// Buttons are tapped by name, so renaming one in the editor breaks its entry here. The entry
    /// for the check popup passes a level text instead of a number and so picks the second InEditor
    /// overload.
    /// </summary>
    static IEnumerable<Exhibit> Editor =>
    [
        new("editor-stage-grid", game => Then(OnMap(game), () => game.Tap("Map_Editor"))),
        new("editor-board", game => InEditor(game)),
        new("editor-overview", game => Then(InEditor(game, level: 351), () => game.Tap("Editor_Overview"))),
        new("editor-test-play", game => InTestPlay(game)),
        new("editor-test-lost", game => Then(InTestPlay(game), () => game.Board.ShowPopupFailed(true))),
        new("editor-saved", game => Then(InEditor(game), () => game.Tap("Editor_SaveStage"), 0.5f)),
        new("editor-save", game => Then(InEditor(game), () => game.Tap("Editor_SaveNamed"))),
        new("editor-load", game => Then(InEditor(game), () => game.Tap("Editor_LoadNamed"))),
        new("editor-check", game => Then(InEditor(game, Unwinnable()), () => game.Tap("Editor_TestPlay"))),
        new("editor-leave", game => Then(InEditor(game), () =>
        {
            // The piece is chosen and put on the middle cell before Back is tapped, so the editor
            // is left with a changed board.
            game.Tap("Piece 3 None");
            game.Tap(new Cell(4, 4));
            game.Tap("Editor_Back");
        })),
    ];

    /// <summary>A goal of apples that never come, and a second map piece with no swap to make.</summary>
    static string Unwinnable() => new LevelText(2, 6, 20, [300, 3000, 9000], [0, 100, 100, 100, 100, 100],
        [BoardDrawing.Read(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ?", 7)), [(0, 20)]), BoardDrawing.Read("? ? ?", [])]).ToJson();

    /// <summary>
    /// Arguments are evaluated from left to right, so OnMap has launched the game by the time slot
    /// reads game.Popups. Moving the slot lookup ahead of that call would read the popups of a game
    /// that has not started.
    /// </summary>
    static Exhibit OverMap(string name, Func<PopupController, QelAutoLoader> slot, float seconds = SettleSeconds) =>
        new($"popup-{name}", game => Then(OnMap(game), slot(game.Popups).Open, seconds));

    static Exhibit OverLevel(string name, Func<PopupController, QelAutoLoader> slot, float seconds = SettleSeconds) =>
        new($"popup-{name}", game => Then(InLevel(game), slot(game.Popups).Open, seconds));

    /// <summary>
    /// Swapping positions 3 and 4 turns "B P O R G R R O Y" into "B P O G R R R O Y", three reds in
    /// a row. Plain rows hold no R, so the match comes from this row alone. For "R-" and the like,
    /// the marked piece is the one that moves into the match.
    /// </summary>
    static Exhibit Matched(string name, string piece, float seconds) => new($"effect-{name}", game =>
        SwapMiddle(game, $"B P O {piece} G R R O Y", goal: (0, 50)).Wait(seconds));

    /// <summary>
    /// The two pieces lie side by side and are swapped with each other. The rest of the row has no
    /// equal neighbours, so the effect comes from the pair and not from a colour match.
    /// </summary>
    static Exhibit Swapped(string name, string dragged, string other, float seconds) => new($"effect-{name}", game =>
        SwapMiddle(game, $"B P O {dragged} {other} B P O Y", goal: (4, 50)).Wait(seconds));

    /// <summary>
    /// The wait comes after the action, so the seconds measure how far the game has moved on since
    /// it. An action that itself waits, as Boost does, adds its own time before that.
    /// </summary>
    static HeadlessGame Then(HeadlessGame game, Action act, float seconds = SettleSeconds)
    {
        act();
        game.Wait(seconds);
        return game;
    }

    static HeadlessGame Launched(HeadlessGame game)
    {
        game.Launch();
        return game;
    }

    /// <summary>The map of a player who is some way in, with the banner up.</summary>
    static HeadlessGame OnMap(HeadlessGame game)
    {
        // Also the upper bound of the loop below, which writes a value for levels 1 to 13 and none
        // for 14.
        const int BestLevel = 14;
        Static player = Static.Instance;
        // The player's progress, boosters and coins are all set before LaunchOnMap, so that the
        // map comes up with them.
        player.s_bestLevel = BestLevel;
        (player.s_item1Count, player.s_item2Count, player.s_item3Count) = (3, 2, 5);
        player.SaveUserData();
        // The square of the level modulo 7 is 0, 1, 2 or 4, and modulo 3 that leaves 0, 1 or 2, so
        // the stored value stays between 1 and 3. Level 3 gives 9, then 2, and stores 1; level 7
        // gives 0 and stores 3.
        for (int level = 1; level < BestLevel; level++)
            Prefs.SetInt($"St{level}", 3 - level * level % 7 % 3);
        (GameData.Instance.GoldPigCoin, GameData.Instance.IsFirstGoldPigCoin) = (1200, false);
        game.LaunchOnMap();
        // The ads calls follow the launch, each with the usual 1.5 seconds to take effect, so
        // every exhibit built on OnMap starts at least 3 seconds after it.
        Then(game, AdsManager.Instance.Touch);
        return Then(game, game.Shell.SetAds);
    }

    static HeadlessGame Start(HeadlessGame game, int level) => game.StartLevel(LevelFiles.ShippedText(level)!, level);

    static HeadlessGame InLevel(HeadlessGame game) => Start(OnMap(game), ShowcaseLevel).UntilRest();

    static HeadlessGame InEditor(HeadlessGame game, int level = ShowcaseLevel) => InEditor(game, LevelFiles.ShippedText(level)!, level);

    /// <summary>
    /// The level text and its number go into Static before ForwardToEditor, which takes neither as
    /// an argument.
    /// </summary>
    static HeadlessGame InEditor(HeadlessGame game, string text, int stage = ShowcaseLevel) => Then(OnMap(game), () =>
    {
        (Static.Instance.s_saveMapData, Static.Instance.s_selectedLevel) = (text, stage);
        game.Shell.ForwardToEditor();
    });

    static HeadlessGame InTestPlay(HeadlessGame game) => Then(InEditor(game), () => game.Tap("Editor_TestPlay"));

    /// <summary>A full board without apples or matches around a drawn middle row.</summary>
    static HeadlessGame Playing(HeadlessGame game, string middleRow, (int Id, int Count) goal)
    {
        // The middle row has to hold BoardSize pieces like the others, or the drawing is no longer
        // a full rectangle.
        IEnumerable<string> rows = Enumerable.Range(0, PuzzleManager.BoardSize).Select(y => y == s_middle.Y ? middleRow : PlainRow(y));
        MapText map = BoardDrawing.Read(string.Join('\n', rows), [goal]);
        // UntilRest lets the board come to a stop, so that the swipe in SwapMiddle meets the
        // pieces where they were drawn.
        return OnMap(game).StartLevel(new LevelText(1, 6, 12, [300, 3000, 6000], [], [map]).ToJson(), number: 14).UntilRest();
    }

    /// <summary>
    /// A step across moves one colour on and a step down moves two, modulo 5, so no plain piece
    /// equals its neighbour. Row 0 begins O Y G and row 1 begins G B P.
    /// </summary>
    static string PlainRow(int y) => string.Join(' ', Enumerable.Range(0, PuzzleManager.BoardSize).Select(x => "OYGBP"[(x + 2 * y) % 5]));

    static HeadlessGame SwapMiddle(HeadlessGame game, string middleRow, (int Id, int Count) goal) =>
        Playing(game, middleRow, goal).Swipe(s_middle + Cell.Left, Cell.Right);

    /// <summary>
    /// The goal asks for 3 where the Swapped effects ask for 50, so this one swap wins the level
    /// and the bonus time and completion popups follow.
    /// </summary>
    static HeadlessGame Winning(HeadlessGame game) => SwapMiddle(game, "B P O @ @ B P O Y", goal: (4, 3));

    static void Boost(HeadlessGame game, ItemType booster)
    {
        // The booster gets 1.5 seconds to come up for aiming before the tap that uses it on the
        // board's first block.
        Then(game, () => game.Board.SelectItem(booster));
        game.Tap(game.Board.m_matchedBlocks[0][0]);
    }

    static void BuyNoAds(HeadlessGame game)
    {
        Then(game, game.Popups.m_popupNoAds.Open);
        // The item is looked up only after the popup has been opened. First throws if the popup
        // holds no ShopItem.
        game.Shell.BuyItem(game.Popups.m_popupNoAds.GameObject.FindAll<ShopItem>().First().GameObject);
    }
}
