using System.Globalization;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>One level on the map, or one stage on the editor's grid.</summary>
public sealed class LevelCell : Component
{
    static readonly TextStyle s_lockedNumber = Styles.Bold(48, Tone.Grey);
    static readonly TextStyle s_currentNumber = Styles.Bold(52, Tone.Pink);
    static readonly TextStyle s_playedNumber = Styles.Bold(48, Tone.Teal);
    static readonly TextStyle s_freeStageNumber = new() { Size = 44 };
    static readonly Color s_freeStageInk = Color.Hex(0x723417);

    /// <summary>Darker than cream, or frosting would not show on it.</summary>
    static readonly Color s_goalDisc = Color.Hex(0xF8DCA8);

    /// <summary>The number of the level or stage.</summary>
    public int m_btnIndex;

    public Image m_imageStars = null!;
    public Image m_imageWindow = null!;
    public Button m_btnLevel = null!;

    /// <summary>The banner, which the third cell of a row of the map carries.</summary>
    public Image? m_boarderBanner;

    /// <summary>The goal's icon, on a disc that is its parent.</summary>
    public Image m_missionImage = null!;

    /// <summary>The marker of the current level, and the light behind it.</summary>
    public GameObject m_imageCula = null!;
    public GameObject? m_imageLight;

    public Label m_textLevel = null!;

    /// <summary>A cell of 112 pixels square.</summary>
    public static GameObject Build(out LevelCell cell)
    {
        cell = new LevelCell();
        GameObject window = Picture("level_locked").As(out cell.m_imageWindow).Named(nameof(LevelCell)).With(
            Text("", s_lockedNumber, 98, 70).At(0, 5).As(out cell.m_textLevel),
            Picture("stars_0").At(0, -36).Hidden().As(out cell.m_imageStars),
            Picture("badge_cream").Tinted(s_goalDisc).At(38, 47).With(Picture("goal_score", 46).As(out cell.m_missionImage)),
            Group(
                Term("Map_Play", Styles.Bold(21, Tone.Pink), 84).At(0, -32),
                Sparkles(140, 120, 3),
                Picture("level_pin", 72).At(-26, 66).Bobbing(8, 1.1f)).Hidden().As(out cell.m_imageCula));
        return Group(window.Having(cell.m_btnLevel = new Button())).Sized(112, 112).Having(cell);
    }

    public void InitLevel() => m_btnLevel.OnClick = OnClickLevel;

    public void InitStageEditor() => m_btnLevel.OnClick = OnClickStageEditor;

    public void OnClickLevel()
    {
        Fx.PlayClick();
        ObjectManager.Instance?.PlayLevel(m_btnIndex);
    }

    /// <summary>
    /// Opens the stage in the editor; one that the server does not hold opens on the level last played or edited. Without an
    /// answer nothing opens, or a save would put that other level in the place of the stage.
    /// </summary>
    public void OnClickStageEditor()
    {
        State.s_selectedLevel = m_btnIndex;
        Shell.LoadData(m_btnIndex, Open, unanswered: () => LevelServer.ShowFailure("Server_StageFailed"));

        void Open(JsonObject? record)
        {
            // The back key may have led away from the grid while the reply was on its way.
            if (IsActiveAndEnabled && !Shell.IsSwitching && PuzzleManager.TakeLevel(record?["map_data"]))
                Shell.ForwardToEditor();
        }
    }

    /// <summary>Shows a stage of the editor's grid as stored on the level server or as free.</summary>
    public void ShowStage(int stage)
    {
        MapData record = State.s_mapDatas[stage - 1];
        bool isStored = record.m_isSaved == 1;
        m_btnIndex = stage;
        m_textLevel.Text = $"{stage}";
        (m_imageWindow.Sprite, m_textLevel.Color, m_textLevel.Style) =
            isStored ? (Shell.m_levelComplete, Color.White, s_playedNumber) : (Shell.m_levelNormal, s_freeStageInk, s_freeStageNumber);
        ShowGoal(isStored ? record.m_obsId : "");
    }

    /// <summary>Shows a level of the map as locked, current or played, whatever the cell showed before.</summary>
    public void ShowLevel(int level)
    {
        int best = State.s_bestLevel;
        m_btnIndex = level;
        m_btnLevel.Interactable = level <= best;
        m_textLevel.Text = $"{level}";
        (m_imageWindow.Sprite, m_textLevel.Color, m_textLevel.Style) =
            level > best ? (Shell.m_levelLock, Shell.m_colorLock, s_lockedNumber)
            : level == best ? (Shell.m_levelNormal, Shell.m_colorNormal, s_currentNumber)
            : (Shell.m_levelComplete, Shell.m_colorComplete, s_playedNumber);
        m_imageWindow.SetNativeSize();
        m_imageWindow.GameObject.SetActive(true);
        m_imageStars.GameObject.SetActive(level < best);
        m_imageStars.Sprite = Shell.m_spriteStars[Math.Clamp(State.s_levelStars[level - 1], 0, Shell.m_spriteStars.Length - 1)];
        ShowGoal(State.s_mapDatas[level - 1].m_obsId);
        Mark(level == best);
    }

    /// <summary>Leaves the cell's place empty.</summary>
    public void ShowNothing()
    {
        m_imageWindow.GameObject.SetActive(false);
        Mark(false);
    }

    /// <param name="obsId">A goal id as text. Without an icon for it the disc goes too, so no earlier icon is ever left.</param>
    public void ShowGoal(string obsId)
    {
        int goalId = int.TryParse(obsId, CultureInfo.InvariantCulture, out int number) ? number : 0;
        m_missionImage.Sprite = obsId.Length > 0 && goalId >= 0 ? PuzzleManager.FindMissionSprite(goalId) : null;
        m_missionImage.GameObject.Parent!.SetActive(m_missionImage.Sprite is not null);
    }

    void Mark(bool isCurrent)
    {
        m_imageCula.SetActive(isCurrent);
        m_imageLight?.SetActive(isCurrent);
    }
}
