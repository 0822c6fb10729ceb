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
}
