namespace Tarnvale.Engine.Scene;

/// <summary>
/// Marks a component whose object's branch of the interface is arranged apart from the rest: the world's overlays or the
/// picture behind the interface, which nothing is laid out around. See <see cref="RectTransform.isArrangedApart"/>.
/// </summary>
public interface IArrangedApart;
