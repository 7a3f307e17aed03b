using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>The head and shoulders of whoever drives a vehicle. The origin is at the pilot's feet, out of sight.</summary>
public static class PilotModel
{
    /// <summary>How far above the origin the pilot begins to show.</summary>
    public const float WAIST = 0.66f;

    public static readonly Mesh BUST = mesh(() => group(
        slab(OWNER_DARK, 0.44f, 0.2f, 0.26f),
        helmet().scaled(0.92f).raised(0.19f)).raised(WAIST));
}
