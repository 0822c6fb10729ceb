/*
 * Declares the editor's canvas, tile colour and touch entry points with empty bodies, so calling
 * them changes no state.
 */
namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class PuzzleManager
{
    public void SetCanvasEditor(bool isReset) { }

    public void SetTileOriginColor() { }

    void TileTouchStart(Gesture gesture) { }

    void TileTouchDrag(Gesture gesture) { }

    void TileTouchDragEnd(Gesture gesture) { }

    void TileTouchUp(Gesture gesture) { }
}
