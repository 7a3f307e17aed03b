/*
 * Puts boxes and cameras into a test's scene and reads colours back from a picture of it. Both go
 * through add, which gives the component a scene object of its own. A colour is read at a pixel,
 * or at a world point that a camera projects to one.
 */
using Tarnvale.Client.Content.Shaders;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Support;

/// <summary>Small things to put into a test's 3D scene.</summary>
public static class TestScene
{
    /// <summary>
    /// Four turns about y make the sides, and two about x the top and bottom. CUBE moves FACE half
    /// a unit along -z before each turn, so every face ends half a unit from the origin.
    /// </summary>
    static readonly Vector3[] FACE_TURNS =
        [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(270, 0, 0)];

    /// <summary>
    /// Static fields are set in the order they stand, so this and FACE_TURNS must stay above CUBE,
    /// which reads both.
    /// </summary>
    static readonly Mesh FACE =
        new([.. Mesh.QUAD.vertices.Select(corner => corner with { mask = SurfaceMask.of(owner: 1) })], Mesh.QUAD.triangles);

    /// <summary>A white unit cube around the origin that takes its material's colour.</summary>
    public static readonly Mesh CUBE = Mesh.combine(
    [
        .. FACE_TURNS.Select(turn =>
            (FACE, Matrix4x4.CreateTranslation(0, 0, -0.5f) * Matrix4x4.CreateFromQuaternion(Euler.rotation(turn)))),
    ]);

    public static T add<T>(T component, Vector3 position = default, Transform? parent = null) where T : Component
    {
        new SceneObject(typeof(T).Name) { transform = { localPosition = position } }.addComponent(component);
        component.transform.setParent(parent);
        return component;
    }

    public static MeshRenderer box(Vector3 center, Vector3 size, Color color, Transform? parent = null)
    {
        var box = add(new MeshRenderer { mesh = CUBE, sharedMaterial = GameShaders.litMaterial() }, center, parent);
        (box.transform.localScale, box.sharedMaterial.color) = (size, color);
        return box;
    }

    /// <summary>A camera that looks at a point as the battle's does, unless told otherwise.</summary>
    public static Camera camera(Vector3 target = default, float distance = 45, float pitch = 45, float heading = 45)
    {
        var camera = add(new Camera { farClip = Math.Max(200, distance * 3) });
        camera.transform.localRotation = Euler.rotation(pitch, heading, 0);
        // The rotation must be set first, since forward follows from it. Stepping back along
        // forward leaves the target straight ahead at the given distance.
        camera.transform.localPosition = target - camera.transform.forward * distance;
        return camera;
    }

    /// <summary>
    /// Fractions are cut off, not rounded: (10.9, 3.2) reads pixel (10, 3).
    /// </summary>
    public static Color colorAt(this Texture2D picture, Vector2 pixel) => picture.getPixel((int)pixel.X, (int)pixel.Y);

    public static Color colorAt(this Texture2D picture, Camera camera, Vector3 point) =>
        picture.colorAt(camera.worldToScreenPoint(point).AsVector2());

    /// <summary>The sum of the differences in red, green and blue.</summary>
    public static int difference(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);

    public static float brightness(this Color color) => (color.r + color.g + color.b) / 3;
}
