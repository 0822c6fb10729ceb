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
}
