using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Gui.Tools;

/// <summary>Starts its object's animation some seconds after the object appears.</summary>
public sealed class AnimationDelay : Component
{
    public float delay = 1;

    AnimationPlayer player => getComponent<AnimationPlayer>()!;

    protected override void onEnable() => invoke(() => player.play(), delay);

    protected override void onDisable()
    {
        cancelInvoke();
        player.stop();
    }
}
