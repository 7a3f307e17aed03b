namespace Tarnvale.Client.Gui.Tools;

/// <summary>From points of the world and of the window to places on the canvas.</summary>
public static class PointTransformUtil
{
    /// <summary>In canvas units from the lower left, although the canvas's own origin is its centre.</summary>
    public static Vector2 screenPointToGUI(RectTransform guiCanvas, Vector2 screenPoint) =>
        Canvas.screenToLocal(guiCanvas, screenPoint + Display.size / 2);

    public static Vector2 worldPointToGUI(Camera mainCamera, RectTransform guiCanvas, Vector3 worldPoint) =>
        screenPointToGUI(guiCanvas, mainCamera.worldToScreenPoint(worldPoint).AsVector2());

    /// <summary>The place of one rectangle in the space of another.</summary>
    public static Vector2 posToRectTransfrom(RectTransform from, RectTransform to) =>
        to.inverseTransformPoint(from.position).AsVector2();
}
