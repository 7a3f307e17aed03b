namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>Scrolls the texture of a beam along its length.</summary>
public sealed class Laser : Component
{
    /// <summary>Repetitions of the texture a second.</summary>
    public float scrollSpeed = 0.5f;

    Renderer rend = null!;

    protected override void start() => rend = getComponent<Renderer>()!;

    protected override void update() => rend.material.mainTextureOffset = new((float)(Time.time * scrollSpeed), 0);
}
