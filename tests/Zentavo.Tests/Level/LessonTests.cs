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

    static int FruitSeen(GameObject tutorial) => tutorial.FindAll<Image>().Count(image =>
        image.Sprite?.Name.StartsWith("block_") == true && image.GameObject.IsActive && AlphaWithin(image.GameObject, tutorial) > 0.5f);

    static float AlphaWithin(GameObject node, GameObject root) => node == root ? 1 : node.Alpha * AlphaWithin(node.Parent!, root);
}
