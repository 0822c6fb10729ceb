namespace Zentavo.Tests;

/// <summary>A prize says what it is beside its picture, in the words the booster bar and the shop use.</summary>
public sealed class PrizeNameTests : IDisposable
{
    readonly TestGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("en", "Hammer", "Cross blast", "Star wand", "Coins")]
    [InlineData("ko", "망치", "십자 폭발", "별 지팡이", "코인")]
    public void TheDailyBonusNamesEveryPrizeItCanDraw(string language, params string[] names)
    {
        m_game.Device.Language = language;
        m_game.LaunchOnMap();
        var named = new Dictionary<int, string>();
        for (int opening = 0; opening < 60 && named.Count < names.Length; opening++)
        {
            PopupBonus bonus = m_game.Popups.m_popupBonus.Open<PopupBonus>();
            m_game.Wait(1);
            named[bonus.m_randNum] = bonus.m_textItemName.Text;
            m_game.Tap("Prize_Claim");
            m_game.Until(() => !bonus.Exists);
        }

        Assert.Equal(names, named.OrderBy(prize => prize.Key).Select(prize => prize.Value));
    }

    /// <summary>A booster's picture fills its square to the bottom (the star wand's stick does), so the amount starts below it.</summary>
    [Fact]
    public void TheAmountIsSetBelowThePrizesPicture()
    {
        m_game.LaunchOnMap();
        PopupBonus bonus = m_game.Popups.m_popupBonus.Open<PopupBonus>();
        m_game.Wait(1);

        GameObject picture = bonus.m_imageItem.GameObject, amount = bonus.m_textItemCount.GameObject;
        Assert.Same(picture.Parent, amount.Parent);
        float pictureBottom = picture.LocalPosition.Y - picture.Size.Y / 2;
        var ink = TextLayout.Create(bonus.m_textItemCount.Text, bonus.m_textItemCount.Style, amount.Size).Bounds;
        // The ink is measured from the label's middle, downward.
        float amountTop = amount.LocalPosition.Y - ink.Top;
        Assert.True(amountTop < pictureBottom, $"the amount's ink reaches {amountTop:0}, the picture's foot is at {pictureBottom:0}");
    }
}
