namespace Zentavo.Game;

// The ways from one screen to another.
public sealed partial class ObjectManager
{
    public bool IsSwitching => m_canvaSwitch is { IsActive: true };

    /// <summary>
    /// Fades the overlay in, runs <paramref name="done1"/> under full cover, fades it out and runs <paramref name="done2"/>.
    /// </summary>
    public void Switch(Action done1, Action? done2 = null)
    {
        PopupFlyIn.FinishAll();
        m_canvaSwitch?.SetActive(true);
        m_canvaSwitch?.Get<CanvasSwitch>().SwitchAnimation(done1, done2);
    }

    /// <summary>Makes a shipped level the current one, ready for <see cref="ForwardToGame"/>.</summary>
    /// <returns>False, with nothing changed, when its text is missing or cannot be played.</returns>
    public static bool SelectLevel(int level)
    {
        string text = TextResources.Load($"Maps/{level:0000}") ?? "";
        if (!LevelText.TryParse(text, out _, out string? problem))
        {
            Log.Error($"Level {level} cannot be played: {problem}");
            return false;
        }

        (State.s_saveMapData, State.s_currentLevel) = (text, level);
        return true;
    }

    /// <summary>Starts a level from the map; one that cannot be played leaves the player there.</summary>
    public void PlayLevel(int level)
    {
        if (SelectLevel(level))
            ForwardToGame();
    }

    /// <summary>
    /// Starts the current level, with a special of that type and icon on the board when <paramref name="useBooster"/> is set.
    /// </summary>
    public void ForwardToGame(bool useBooster = false, Sprite? sprite = null, BlockType type = BlockType.None)
    {
        BgmManager.Instance.StopBgm();
        Fx.ClearSameTimeClips();
        PuzzleManager.Instance?.ReadAhead();
        Switch(() =>
        {
            m_canvasMap?.SetActive(false);
            m_canvasGame?.SetActive(true);
            PuzzleManager.Instance?.StartGame(useBooster, sprite, type);
        });
    }

    /// <summary>From a level back to the map.</summary>
    public void BackToLevel(bool showBackAds)
    {
        FreezeBoard();
        BgmManager.Instance.StopBgm();
        Switch(() =>
        {
            BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm1);
            m_canvasMap?.SetActive(true);
            m_canvasGame?.SetActive(false);
            PutBoardAway();
        });
        if (showBackAds)
            AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Light);
    }

    /// <summary>From the map to the editor's stage grid.</summary>
    public void ForwardToStageEditor() => Switch(() =>
    {
        m_canvasMap?.SetActive(false);
        m_canvasEditorScroll?.SetActive(true);
    });

    /// <summary>From the stage grid back to the map, with the banner that the editor may have hidden.</summary>
    public void BackToMap() => Switch(() =>
    {
        m_canvasEditorScroll?.SetActive(false);
        m_canvasMap?.SetActive(true);
        AdsManager.Instance.ShowBanner();
    });

    /// <summary>From the stage grid to the editor, on the current level text.</summary>
    public void ForwardToEditor() => Switch(() =>
    {
        m_canvasMap?.SetActive(false);
        m_canvasEditorScroll?.SetActive(false);
        m_canvasEditor?.SetActive(true);
        PuzzleManager.Instance?.SetEditor();
        if (State.s_saveMapData.Length > 0)
            PuzzleManager.Instance?.LoadData();
    });

    /// <summary>From the editor back to the stage grid.</summary>
    public void BackToStageEditor()
    {
        FreezeBoard();
        if (!GameData.Instance.IsAdsFree)
            AdsManager.Instance.HideBanner();
        Switch(() =>
        {
            m_canvasEditorScroll?.SetActive(true);
            m_canvasEditor?.SetActive(false);
            PutBoardAway();
        });
    }

    static void FreezeBoard()
    {
        PopupFree3Items.LandInFlight();
        Tweens.KillAll();

        // The delayed call that would have cleared them has just been stopped.
        Fx.ClearSameTimeClips();
    }

    static void PutBoardAway()
    {
        PuzzleManager.Instance?.Reset();
        PuzzleManager.Instance?.ActiveMapObjects(false);
    }
}
