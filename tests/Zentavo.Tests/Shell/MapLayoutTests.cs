namespace Zentavo.Tests;

public sealed class MapLayoutTests : IDisposable
{
    /// <summary>The outer edge of the cabinet's posts, and the stage's; the stage is fitted into every window whole.</summary>
    const float PostEdge = 280, StageEdge = 360;

    readonly TestGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>Korean sets the captions widest, so 광고 제거, 무료 코인 and 샘플 게임 fit only by taking two lines.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheSideButtonsKeepEverythingTheyShowBetweenTheCabinetsPostsAndTheStagesEdge(string language)
    {
        m_game.Device.Language = language;
        m_game.LaunchOnMap();
        Button[] sides = [.. m_game.Shell.m_canvasMap!.FindAll<Button>().Where(IsBesideTheCabinet)];
        Assert.Equal(10, sides.Length);
        foreach (Button side in sides)
        {
            foreach (Graphic graphic in side.GameObject.FindAll<Graphic>())
            {
                var (left, right) = Across(graphic.GameObject);
                string what = $"{side.GameObject.Name}/{graphic.GameObject.Name}";
                Assert.True(left >= PostEdge + 2 && right <= StageEdge - 2, $"{what} spans {left:0} to {right:0}");
                if (graphic is Label label)
                {
                    float width = TextLayout.Create(label.Text, label.Style, label.GameObject.Size).Size.X;
                    Assert.True(width <= label.GameObject.Size.X + 0.5f, $"{what}: \"{label.Text}\" is {width:0} wide");
                }
            }
        }
    }

    /// <summary>
    /// The captions are already near the least that can be read in a small window, where the whole stage stands 700 pixels
    /// high: one that fits only by shrinking shrinks below it, so each must fit at its own size.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void EverySideCaptionFitsAtItsOwnSize(string language)
    {
        m_game.Device.Language = language;
        m_game.LaunchOnMap();
        Label[] captions = [.. m_game.Shell.m_canvasMap!.FindAll<Button>().Where(IsBesideTheCabinet)
            .SelectMany(side => side.GameObject.FindAll<Label>()).Where(label => label.Style.Wrap)];
        Assert.Equal(10, captions.Length);
        foreach (Label caption in captions)
        {
            float size = TextLayout.Create(caption.Text, caption.Style, caption.GameObject.Size).FontSize;
            Assert.True(size >= caption.Style.Size - 0.01f, $"\"{caption.Text}\" is set at {size:0.0}, not {caption.Style.Size}");
        }
    }

    static bool IsBesideTheCabinet(Button button) =>
        Math.Abs(button.GameObject.StagePosition.X) > PostEdge - 20 && Math.Abs(button.GameObject.StagePosition.Y) < 400;

    /// <summary>How far from the stage's middle line the object reaches, on its side of it.</summary>
    static (float Near, float Far) Across(GameObject node)
    {
        StageRect rect = StageRect.Of(node);
        return rect.Min.X >= 0 ? (rect.Min.X, rect.Max.X) : (-rect.Max.X, -rect.Min.X);
    }
}
