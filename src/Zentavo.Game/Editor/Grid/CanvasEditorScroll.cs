/*
 * Builds the stage-picking screen as one tree of panels and leaves the loading to the grid inside
 * it, which asks the level server for its stages when it is enabled.
 */
namespace Zentavo.Game;

/// <summary>The screen on which a designer picks the stage to edit.</summary>
public sealed class CanvasEditorScroll : BackManager
{
    public static GameObject Build(ObjectManager shell)
    {
        // Made before the tree, because the home button is stored in its m_button while the tree
        // is being put together; only then is it attached to the root.
        var screen = new CanvasEditorScroll { m_isCanvas = true };
        return CanvasRoot(nameof(CanvasEditorScroll), Layers.Screen,
            ShopFront.Cabinet(ScrollViewAdapterEditorScroll.Width).With(ScrollViewAdapterEditorScroll.Build()),
            ShopFront.Awning().With(Ribbon(Localization.Get("Grid_Title"), Tone.Teal, 480).At(0, 580)),
            ShopFront.Counter().With(
                Buttons.Square(Picture("glyph_home", 64), "Grid_Map", WithClick(shell.BackToMap), Tone.Orange)
                    .At(-288, -460).As(out screen.m_button),
                Picture("panel_thin", 550, 112).At(62, -470).With(
                    Term("Grid_Hint", Styles.Plain(28), 490).At(0, 17),
                    Text(ServerNote, Styles.Caption(21), 490).At(0, -18)))).Having(screen);
    }

    static string ServerNote =>
        LevelServer.IsStandIn ? Localization.Get("Server_StandIn") : Localization.Format("Server_Address", Define.LogServer);
}
