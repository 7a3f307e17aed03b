namespace Tarnvale.Client.Gui.Widgets;

/// <summary>Spins its object about its own z axis.</summary>
public class JustRotate : Component
{
    public bool canRotate = true;

    /// <summary>Degrees a second.</summary>
    public float speed = 10;

    protected override void update()
    {
        if (canRotate)
            transform.rotate(Vector3.UnitZ * speed * Time.deltaTime);
    }
}
