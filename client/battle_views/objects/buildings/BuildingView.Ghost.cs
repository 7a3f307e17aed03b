using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Buildings;

// The ghost that the player drags about to place a building. It is never registered with the battlefield.
public partial class BuildingView
{
    const string transformColor = "_TransformColor";

    public bool isAlphaView;

    readonly List<SceneObject> redCells = [];

    public bool isEnableToBuild => redCells.Count == 0;

    public void addAlphaViewToMap(ClientBattlefield bf)
    {
        this.bf = bf;
        buildingState = BuildingState.ALPHA;
        updateGroundContact();
    }

    public void removeAlphaViewFromMap()
    {
        isAlphaView = false;
        clearRedCell();
        sceneObject.destroy();
    }

    /// <summary>Marks each cell that the building may not cover; any such cell turns the ghost yellow.</summary>
    public void validateRedCells()
    {
        clearRedCell();
        for (var i = 0; i < size.x; i++)
        {
            for (var j = 0; j < size.y; j++)
            {
                if (bf!.isEnableToBuilding((int)positionView.X + i, (int)positionView.Y + j, bfObjectType))
                    continue;
                var place = (positionView + new Vector2(i + 0.5f, j + 0.5f)).atHeight(_groundHeight + 0.03f);
                redCells.Add(resources.bfCellTemplate.instantiate(place, Euler.rotation(90, 0, 0), transform));
            }
        }
        if (!isEnableToBuild)
            setAlphaMeshesColor(ViewMath.YELLOW);
    }

    public void clearRedCell()
    {
        foreach (var cell in redCells)
            cell.destroy();
        redCells.Clear();
        setAlphaMeshesColor(Color.WHITE);
    }

    public void setAlphaMeshesColor(Color color)
    {
        foreach (var mesh in meshes)
            rendererOf(mesh).material.setColor(transformColor, color);
    }
}
