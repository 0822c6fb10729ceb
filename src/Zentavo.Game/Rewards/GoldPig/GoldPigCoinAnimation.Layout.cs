/*
 * Builds the pig on the level's HUD, the free coin's offer button and the coin that pops up over
 * the board, and stores their parts in the ObjectManager that drives them. The pig's clips come in
 * two steps: coins fall onto the slot, then a second clip shows them swallowed or bouncing off.
 * ObjectManager starts both by name and picks the second by whether the bank had room.
 */
namespace Zentavo.Game;

public sealed partial class GoldPigCoinAnimation
{
    /// <summary>
    /// Seconds between the starts of two coins. Three coins make a stagger of 0.24, so the falling
    /// clip lasts 0.54 seconds.
    /// </summary>
    const float CoinGap = 0.12f;
    const float ButtonSeconds = 0.3f;

    /// <summary>The pig over its bar and, in the strip between it and the board, the button of the free coin.</summary>
    public static GameObject Build(ObjectManager shell)
    {
        var events = new GoldPigCoinAnimation();
        GameObject pig = Picture("piggy", 112);
        GameObject[] coins = PigMotion.Coins(3);
        // The same object plays the pig's clips for the shell and supplies the sounds and the bank
        // update that they call.
        shell.m_animatorGoldPigInGame = events;
        return Group(
            Group(
                Picture("fx_glow", 170).Tinted(Palette.Gold.WithAlpha(0.5f)).Pulsing(0.1f, 2.4f),
                pig,
                ProgressBar(144, 32, out shell.m_imageGoldPigCoinProgressInGame, out shell.m_textGoldPigCoinInGame, "bar_gold").At(0, -62))
            .Sized(140, 150).Named("GoldPig").OnClick(shell.OnShowPopupGoldPig),
            Group(coins).Having(new Animator(events.Clips(pig, coins)) { PlayOnEnable = "Idle" }).Having(events),
            OfferButton(shell).At(-56, 66));
    }

    /// <summary>For the middle of the HUD.</summary>
    public static GameObject BuildPoppingCoin(ObjectManager shell) =>
        Spotlit(Picture("coin", 200), 440).Hidden().As(out shell.m_getGoldPigCoin);

    static GameObject OfferButton(ObjectManager shell)
    {
        // Amount and time start empty; the shell writes them when it makes an offer and while the
        // time runs down.
        GameObject button = Buttons.Pill(shell.OnGetGoldPigFreeCoin, Tone.Purple, 248, 52,
            Picture("video", 50).At(-96, 0),
            Picture("coin", 44).At(-50, 0),
            Text("", Styles.Golden(28), 72).At(4, 0).As(out shell.m_textFreeGoldPigCoin),
            Text("", Styles.Bold(23, Tone.Purple), 66).At(76, 0).As(out shell.m_textGoldPigTimer))
                .Named("GoldPigOffer").Pulsing(0.05f, 0.8f).Hidden();
        // Hiding only shrinks the button to nothing. The shell plays the idle clip after it, which
        // switches the button off, so the show clip must activate it before scaling it up.
        var animator = new Animator(
            new("IdleGoldPigFreeCoinButton", 0, (_, _) => button.SetActive(false)),
            new("ShowGoldPigFreeCoinButton", ButtonSeconds, (_, clip) =>
            {
                button.SetActive(true);
                clip.Append(button.Scaled(0.3f).ScaleTo(1, ButtonSeconds).SetEase(Ease.OutBack));
            }),
            new("HideGoldPigFreeCoinButton", ButtonSeconds,
                (_, clip) => clip.Append(button.ScaleTo(0, ButtonSeconds).SetEase(Ease.InBack))));
        // The animator sits on a group around the button, so that it stays active while the idle
        // clip has the button switched off. The popped coin flies to this group's place.
        return Group(button).Having(animator).Having(shell.m_animatorGoldPigFreeCoin = new AnimatorCallback())
            .As(out shell.m_buttonFreeGoldPigCoin);
    }

    AnimationClip[] Clips(GameObject pig, GameObject[] coins)
    {
        float stagger = CoinGap * (coins.Length - 1);
        return
        [
            // Tidies up after a clip that was cut short by leaving the level.
            new("Idle", 0, (_, clip) =>
            {
                // Only the coins' alpha needs clearing, since Fall sets their scale, angle and
                // place anew. The pig can be left squashed by Gulp or turned by ShakeHead.
                Array.ForEach(coins, coin => coin.Alpha = 0);
                pig.Scaled(1).Turned(0);
                clip.AppendCallback(SetGoldPigData);
            }),
            new("GoldPigFreeCoin", stagger + PigMotion.FallSeconds, (_, clip) =>
                EachCoin(clip, PlayCoinDummy, (time, index) => clip.Fall(time, coins[index]))),
            new("GoldPigFreeCoin2", stagger + PigMotion.AftermathSeconds, (_, clip) =>
                EachCoin(clip.Gulp(0, pig).InsertCallback(0, SetGoldPigData), PlayCoinEffect,
                    (time, index) => clip.SlipIn(time, coins[index]))),
            new("GoldPigFreeCoin3", stagger + PigMotion.AftermathSeconds, (_, clip) =>
                EachCoin(clip.ShakeHead(0, pig), PlayOutCoinEffect,
                    (time, index) => clip.BounceOff(time, coins[index], index % 2 * 2 - 1))),
        ];

        // Gives each coin its sound and its move at the same moment, 0, 0.12 and 0.24 seconds into
        // the clip.
        void EachCoin(Sequence clip, Action sound, Action<float, int> move)
        {
            for (int index = 0; index < coins.Length; index++)
            {
                clip.InsertCallback(CoinGap * index, sound);
                move(CoinGap * index, index);
            }
        }
    }
}
