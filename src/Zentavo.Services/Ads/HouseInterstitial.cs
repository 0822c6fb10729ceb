/*
 * Lays out one poster, picked by a running number, whose main button closes it just as the corner
 * button does.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>A poster for one of the sample games, which can be closed at once.</summary>
sealed class HouseInterstitial(int number, Action<AdViewing> onClosed) : HouseAdScreen(onClosed)
{
    static readonly int[] s_skies = [0x3B1F7A, 0x0E6FA8, 0xB8457E];

    /// <summary>
    /// True from the start, so closing at once reports the same as closing late.
    /// </summary>
    protected override bool IsWatchedToEnd => true;

    protected override GameObject[] Build()
    {
        // Cycles through posters numbered from 1: with three skies, number 4 gives 4 % 3 + 1 = 2,
        // hence s_skies[1] and promo_2.
        int game = number % s_skies.Length + 1;
        return
        [
            Veil(Color.Hex(s_skies[game - 1])),
            Picture("fx_rays", 1300).At(0, 230).Faded(0.2f).Spinning(6),
            Picture("panel_thin", 664, 360).At(0, 290).With(Picture($"promo_{game}", 608, 304)),
            Picture($"promo_icon_{game}", 180).At(0, 80).Bobbing(10),
            Term($"Promo_Name{game}", Rimmed(66, 0x24103E), 640).At(0, -80),
            Term($"Promo_Line{game}", Rimmed(30, 0x24103E) with { Wrap = true }, 600, 90).At(0, -180),
            MainButton("Ad_BackToGame", Close, 460).At(0, -350).Pulsing(),
            LikeButton().At(0, -480),
            Corner(),
        ];
    }
}
