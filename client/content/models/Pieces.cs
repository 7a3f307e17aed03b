using Tarnvale.Client.Content.Shaders;

namespace Tarnvale.Client.Content.Models;

/// <summary>The words in which meshes are put together into a tree of objects.</summary>
public static class Pieces
{
    /// <summary>What a piece wears until a player colours it.</summary>
    public static readonly Material UNOWNED = GameShaders.litMaterial();

    public static SceneObject piece(string name, Mesh mesh, params IEnumerable<ISceneNode> children)
    {
        var piece = joint(name, children);
        piece.addComponent(new MeshRenderer { mesh = mesh, sharedMaterial = UNOWNED });
        return piece;
    }

    /// <summary>An object that only holds others, or marks a place.</summary>
    public static SceneObject joint(string name, params IEnumerable<ISceneNode> children) => new SceneObject(name).add(children);

    public static T at<T>(this T node, Vector3 place) where T : ISceneNode
    {
        node.transform.localPosition = place;
        return node;
    }

    /// <summary>Negative points up.</summary>
    public static T pitched<T>(this T node, float angle) where T : ISceneNode
    {
        node.transform.setRotateX(angle);
        return node;
    }

    public static T hidden<T>(this T node) where T : ISceneNode
    {
        node.sceneObject.setActive(false);
        return node;
    }

    /// <summary>The same place on the model's other side.</summary>
    public static Vector3 left(this Vector3 place) => place with { X = -place.X };
}
