/*
 * Builds the backdrops: a canvas picture with moon and meteor for the menus, and a sheet of stars
 * in the scene for the battle. The menu reuses sky and reaches into its first child, so the moon's
 * placement depends on sky holding the picture there. CoverParent resizes that picture whenever
 * its rectangle changes, while the stars are sized once, from the camera as it is at the call.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Animation;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>What lies behind the menus, and behind the battlefield.</summary>
static class BackgroundLayout
{
    /// <summary>
    /// Moves 900 left and 520 down, a slope of 30 degrees, which matches the streak's rotation in
    /// meteor; change both together. The streak grows until 0.4 s and then shrinks to nothing. The
    /// tracks find their target by the name "streak".
    /// </summary>
    static readonly AnimationClip FLIGHT = new AnimationClip(Meteor.FLIGHT, 1.1f, isLooping: false)
        .position("streak", (0, new(350, 100, 0)), (1.1f, new(-550, -420, 0)))
        .scale("streak", (0, new(0, 1, 1)), (0.4f, Vector3.One), (1.1f, new(0, 1, 1)));

    public static SceneObject menu()
    {
        var (sky, moon) = (BackgroundLayout.sky(), picture(Backgrounds.moon, Backgrounds.moon.size.X).named("Moon"));
        var placement = new MoonPlacement { picture = sky.transform.getChild(0).sceneObject.rectTransform, moon = moon };
        return box(sky, moon.anchored(Alignment.CENTER), meteor()).named("Background").stretched().with(placement)
            .with(new Scenery());
    }

    /// <summary>The menu's picture alone, over the whole window, without its moon.</summary>
    public static SceneObject sky() => box(image(Backgrounds.menu)).with(new CoverParent()).stretched();

    /// <summary>A sheet of stars at the far end of the camera's view, wide enough for any window.</summary>
    public static SceneObject battle(Camera camera)
    {
        // A little short of the far plane, which would otherwise cut the sheet away.
        var distance = camera.farClip * 0.95f;
        // The height that the camera sees at that distance: with 60 degrees and a distance of 100,
        // about 115.
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.fieldOfView / 2));
        // Four times the visible height covers windows up to 4:1, and 4 to 2.25 keeps the picture
        // at 16:9.
        var stars = new SpriteRenderer { sprite = Backgrounds.battle, size = new(4 * height, 2.25f * height) };
        return new SceneObject("BattleBackground") { transform = { localPosition = new(0, 0, distance) } }.with(stars);
    }

    static Meteor meteor()
    {
        var streak = image(Icon.GLOW, Palette.TEXT).sized(320, 7).named("streak");
        // Zero width, as at both ends of the clip, keeps the streak unseen until it first flies.
        streak.transform.localScale = new(0, 1, 1);
        streak.transform.setRotateZ(30);
        var meteor = box(streak).anchored(Alignment.TOP).asRootOf(new Meteor());
        meteor.anim = meteor.asRootOf(new AnimationPlayer());
        meteor.anim.add(FLIGHT);
        return meteor;
    }

    /// <summary>Scales its child, a 16:9 picture, until it covers this rectangle.</summary>
    sealed class CoverParent : Component
    {
        protected override void onRectChanged()
        {
            // The larger ratio wins, so no edge is left bare and the rest overhangs. A rectangle 2
            // times the reference width and 1.5 times its height gives 2, and the picture is then
            // a third too tall.
            var scale = rectTransform.size / Canvas.REFERENCE_SIZE;
            transform.getChild(0).sceneObject.rectTransform.size = Canvas.REFERENCE_SIZE * Math.Max(scale.X, scale.Y);
        }
    }
}
