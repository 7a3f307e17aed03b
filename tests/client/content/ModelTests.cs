/*
 * Checks the generated models in two ways. One test builds the view of each listed type, adds up
 * the triangles and bounds of its visible pieces, and holds them against a budget and the room the
 * object takes on the map. The other makes basic solids and tests that their faces point outward.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Models.Geometry;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Client.Content;

public class ModelTests
{
    [Fact]
    public void everyKindHasAModelThatFitsItsPlaceAndItsBudget()
    {
        using var stage = new TestViews();
        foreach (var type in BFObjectTypeUtil.order.Append(BFObjectType.CRYSTAL))
        {
            var view = stage.add(type);
            // Switched-off pieces, such as another mode's parts, count neither towards the
            // triangles nor the bounds.
            var pieces = view.meshes.Where(piece => piece.activeInHierarchy).Select(piece => piece.getComponent<MeshRenderer>()!)
                .ToList();
            var triangles = pieces.Sum(piece => piece.mesh!.triangles.Length / 3);
            var bounds = pieces.Select(piece => piece.bounds).Aggregate((all, next) => all.union(next));

            Assert.True(triangles <= (type.isUnit() ? 900 : 2000), $"{type} has {triangles} triangles");
            Assert.True(view.flags.Length > 0 || type == BFObjectType.CRYSTAL, $"{type} has no flag");
            var room = view is UnitView ? new(2 * view.radius) : new Vector2(view.size.x, view.size.y);
            // The larger ratio decides, so a narrow model passes if it fills its length: 0.6 by
            // 1.2 in a room of 1 by 1 gives 1.2.
            Assert.True(Math.Max(bounds.size.X / room.X, bounds.size.Z / room.Y) is > 0.8f and < 1.9f,
                $"{type} is {bounds.size} in {room}");
        }
    }

    [Fact]
    public void solidsFaceOutwardWhicheverWayTheirOutlineRunsAndWhenMirrored()
    {
        var paint = Paint.ARMOR;
        // Each solid must be convex and have the origin inside, hence the shifts by -0.5. Then a
        // face looks outward exactly when its normal and a corner's position have a positive dot
        // product. The two plates list one triangle in opposite orders, and the negative scale
        // mirrors a profile.
        Shape[] solids =
        [
            Shapes.block(paint, 2, 1, 3, taper: 0.5f).raised(-0.5f),
            Shapes.plate(paint, 1, 0.1f, (-1, -1), (1, -1), (0, 1)).raised(-0.5f),
            Shapes.plate(paint, 1, 0.1f, (0, 1), (1, -1), (-1, -1)).raised(-0.5f),
            Shapes.profile(paint, 1, 0.1f, (-1, -1), (1, -1), (0, 1)).scaled(-1, 1, 1),
            Shapes.fuselage((paint, 1, 1, 1, 0), (paint, -1, 2, 1, 0)),
            Shapes.strut(paint, 0.2f, new(-1, 1, 2), new(1, -1, -2)),
            Shapes.ball(paint, 8, 1),
        ];

        Assert.All(solids.SelectMany(solid => solid.faces), face => Assert.True(Vector3.Dot(face.normal, face.corners[0]) > 0));
    }
}
