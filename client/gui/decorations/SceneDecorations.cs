namespace Tarnvale.Client.Gui.Decorations;

/// <summary>Lays copies of a template out in a grid on the ground.</summary>
public sealed class Cloner : Component
{
    public Template<SceneObject> template = null!;
    public readonly List<SceneObject> list = [];
    public int _width;
    public int _height;
    public int _widthGap;
    public int _heightGap;

    public void updateLayout()
    {
        list.ForEach(copy => copy.destroy());
        list.Clear();
        for (var i = 0; i < _width; i++)
            for (var j = 0; j < _height; j++)
                list.Add(template.instantiate(new(i * _widthGap, 0, j * _heightGap), Quaternion.Identity, transform));
    }
}

/// <summary>Keeps its object on the nearest point of a grid.</summary>
public sealed class GridSnap : Component
{
    public Vector3 gridSize = new(80, 20, 80);

    protected override void update() => transform.position = Vector3.Round(transform.position / gridSize) * gridSize;
}

/// <summary>Turns its object about its own axes, from a random angle.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second, or degrees a step.</summary>
    public Vector3 rotation = new(0, 100, 0);

    /// <summary>Milliseconds between steps; 0 turns smoothly.</summary>
    public int delay;

    float timeElapsed;

    protected override void awake() => transform.rotate(rotation * MathUtil.random(100000));

    protected override void update()
    {
        if (delay <= 0)
        {
            transform.rotate(rotation * Time.deltaTime);
            return;
        }
        if (timeElapsed <= 0)
        {
            transform.rotate(rotation);
            timeElapsed = delay / 1000f;
        }
        timeElapsed -= Time.deltaTime;
    }
}

/// <summary>A turntable for looking at models.</summary>
public sealed class TestMain : Component
{
    const float DEGREES_A_SECOND = 4;

    public SceneObject[] list = [];

    protected override void awake() => Application.targetFrameRate = 60;

    protected override void update()
    {
        foreach (var model in list)
            model.transform.setRotateY(DEGREES_A_SECOND * Time.time);
    }
}
