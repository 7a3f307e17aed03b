using Tarnvale.Engine.Particles;

namespace Tarnvale.Client.BattleViews.Objects.Buildings;

// A finished building burns when it is badly damaged.
public partial class BuildingView
{
    const double BURNING_HEALTH = 0.35;

    public ParticleSystem[] fires = [];

    SoundPlayer? fireSound;

    public bool isPlayFires { get; private set; }

    public void playFires(bool value)
    {
        if (value == isPlayFires || fires.Length == 0)
            return;
        isPlayFires = value;
        foreach (var fire in fires)
        {
            // A fire that is put out stays shown, so that its last flames can fade.
            fire.sceneObject.setActive(true);
            if (value)
                fire.play();
            else
                fire.stop();
        }
    }

    void updateFireSound()
    {
        if (isPlayFires && isAudible)
        {
            fireSound ??= playEffectSound(sounds.buildingFireSound, 0.1f, isRepeat: true);
            return;
        }
        fireSound?.stop();
        fireSound = null;
    }
}
