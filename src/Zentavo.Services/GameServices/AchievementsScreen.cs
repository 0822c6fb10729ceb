/*
 * Builds a scrolling list with one row for each achievement id in the settings, under a bar that
 * counts the earned ones. Build flattens the tracks into records, marks each by looking up its id
 * in the given set, and passes them to RowOf. The id serves only for that lookup: the picture
 * comes from the track, and the texts from its name and the id's position.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>Every achievement of the settings, locked or earned.</summary>
sealed class AchievementsScreen(IReadOnlySet<string> earned) : Takeover
{
    /// <summary>Its name is the term "Achievement_{Key}", and what earns it "Achievement_{Key}_Goal".</summary>
    sealed record Achievement(string Key, string Picture, bool IsEarned);

    /// <summary>
    /// Each name is both a settings key under Achievements and the start of the rows' terms, so a
    /// new name must match both.
    /// </summary>
    static readonly (string Name, string Picture)[] s_tracks =
    [
        ("Level", "trophy"), ("Cracker", "cracker_2"), ("Fly", "block_4_Fly"), ("Berry", "raspberry"), ("IcePop", "ice_pop"),
        ("Ginger", "goal_gingerbread"), ("Mouse", "mouse"), ("Item", "booster_hammer"), ("Rainbow", "block_star"),
        ("OpenShop", "shop"), ("GiftBox", "gift"),
    ];

    protected override GameObject[] Build()
    {
        // Keys count from 1 within a track: the second id of Level becomes Level2 and reads
        // Achievement_Level2. Reordering ids in the settings therefore gives them other texts.
        Achievement[] all = [.. s_tracks.SelectMany(track => Settings.Current.Get<string[]>($"Achievements.{track.Name}")
            .Select((id, index) => new Achievement($"{track.Name}{index + 1}", track.Picture, earned.Contains(id))))];
        // Sets both the bar and its text: 11 of 44 fill a quarter, which needs the cast to float,
        // as whole-number division would give 0.
        int earnedCount = all.Count(achievement => achievement.IsEarned);

        GameObject list = ScrollView.Create(out ScrollView view, new Vector2(540, 700));
        // True sorts before false, so earned rows come first; the sort is stable, so each group
        // keeps the order of tracks and ids.
        view.Content.With(all.OrderByDescending(achievement => achievement.IsEarned).Select(RowOf))
            .Add(new LayoutGroup(1, new Vector2(0, 10)) { FitsHeight = true, Padding = 12 });
        return
        [
            Sheet("GameServices_Achievements", 940,
                Picture("bar_track", 440, 44).At(20, 340).With(
                    Picture("bar_gold", 430, 34).Set<Image>(bar => bar.FillAmount = (float)earnedCount / all.Length),
                    Text($"{earnedCount}/{all.Length}", Rimmed(28, 0x5A2A10), 200),
                    Picture("medal", 84).At(-232, 0)),
                Picture("well", 548, 708).At(0, -66).With(list)),
            CloseButton(OnBackKey).At(300, 374),
            Notice("GameServices_Notice").At(0, -510),
        ];
    }

    protected override void OnBackKey() => Leave();

    static GameObject RowOf(Achievement achievement) => Picture("card", 516, 104).Named(achievement.Key).With(
        Picture(achievement.Picture, 84).At(-202, 3).Faded(achievement.IsEarned ? 1 : 0.45f),
        Term($"Achievement_{achievement.Key}", Heading(28).Left(), 330).At(15, 22),
        Term($"Achievement_{achievement.Key}_Goal", Caption(20).Left(), 330, 46).At(15, -17),
        Picture(achievement.IsEarned ? "tick" : "lock", achievement.IsEarned ? 58 : 46).At(216, 3));
}
