/*
 * Shows one map of the browser, and lets the player mark it as a favourite or open it as a model
 * with a double click. init keeps the BFMapInfo it is given, and the handlers later read and
 * change that same object.
 */
namespace Tarnvale.Client.Screens.Maps;

/// <summary>A map's row in the maps browser.</summary>
public sealed class MapItemRenderer : VLItemRendererSelectable
{
    const int PICTURE_SIDE = 100;
    const float BEST_RATING = 5;

    public Text idText = null!;
    public Text nameText = null!;
    public Text playerCountText = null!;
    public Text sizeText = null!;
    public Text battleCountText = null!;
    public Slider ratingSlider = null!;
    public RawImage mapView = null!;
    public Toggle favoriteToggle = null!;

    public BFMapInfo mapInfo { get; private set; } = null!;

    public override void init(object data, int index)
    {
        mapInfo = (BFMapInfo)data;
        idText.text = $"#{mapInfo.id}";
        nameText.text = mapInfo.name;
        playerCountText.text = $"{mapInfo.playerCount}";
        sizeText.text = $"{mapInfo.width} x {mapInfo.height}";
        battleCountText.text = $"{mapInfo.battleCount}";
        // The slider takes the rating as a share of the best one, so a rating of 4 gives 0.8.
        ratingSlider.value = mapInfo.rating / BEST_RATING;
        favoriteToggle.isOn = mapInfo.isPlayerFavorite;
        mapView.showMap(mapInfo, PICTURE_SIDE, isObjectsVisible: false);
    }

    public void onFavorite()
    {
        // Nothing is sent while the toggle agrees with the map, as it does once init has set it.
        // Only a real change is stored and passed to the server.
        if (favoriteToggle.isOn == mapInfo.isPlayerFavorite)
            return;
        mapInfo.isPlayerFavorite = favoriteToggle.isOn;
        GUIController.instance.session.setMapFavorite(mapInfo.id, favoriteToggle.isOn);
    }

    public override void onDoubleClick() => GUIController.instance.openMapView3DScreen(mapInfo);
}
