namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>The frame round a building site. It rises with the work, while a crane head wanders over it on two rails.</summary>
public sealed class Scaffold : Component
{
    public SceneObject bottomBox = null!;
    public SceneObject centerCube = null!;
    public SceneObject topBox = null!;
    public SceneObject topX = null!;
    public SceneObject topY = null!;
    public SceneObject[] blankViews = [];
    public BFFlagView[] flags = [];
    public SceneObject[] meshes = [];

    /// <summary>What grows with the work.</summary>
    public Transform? blankTransform;

    /// <summary>Cells a second.</summary>
    public float centerSpeed = 3;

    public Vector3 minCenterMove = new(-1, 0, -1);

    /// <summary>The crane head's range, and as y the height of the finished frame.</summary>
    public Vector3 maxCenterMove;

    Vector2 centerPos;
    Vector2 targetCenterPos;

    public float progress
    {
        get;
        set
        {
            field = value;
            var height = float.Lerp(0.2f, 1, value);
            topBox.setY(height * maxCenterMove.Y);
            blankTransform?.setScaleY(height);
        }
    }

    public void initFlags(int flagSymbolId, int flagSymbolColorId)
    {
        foreach (var flag in flags)
            flag.init(flagSymbolId, flagSymbolColorId);
    }

    protected override void update()
    {
        var way = targetCenterPos - centerPos;
        centerPos += ViewMath.directionOf(way) * Math.Min(way.Length(), centerSpeed * Time.deltaTime);
        if (Vector2.Distance(centerPos, targetCenterPos) < 0.01f)
            targetCenterPos =
                new(MathUtil.random(minCenterMove.X, maxCenterMove.X), MathUtil.random(minCenterMove.Z, maxCenterMove.Z));
        topX.setX(centerPos.X);
        topY.setZ(centerPos.Y);
        centerCube.setXZ(centerPos.X, centerPos.Y);
    }
}
