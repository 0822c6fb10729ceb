/*
 * Gives templates their sound clips by fixed name. Each property hands its name to Named, which
 * asks SoundBank anew at each read, so no clip is held here. A misspelt name still compiles and
 * shows itself only when its property is read, as a missing-asset report and a null clip.
 */
namespace Zentavo.Game;

/// <summary>The clips that templates carry, other than those of the two sound managers.</summary>
public static class Sounds
{
    public static AudioClip? PopupOpen => Named("popup_open");
    public static AudioClip? PopupWin => Named("popup_win");
    public static AudioClip? PopupLose => Named("popup_lose");
    public static AudioClip? PopupGoal => Named("popup_goal");
    public static AudioClip? PopupOffer => Named("popup_offer");
    public static AudioClip? PopupReward => Named("popup_reward");
    public static AudioClip? BonusTime => Named("bonus_time");
    public static AudioClip? FiveMoves => Named("five_moves");
    public static AudioClip? Shuffle => Named("shuffle");
    public static AudioClip? StarRating1 => Named("star_rating1");
    public static AudioClip? StarRating2 => Named("star_rating2");
    public static AudioClip? StarRating3 => Named("star_rating3");
    public static AudioClip? GetCoin => Named("get_coin");
    public static AudioClip? FreeCoinStart => Named("free_coin_start");
    public static AudioClip? FreeCoinEnd => Named("free_coin_end");
    public static AudioClip? GiftGet => Named("gift_get");
    public static AudioClip? GiftOpen => Named("gift_open");
    public static AudioClip? Hammer => Named("hammer");
    public static AudioClip? Jingle => Named("jingle");

    /// <summary>The clip of that name. One that has no recipe is reported and stays silent.</summary>
    public static AudioClip? Named(string name)
    {
        AudioClip? clip = SoundBank.Find(name);
        // The null still goes back to the caller after the report, so whatever takes a clip from
        // here must accept null.
        if (clip is null)
            Log.MissingAsset("sound", name);
        return clip;
    }
}
