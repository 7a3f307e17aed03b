namespace Tarnvale.Engine.Ui.Layout;

/// <summary>A component whose coming, going, size and settings bear on the layout around it.</summary>
public abstract class LayoutComponent : Component
{
    protected override void onEnable() => invalidateLayout();

    protected override void onDisable() => invalidateLayout();

    protected override void onRectChanged() => invalidateLayout();

    protected virtual void invalidateLayout()
    {
        if (sceneObject is { activeInHierarchy: true })
            LayoutSystem.markDirty(rectTransform);
    }

    protected void setLayoutProperty<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        invalidateLayout();
    }
}
