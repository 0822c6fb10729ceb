namespace Zentavo.Game;

// The map is a shop's cabinet of levels, between an awning and a counter, with a column of buttons on either side.
public sealed partial class CanvasMapUi
{
    // A side column stands in the room between the cabinet's posts, whose outer edges are 280 from the middle, and the
    // stage's edge at 360. Every window shows the whole stage, so what keeps to this room keeps clear of both.
    const float SideRoom = 76;
    const float SideButtonSize = 64;
    const float SideX = 320;

    public static GameObject Build(ObjectManager shell)
    {
        var map = new CanvasMapUi();
        var links = new CanvasLevel();
        GameObject canvas = CanvasRoot("CanvasMap", Layers.Screen,
            ShopFront.Cabinet(LevelRow.Width).With(ScrollViewAdapterLevel.Build(out ScrollViewAdapterLevel list)),
            SideColumn(-SideX, map.LeftButtons(shell, links)),
            SideColumn(SideX, map.RightButtons(shell)),
            Awning(shell),
            Counter(list).As(out GameObject counter));
        shell.m_moveBottom.Add(counter);
        return canvas.Having(map).Having(links);
    }

    static GameObject Awning(ObjectManager shell) => Group(
        ShopFront.Awning(),
        CoinCounter(out shell.m_textCoin).Named("Coins").OnClick(Opening(() => Popups.m_popupShop))
            .With(Buttons.Round("plus", Opening(() => Popups.m_popupShop), Tone.Green, 56).Anchored(1, 0.5f).At(0, 0)),
        ButtonStarGiftBox.Build(shell).At(104, 589),
        Buttons.Round("gear", Opening(() => Popups.m_popupSetting), Tone.Teal, 70).At(306, 589));

    static GameObject Counter(ScrollViewAdapterLevel list) => Group(
        CurrentLevelFinder.Build(list).At(0, -338),
        ShopFront.Counter(),
        Buttons.Square("shop", "Map_Shop", Opening(() => Popups.m_popupShop)).At(-288, -460),
        LevelButton.Build().At(0, -468),
        ButtonGameCenter.Build().At(288, -460));

    GameObject[] LeftButtons(ObjectManager shell, CanvasLevel links) =>
    [
        SideButton(Picture("no_ads", 60), "Map_NoAds", Opening(() => Popups.m_popupNoAds), Tone.Blue).As(out shell.m_buttonNoAds),
        SideButton(Picture("crown", 60), "Map_Membership", WithClick(OnShowMemberShip), Tone.Purple),
        SideButton(Picture("gift_purple", 60), "Map_Gift", WithClick(shell.OnGetGift), Tone.Gold)
            .Swinging(4, 1.1f).Hidden().As(out shell.m_giftBox)
            .With(CoinTag(out shell.m_textGiftBoxCoin).At(0, 38)),
        SideButton(Picture("friends", 60), "Map_Social", WithClick(shell.OpenFacebookPage), Tone.Pink),
        SideButton(Picture("glyph_pencil", 48), "Map_Editor", WithClick(links.ShowEditor), Tone.Orange),
    ];

    GameObject[] RightButtons(ObjectManager shell) =>
    [
        SideButton(Picture("coins", 60), "Map_FreeCoins", WithClick(GetFreeCoin), Tone.Green).As(out m_buttonFreeCoin)
            .With(Picture("video", 36).At(17, 28).Pulsing(0.1f)),
        SideButton(Picture("more_games", 60), "Map_Games", Opening(() => Popups.m_popupKelvaneGame), Tone.Purple),
        SideButton(BrandMarks(shell), "Map_Publisher", WithClick(shell.OpenKelvaneGame), Tone.Gold)
            .With(CoinTag(out shell.m_textKelvaneCoin).At(0, 38).Pulsing(0.08f).As(out shell.m_kelvaneCoin)),
        SideButton(Picture("glyph_share", 48), "Map_Share", WithClick(shell.OnShare), Tone.Teal),
        BannerLoop.Build(SideButtonSize, SideRoom),
    ];

    /// <summary>Closes up from below as its buttons come and go.</summary>
    static GameObject SideColumn(float x, GameObject[] buttons) =>
        Group(buttons).Having(new LayoutGroup(1, new Vector2(0, 54)) { FitsHeight = true }).Pivoted(0.5f, 1).At(x, 340);

    static GameObject SideButton(GameObject icon, string term, Action onClick, Tone tone) =>
        Buttons.Square(icon, term, onClick, tone, SideButtonSize, SideRoom);

    static GameObject BrandMarks(ObjectManager shell) =>
        Group(Picture("logo_kelvane", 50).As(out shell.m_logoPanelKelvane), Picture("logo_osterly", 50).As(out shell.m_logoPanelOsterly));

    static GameObject CoinTag(out Label? amount) => Picture("button_red", 68, 28).With(
        Text("", Styles.Bold(18, Tone.Red), 42, 26).At(10, 1).As(out amount),
        Picture("coin", 32).At(-22, 0));

    /// <summary>The slot is looked up at the click, since the map is built before the popups come to life.</summary>
    static Action Opening(Func<QelAutoLoader> slot) => WithClick(() => slot().Open());
}
