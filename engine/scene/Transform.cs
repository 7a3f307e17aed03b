namespace Tarnvale.Engine.Scene;

/// <summary>An object's place in space: left-handed, x right, y up, z forward. World values are cached until it moves.</summary>
public partial class Transform : ISceneNode
{
    // Counts the changes of all transforms. A world matrix that was checked at the present count is up to date.
    static long changeCount;

    Vector3 offset;
    Matrix4x4 world = Matrix4x4.Identity;
    bool isWorldStale;
    int version;
    int parentVersion;
    long checkedAt;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }
    Transform ISceneNode.transform => this;

    /// <summary>Differs from its last reading whenever the world matrix may have changed since.</summary>
    public int worldVersion
    {
        get
        {
            refreshWorld();
            return version;
        }
    }

    public virtual Vector3 localPosition
    {
        get => offset;
        set => setOffset(value);
    }

    public Quaternion localRotation
    {
        get;
        set => change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 localScale
    {
        get;
        set => change(ref field, value);
    } = Vector3.One;

    /// <summary>Degrees, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Euler.of(localRotation);
        set => localRotation = Euler.rotation(value);
    }

    public ref readonly Matrix4x4 localToWorld
    {
        get
        {
            refreshWorld();
            return ref world;
        }
    }

    public Matrix4x4 worldToLocal => Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorld.Translation;
        set => localPosition = parent?.inverseTransformPoint(value) ?? value;
    }

    public Quaternion rotation
    {
        get => parent == null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Euler.of(rotation);
        set => rotation = Euler.rotation(value);
    }

    /// <summary>The product of the scales up the tree; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector3 forward => transformDirection(Vector3.UnitZ);
    public Vector3 right => transformDirection(Vector3.UnitX);
    public Vector3 up => transformDirection(Vector3.UnitY);

    public Vector3 transformPoint(Vector3 local) => Vector3.Transform(local, localToWorld);

    public Vector3 inverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocal);

    public Vector3 transformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>Turns about the object's own axes, by degrees.</summary>
    public void rotate(Vector3 angles) => localRotation = Quaternion.Normalize(localRotation * Euler.rotation(angles));

    public void lookAt(Vector3 point)
    {
        if (point != position)
            rotation = Euler.lookRotation(point - position);
    }

    private protected void setOffset(Vector3 value) => change(ref offset, value);

    /// <summary>Something that shows has changed: place, size, order or activity.</summary>
    private protected virtual void onChanged() { }

    void change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        markWorldStale();
        onChanged();
    }

    // Descendants are not told: a unit has dozens, mostly hidden. Each finds out from its parent's version when it is read.
    void markWorldStale()
    {
        isWorldStale = true;
        changeCount++;
    }

    void refreshWorld()
    {
        if (checkedAt == changeCount)
            return;
        checkedAt = changeCount;
        var newParentVersion = parent?.worldVersion ?? 0;
        if (!isWorldStale && parentVersion == newParentVersion)
            return;
        (isWorldStale, parentVersion) = (false, newParentVersion);
        version++;
        world = Matrix4x4.CreateFromQuaternion(localRotation);
        world.X *= localScale.X;
        world.Y *= localScale.Y;
        world.Z *= localScale.Z;
        world.Translation = offset;
        if (parent != null)
            world *= parent.world;
    }
}
