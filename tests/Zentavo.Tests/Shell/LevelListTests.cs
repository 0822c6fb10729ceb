/*
 * Checks the map's scrolling list, which shows levels in rows of four with a banner row above the
 * row of the current level. Launch stores the best level and opens the map; PlayOnTo imitates a
 * return from play with a higher one. Cells and Rows search the scene anew at each use, so they
 * describe the rows that exist at the present scroll position, not the whole list.
 */
namespace Zentavo.Tests;

public sealed class LevelListTests : IDisposable
{
    readonly TestGame m_game = new();

    static ScrollView View => ScrollViewAdapterLevel.Instance!.m_scrollView;

    /// <summary>
    /// The banner's row has cells too, but their windows are inactive, which is how they are left
    /// out here.
    /// </summary>
    IEnumerable<LevelCell> Cells => m_game.Runtime.Scenes.FindAll<LevelCell>().Where(cell => cell.m_imageWindow.IsActiveAndEnabled);

    /// <summary>The first level of each row that exists, from the top; 0 for the banner.</summary>
    int[] Rows => [.. m_game.Runtime.Scenes.FindAll<LevelRow>().Select(row => row.GameObject.FindAll<LevelCell>().First())
        .Select(cell => cell.m_imageWindow.IsActiveAndEnabled ? cell.m_btnIndex : 0)];

    bool ShowsFinder => m_game.Buttons.Any(button => button.GameObject.Name == nameof(CurrentLevelFinder));

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Rows begin at 1, 5, 9 and so on. Level 500 lies in the row of 497, so the banner stands
    /// between 493 and 497. At 1001 no level is left to play and the banner comes after the last
    /// row, 997.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 5 })]
    [InlineData(6, new[] { 1, 0, 5, 9 })]
    [InlineData(500, new[] { 493, 0, 497, 501 })]
    [InlineData(850, new[] { 845, 0, 849, 853 })]
    [InlineData(1000, new[] { 993, 0, 997 })]
    [InlineData(1001, new[] { 993, 997, 0 })]
    public void TheListOpensOnTheBannerAboveTheCurrentLevelWhichThePlayButtonStarts(int bestLevel, int[] rows)
    {
        Launch(bestLevel);
        int level = Math.Min(bestLevel, 1000);
        // Looks for the expected rows as an unbroken run, since further rows may exist above and
        // below.
        Assert.True(Rows.AsSpan().IndexOf(rows) >= 0, string.Join(' ', Rows));
        Assert.Contains(bestLevel > 1000 ? "Every level is baked!" : $"Next up: level {level}", m_game.Texts);
        Assert.Contains(Cell(level).m_btnLevel, m_game.Buttons);
        Assert.Contains($"Level {level}", m_game.Texts);
        Assert.False(ShowsFinder);

        m_game.Tap(nameof(LevelButton));
        m_game.Wait(1.1f);
        Assert.Equal((level, true, false),
            (Static.Instance.s_currentLevel, m_game.Shell.m_canvasGame!.IsActive, m_game.Shell.m_canvasMap!.IsActive));
    }

    [Fact]
    public void CellsShowTheirStateAndOnlyOpenOnesStartTheirLevel()
    {
        Prefs.SetInt("St5", 2);
        Launch(bestLevel: 6);
        Assert.Equal(["level_played", "level_current", "level_locked"],
            Enumerable.Range(5, 3).Select(level => Cell(level).m_imageWindow.Sprite!.Name));
        Assert.Equal(("stars_0", "stars_2"), (Cell(4).m_imageStars.Sprite!.Name, Cell(5).m_imageStars.Sprite!.Name));
        Assert.Equal(6, Assert.Single(Cells, cell => cell.m_imageCula.IsActive).m_btnIndex);

        // The locked level and the one past the end are tried first, because the tap on level 5
        // starts a switch and IsSwitching would no longer tell them apart.
        m_game.Tap(Cell(7));
        m_game.Shell.PlayLevel(1001);
        Assert.False(m_game.Shell.IsSwitching);
        m_game.Tap(Cell(5));
        Assert.Equal((true, 5, TextResources.Load("Maps/0005")),
            (m_game.Shell.IsSwitching, Static.Instance.s_currentLevel, Static.Instance.s_saveMapData));
    }

    [Fact]
    public void AFewRowsServeAllTheLevelsAndNeverShowAnotherLevelsIcon()
    {
        Launch(bestLevel: 1);
        // An empty id and "-1" must both show no icon. Index 7 gets "-1", while index 8 gets "3"
        // and must show block_3; a reused cell that kept its former picture would fail.
        for (int index = 0; index < 1000; index++)
            Static.Instance.s_mapDatas[index].m_obsId = index % 3 == 0 ? "" : index % 7 == 0 ? "-1" : $"{index % 5}";
        HashSet<int> seen = [];
        // Running down to -600 makes the last stop fall at or below zero, so that end of the list
        // is not skipped.
        for (float offset = View.MaxOffset; offset > -600; offset -= 600)
        {
            View.ScrollTo(offset);
            foreach (LevelCell cell in Cells)
            {
                int index = cell.m_btnIndex - 1;
                seen.Add(index);
                Assert.Equal(index % 3 == 0 || index % 7 == 0 ? null : $"block_{index % 5}",
                    cell.m_missionImage.IsActiveAndEnabled ? cell.m_missionImage.Sprite!.Name : null);
            }
        }

        Assert.Equal(1000, seen.Count);
        // A thousand levels would fill 250 rows; so few children prove that rows are reused.
        Assert.InRange(View.Content.Children.Count, 7, 10);
    }

    [Fact]
    public void BackFromPlayTheBannerHasMovedTheListHasNotAndAMarkerLeadsToALevelOutOfSight()
    {
        Launch(bestLevel: 8);
        float offset = View.Offset;
        // The banner moves from above row 5 to above row 9, while the scroll offset stays as it
        // was.
        PlayOnTo(9);
        Assert.Equal([1, 5, 0, 9], Rows[..4]);
        Assert.Equal((offset, false), (View.Offset, ShowsFinder));

        PlayOnTo(41);
        Assert.Equal((offset, true), (View.Offset, ShowsFinder));
        m_game.Tap(nameof(CurrentLevelFinder));
        m_game.Wait(0.6f);
        Assert.Contains(Cell(41).m_btnLevel, m_game.Buttons);
        Assert.Contains("Next up: level 41", m_game.Texts);
        Assert.False(ShowsFinder);
    }

    /// <summary>
    /// Asked for three levels, Read gives three records even for null or broken text. The name
    /// "0002" counts as level 2, while "x" and "0" match no level.
    /// </summary>
    [Theory]
    [InlineData(
        """{"map_list":[{"map_name":"0002","obs_id":"100"},{"map_name":"x","obs_id":"1"},{"map_name":"0","obs_id":"1"}]}""",
        ",100,")]
    [InlineData(
        """{"map_list":[{"map_name":"1","obs_id":"4"},{"map_name":"1","obs_id":"5"},{"map_name":"2"},{"map_name":"3","obs_id":"6"}]}""",
        "5,,")]
    [InlineData("""{"map_list":[{"map_name":"4","obs_id":"1"},7,{"map_name":3,"obs_id":2}]}""", ",,2")]
    [InlineData("""{"map_list":{}}""", ",,")]
    [InlineData("""{"map_list":[{"map_na""", ",,")]
    [InlineData("[]", ",,")]
    [InlineData(null, ",,")]
    public void StageInformationThatIsShortOrMalformedCostsOnlyIcons(string? text, string goalIds) =>
        Assert.Equal(goalIds, string.Join(',', StageInfo.Read(text, 3).Select(record => record.m_obsId)));

    /// <summary>
    /// Single fails both when the level has no cell at the present scroll position and when two
    /// cells claim it.
    /// </summary>
    LevelCell Cell(int level) => Cells.Single(cell => cell.m_btnIndex == level);

    void Launch(int bestLevel)
    {
        // Must be stored before the launch, from which the game takes its progress.
        ScrambledPrefs.SetInt("BestLevel", bestLevel);
        m_game.LaunchOnMap();
    }

    /// <summary>
    /// The best level is raised while the map is hidden, as during play, so the list learns of it
    /// only on the way back.
    /// </summary>
    void PlayOnTo(int bestLevel)
    {
        m_game.Shell.m_canvasMap!.SetActive(false);
        Static.Instance.s_bestLevel = bestLevel;
        m_game.Shell.BackToLevel(showBackAds: false);
        m_game.Wait(1.1f);
    }
}
