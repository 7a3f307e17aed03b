using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models;

/// <summary>The homing rocket that every launcher fires; it flies along z.</summary>
public static class RocketModel
{
    public static readonly Mesh BODY = mesh(() => group(
        lathe(6, (HEAT, 0, -0.7f), (HEAT, 0.09f, -0.3f), (IRON, 0.08f, -0.22f), (ARMOR, 0.08f, 0.14f), (WARHEAD, 0, 0.36f)),
        profile(IRON, 0.02f, (0.06f, -0.05f), (0.2f, -0.3f), (0.06f, -0.26f)).around(3)).pitched(90));
}
