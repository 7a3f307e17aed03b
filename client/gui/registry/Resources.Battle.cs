using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.Gui.Registry;

/// <summary>The view that draws one kind of battle object.</summary>
public sealed record BFObjectTypeView(BFObjectType type, Template<BFObjectView> view);

// The views of battle objects, with their overlays, effects and markers.
public sealed partial class Resources
{
    public BFObjectTypeView[] bfObjectViews = [];
    public Dictionary<BFObjectType, Template<BFObjectView>> templateByType = [];

    public Template<UnitUI> unitUITemplate = null!;
    public Template<BuildingUI> buildingUITemplate = null!;
    public Template<BalloonUI> balloonUITemplate = null!;
    public Template<TurretUI> turretUITemplate = null!;
    public Template<MinimapUnitView> minimapUnitViewTemplate = null!;

    public Template<Rocket> rocketTemplate = null!;
    public Template<SceneObject> freezeTemplate = null!;
    public Template<SceneObject> explosionRocketTemplate = null!;
    public Template<SceneObject> explosionBuildingTemplate = null!;
    public Template<SceneObject> explosionUnitTemplate = null!;
    public Template<SceneObject> explosionUnitAirTemplate = null!;
    public Template<LineRenderer> rallyTemplate = null!;

    /// <summary>The marker of an order's target: a sprite that is already turned to lie flat.</summary>
    public Template<SceneObject> targetView = null!;

    /// <summary>The red cell under a building that can't stand there.</summary>
    public Template<SceneObject> bfCellTemplate = null!;

    public Material buildingBlankMaterial = null!;
    public Shader buildingAlphaShader = null!;
    public Material pilotMaterial = null!;

    public Template<BFObjectView> getTemplateByType(BFObjectType type) => templateByType[type];

    /// <summary>A view to show outside a battle.</summary>
    public BFLiveObjectView instantiateByType(BFObjectType type, Transform container)
    {
        var view = (BFLiveObjectView)getTemplateByType(type).instantiate(container);
        view.bfObjectType = type;
        return view;
    }

    /// <summary>Colours such a view as if it belonged to a player with that flag.</summary>
    public void setFakeUnitFlag(BFLiveObjectView? unit, AccountState accountState, int flagColorId, int emissionColorId,
        int flagSymbolId, int flagSymbolColorId)
    {
        if (unit is not { isDestroyed: false })
            return;
        unit.setMeshesColor(new BFPlayerModel
        {
            playerIndex = 1,
            accountInfo = accountState.toPublicInfo(),
            flagColorId = flagColorId,
            lightColorId = emissionColorId,
            materials = { [BFObjectType.MARINE] = pilotMaterial },
        });
        unit.initFlags(flagSymbolId, flagSymbolColorId);
    }
}
