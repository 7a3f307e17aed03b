namespace Tarnvale.Engine.Scene;

/// <summary>A function that builds an object tree, as an object that can be a pool's key.</summary>
public sealed class Template<T>(Func<T> build) where T : class, ISceneNode
{
    /// <summary>One instance that never enters the scene, for code to read, fill and measure.</summary>
    public T prototype => field ??= build();

    /// <summary>Builds a new instance under the parent, or at the top of the scene; its components wake there.</summary>
    public T instantiate(Transform? parent = null)
    {
        var instance = build();
        instance.transform.setParent(parent);
        return instance;
    }

    /// <summary>The same, put at a place in the world before its components wake.</summary>
    public T instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var instance = build();
        instance.transform.localPosition = parent?.inverseTransformPoint(position) ?? position;
        instance.transform.localRotation = Quaternion.Inverse(parent?.rotation ?? Quaternion.Identity) * rotation;
        instance.transform.setParent(parent);
        return instance;
    }
}
