namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>The state of one pointer, as its handlers get it. Positions are window pixels from the lower left.</summary>
public sealed class PointerEvent(int pointerId)
{
    /// <summary>Never negative.</summary>
    public int pointerId { get; } = pointerId;

    public Vector2 position { get; set; }
    public Vector2 pressPosition { get; set; }

    /// <summary>The movement since the last event of its kind; a drag's first one counts from the press.</summary>
    public Vector2 delta { get; set; }

    /// <summary>The same movement in canvas units.</summary>
    public Vector2 canvasDelta => delta / Canvas.scaleFactor;

    /// <summary>2 for the second click of a double click, and so on.</summary>
    public int clickCount { get; set; }

    /// <summary>Notches; up is positive.</summary>
    public float wheel { get; set; }

    /// <summary>The topmost object under the pointer that takes touches.</summary>
    public SceneObject? hovered { get; set; }

    /// <summary>The object that gets this pointer's drag.</summary>
    public SceneObject? dragged { get; set; }

    public bool isDragging { get; internal set; }

    /// <summary>The pointer in the space of a UI object.</summary>
    public Vector2 positionIn(Transform space) => Canvas.screenToLocal(space, position);
}
