namespace Zentavo.Tests;

public sealed class GoalBannerTests
{
    public enum Spot { Badge, Caption, Button, Corner }

    /// <summary>
    /// The offer is one card, and a tap anywhere on it is a tap on the offer for as long as it may be pressed; one that fell
    /// through to the banner beneath would close it without a video. Out of reach, the card gives no sign of being pressable.
    /// </summary>
    [Theory]
    [InlineData(0.5f, Spot.Button, false)]
    [InlineData(0.85f, Spot.Badge, true)]
    [InlineData(1.4f, Spot.Caption, true)]
    [InlineData(2.2f, Spot.Corner, true)]
    [InlineData(3.0f, Spot.Badge, true)]
    [InlineData(3.7f, Spot.Button, true)]
    public void ATapOnTheOfferIsTakenWhileItMayBePressed(float secondsIn, Spot spot, bool isTaken)
    {
        using var game = TestGame.WithVideos(out ScriptedServices services);
        game.Until(() => game.Find<PopupMissionGoal>() is not null);
        PopupMissionGoal banner = game.Find<PopupMissionGoal>()!;

        game.Wait(secondsIn);
        Vector2 point = PointOf(banner, spot);
        game.Runtime.Input.PointerDown(point);
        game.Step();
        bool sinks = banner.m_offerCard.IsPressed || banner.m_buttonWatchAd.IsPressed;
        game.Runtime.Input.PointerUp(point);
        game.Step();

        Assert.Equal((isTaken, isTaken, isTaken ? 1 : 0), (sinks, banner.m_isClickedAds, services.Ads.Shown.Count));
        game.Wait(2);
        Assert.Equal(isTaken, game.Popups.m_popupGet3Move.IsOpen);
    }

    static Vector2 PointOf(PopupMissionGoal banner, Spot spot)
    {
        GameObject card = banner.m_popupGet3Move;
        GameObject part = spot switch
        {
            Spot.Badge => card.Children[0],
            Spot.Caption => card.Children[2],
            Spot.Button => banner.m_buttonWatchAd.GameObject,
            _ => card,
        };
        Vector2 inset = spot == Spot.Corner ? card.Size / 2 - new Vector2(24, 24) : Vector2.Zero;
        return Vector2.Transform(part.LocalCenter + inset, part.Matrix);
    }
}
