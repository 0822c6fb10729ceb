namespace Zentavo.Tests;

public sealed class LessonTests
{
    /// <summary>A beat that names an empty cell throws, and a missing sprite or sentence fails the game's disposal.</summary>
    [Fact]
    public void EveryTutorialPlaysRoundAndRoundWithoutPilingUp()
    {
        using var game = TestGame.OnMap();
        Assert.Equal(PopupController.m_tutorialStage.Length, Lessons.All.Count);
        foreach (var (level, lesson) in PopupController.m_tutorialStage.Zip(Lessons.All))
        {
            Static.Instance.s_currentLevel = level;
            Assert.True(game.Popups.ShowTutorial());
            GameObject popup = game.UntilShown<PopupTutorial>().GameObject;
            int pictures = popup.FindAll<Graphic>().Count();
            game.Wait(2 * lesson.Seconds);
            Assert.Equal(pictures, popup.FindAll<Graphic>().Count());
            game.Tap("UI_GotIt");
            game.Until(() => game.Find<PopupTutorial>() is null);
        }
    }

    /// <summary>The step that opens the popup is the one before its first frame is drawn.</summary>
    [Fact]
    public void EveryTutorialsFirstFrameShowsTheFruitThatItsBoardSettlesWith()
    {
        using var game = TestGame.OnMap();
        foreach (var (level, lesson) in PopupController.m_tutorialStage.Zip(Lessons.All))
        {
            Static.Instance.s_currentLevel = level;
            Assert.True(game.Popups.ShowTutorial());
            game.Step();
            GameObject tutorial = game.Find<PopupTutorial>()!.GameObject.FindAll<TutorialAnim>().Single().GameObject;
            int first = FruitSeen(tutorial);
            game.Wait(0.3f);
            Assert.True(first > 0 && first == FruitSeen(tutorial), $"{lesson.Name}: {first} fruit at first, {FruitSeen(tutorial)} later");
            game.Tap("UI_GotIt");
            game.Until(() => game.Find<PopupTutorial>() is null);
        }
    }

    /// <summary>
    /// A goal that counts pieces of a colour, specials set off or points is taught where it is first asked for, with
    /// the goal's own icon beside the board and the count that the level asks for, and the lesson's moves bring it down.
    /// </summary>
    [Fact]
    public void EveryKindOfGoalIsTaughtAtTheFirstLevelThatAsksForItAndTheLessonCountsTowardIt()
    {
        using var game = TestGame.OnMap();
        var firstLevels = new Dictionary<string, int>();
        var firstOrders = new Dictionary<string, int>();
        for (int level = LevelCatalogue.Count; level >= 1; level--)
        {
            Assert.True(LevelText.TryParse(TextResources.Load($"Maps/{level:0000}")!, out LevelText? text));
            foreach (GoalText goal in text.Maps.SelectMany(map => map.Goals).Where(goal => KindOf(goal.Id) is not null))
                (firstLevels[KindOf(goal.Id)!], firstOrders[KindOf(goal.Id)!]) = (level, goal.Quantity);
        }

        Assert.Equal(["bombs", "colour", "lines", "score"], firstLevels.Keys.Order());
        foreach (var (kind, level) in firstLevels)
        {
            int index = Array.IndexOf(PopupController.m_tutorialStage, level);
            Assert.True(index >= 0, $"The {kind} goal, first asked for on level {level}, has no lesson there");
            Lesson lesson = Lessons.All[index];
            Assert.True(lesson.Order is { } order && KindOf(IdOf(order.Icon)) == kind, $"{lesson.Name} shows no {kind} goal");
            // The player has just been shown the level's order; the colour lesson shows a smaller one met instead.
            if (kind != "colour")
                Assert.True(lesson.Order!.Count == firstOrders[kind], $"{lesson.Name} shows {lesson.Order.Count}, level {level} asks {firstOrders[kind]}");

            Static.Instance.s_currentLevel = level;
            Assert.True(game.Popups.ShowTutorial());
            game.Wait(0.3f);
            Label count = game.Find<PopupTutorial>()!.GameObject.FindAll<MissionObject>().Single().m_textMissionCount;
            Assert.Equal($"{lesson.Order!.Count}", count.Text);
            game.Wait(lesson.Seconds - 0.6f);
            Assert.True(int.Parse(count.Text) < lesson.Order.Count, $"{lesson.Name} leaves its goal at {count.Text}");
            game.Tap("UI_GotIt");
            game.Until(() => game.Find<PopupTutorial>() is null);
        }
    }

    static string? KindOf(int goal) => goal switch
    {
        ObjectManager.m_obsLineId => "lines",
        ObjectManager.m_obsBombId => "bombs",
        ObjectManager.m_obsScoreId => "score",
        >= 0 and <= 10 => "colour",
        _ => null,
    };

    static int IdOf(string icon) => icon switch
    {
        "goal_line" => ObjectManager.m_obsLineId,
        "goal_bomb" => ObjectManager.m_obsBombId,
        "goal_score" => ObjectManager.m_obsScoreId,
        _ when icon.StartsWith("block_") => int.Parse(icon["block_".Length..]),
        _ => -1,
    };

    static int FruitSeen(GameObject tutorial) => tutorial.FindAll<Image>().Count(image =>
        image.Sprite?.Name.StartsWith("block_") == true && image.GameObject.IsActive && AlphaWithin(image.GameObject, tutorial) > 0.5f);

    static float AlphaWithin(GameObject node, GameObject root) => node == root ? 1 : node.Alpha * AlphaWithin(node.Parent!, root);
}
