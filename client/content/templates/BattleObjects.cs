/*
 * Fills a Resources object with what a battlefield shows: a view builder and an icon for each kind
 * in a table, then templates for rockets, explosions, effects and overlays, and some materials.
 * The KINDS table feeds both the view list and the icon list. For an icon, iconOf finds the
 * builder in that table, posed paints the new model, and ModelPicture.render takes its picture.
 * iconOf serves twice: for the plain icons while fill runs, and later as the painter for an
 * owner's colours.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.Content.Effects;
using Tarnvale.Client.Content.Layouts;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Shaders;
using static Tarnvale.Client.Content.Models.Pieces;

namespace Tarnvale.Client.Content.Templates;

/// <summary>Everything that stands, moves or explodes on a battlefield, as the asset registry lists it.</summary>
public static class BattleObjects
{
    static readonly Color ICON_OWNER = Color.rgb(0x2F7BFF);
    static readonly Color ICON_LIGHT = Color.rgb(0x3FD2FF);

    /// <summary>
    /// A new kind of object needs a row here to get its view and its icon. Types should stay
    /// unique, since iconOf takes the first match, and it throws for a type that has no row.
    /// </summary>
    static readonly (BFObjectType type, Func<BFLiveObjectView> build)[] KINDS =
    [
        (BFObjectType.WORKER, VehicleTemplates.worker),
        (BFObjectType.MARINE, WalkerTemplates.marine),
        (BFObjectType.DEVASTATOR, WalkerTemplates.devastator),
        (BFObjectType.TITAN, WalkerTemplates.titan),
        (BFObjectType.TANK, VehicleTemplates.tank),
        (BFObjectType.LYNX, VehicleTemplates.lynx),
        (BFObjectType.WAVE, VehicleTemplates.wave),
        (BFObjectType.HELICOPTER, AircraftTemplates.helicopter),
        (BFObjectType.HAWK, AircraftTemplates.hawk),
        (BFObjectType.BALLOON, AircraftTemplates.balloon),
        (BFObjectType.POWER, BuildingTemplates.power),
        (BFObjectType.BARRACKS, BuildingTemplates.barracks),
        (BFObjectType.FACTORY, BuildingTemplates.factory),
        (BFObjectType.HELIPORT, BuildingTemplates.heliport),
        (BFObjectType.LAB, BuildingTemplates.lab),
        (BFObjectType.GATE, BuildingTemplates.gate),
        (BFObjectType.TURRET, BuildingTemplates.turret),
        (BFObjectType.CENTER, BuildingTemplates.center),
        (BFObjectType.CRYSTAL, BuildingTemplates.crystal),
    ];

    public static void fill(Resources resources)
    {
        // The builders are handed over as delegates, so this line builds no view.
        resources.bfObjectViews = [.. KINDS.Select(kind => new BFObjectTypeView(kind.type, new(kind.build)))];
        // Icons that are already in the list stay in front and the new ones follow. The list is
        // read and extended, so a second call of fill on the same object would append every kind
        // again. Unlike the builders above, iconOf is called here at once for each row.
        resources.bfObjectIcons =
            [.. resources.bfObjectIcons, .. KINDS.Select(kind => new BFObjectTypeSprite(kind.type, iconOf(kind.type, ICON_OWNER, ICON_LIGHT)))];
        resources.ownedIconPainter = iconOf;

        resources.rocketTemplate = new(rocket);
        resources.explosionRocketTemplate = new(Explosions.hit);
        resources.explosionUnitTemplate = new(Explosions.groundUnit);
        resources.explosionUnitAirTemplate = new(Explosions.airUnit);
        resources.explosionBuildingTemplate = new(Explosions.building);
        resources.freezeTemplate = new(StateEffects.freeze);
        resources.rallyTemplate = new(Markers.rallyLine);
        resources.targetView = new(Markers.target);
        // Both fields get one and the same template object.
        resources.bfCellTemplate = resources.bfCell = new(Markers.redCell);

        resources.buildingBlankMaterial = GameShaders.blankMaterial();
        resources.buildingAlphaShader = GameShaders.GHOST;
        resources.pilotMaterial = GameShaders.litMaterial();

        resources.unitUITemplate = new(OverlayLayouts.unit);
        resources.balloonUITemplate = new(OverlayLayouts.balloon);
        resources.buildingUITemplate = new(OverlayLayouts.building);
        resources.turretUITemplate = new(OverlayLayouts.turret);
        resources.minimapUnitViewTemplate = new(OverlayLayouts.minimapDot);
    }

    static Rocket rocket()
    {
        // The mesh and the smoke are kept in fields and also joined below as children, so the view
        // holds the very objects that are in the scene. The trail starts 0.4 behind the rocket's
        // origin on the z axis.
        var rocket = new Rocket
        {
            mesh = piece("Body", RocketModel.BODY),
            smoke = WeaponEffects.rocketTrail().at(new(0, 0, -0.4f))
        };
        return joint("Rocket", rocket.mesh, rocket.smoke).addComponent(rocket);
    }

    /// <summary>The picture of a model in an owner's colours; the plain icon has colours of its own.</summary>
    static Sprite iconOf(BFObjectType type, Color ownerColor, Color lightColor)
    {
        var build = KINDS.First(kind => kind.type == type).build;
        // Whatever aims is shown from its front, the rest from the side that the battle camera sees.
        var heading = type.isUnit() || type == BFObjectType.TURRET ? 232 : 40;
        // The model is built inside the callback, as a new view for this picture, so painting it
        // doesn't touch a view that stands in a battle.
        var picture = ModelPicture.render(() => posed(build(), ownerColor, lightColor), heading: heading);
        return new(picture) { name = type.ToString() };
    }

    static SceneObject posed(BFLiveObjectView view, Color ownerColor, Color lightColor)
    {
        // One new material serves the whole picture. It replaces UNOWNED just on the pieces that
        // dress collected in view.meshes, and the other pieces keep their own materials. The null
        // check is waived because meshesOf finds those pieces through their MeshRenderer.
        var material = new Material(UNOWNED) { color = ownerColor };
        material.setColor("_EmissionColor", lightColor);
        foreach (var mesh in view.meshes)
            mesh.getComponent<MeshRenderer>()!.sharedMaterial = material;
        // Buildings get a shade from siteOf, which would spoil the picture. A view without one is
        // skipped by the null test.
        view.shadowView?.setActive(false);
        return view.sceneObject;
    }
}
