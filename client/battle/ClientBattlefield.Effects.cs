using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Particles;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Battle;

// What is seen and heard on the map besides the objects themselves.
public sealed partial class ClientBattlefield
{
    // An explosion that loops is cleared away after this long; one that doesn't as soon as its last particle has gone.
    const float EXPLOSION_LIFE = 10;

    // Seconds: a particle is cleared away in the first frame after its time.
    const float BURN_OUT_MARGIN = 0.25f;
    const int DEATH_SOUND_PRIORITY = 10;

    static readonly float[] SHAKE_HEIGHTS = [0.2f, -0.2f, 0.1f, -0.1f, 0.05f, -0.05f, 0.025f, -0.025f, 0];
    static readonly float[] SHAKE_DURATIONS = [.. Enumerable.Repeat(0.0375f, SHAKE_HEIGHTS.Length - 1)];

    public readonly MarineFireSoundManager marineFireSoundManager = new();

    readonly Dictionary<Template<SceneObject>, Stack<SceneObject>> spareEffects = [];
    readonly Dictionary<Template<SceneObject>, float> explosionLives = [];

    // Each effect's call that hides it and gives it back, made once.
    readonly Dictionary<SceneObject, Action> effectReleases = [];
    readonly Stack<Rocket> spareRockets = new();
    Action<float>? shakeCall;

    /// <summary>None when the sound manager has no room for it.</summary>
    public SoundPlayer? playSound3D(AudioClip clip, Vector3 pos, float volume, float delay, int priority, SoundType type)
    {
        var player = SoundManager.instance.play(clip, false, volume, delay, priority, type);
        player?.placeAt(pos);
        return player;
    }

    /// <summary>A point is heard on the screen, and within half a screen of it.</summary>
    public bool isSoundListen(Vector3 pos) =>
        new RectF(-Display.size / 2, Display.size * 2).contains(gui.mainCamera.worldToScreenPoint(pos).AsVector2());

    public bool isSoundListen(BFObjectView unit, SoundType type) =>
        isSoundListen(unit.center3) && (type != SoundType.UNIT_VOICE || isFriend(unit));

    public SoundPlayer? playDeathSound(BFLiveObjectView unit)
    {
        var sounds = resources.sounds;
        var (clip, volume) = unit.bfObjectType switch
        {
            POWER or CENTER or CRYSTAL or HELIPORT or BARRACKS or FACTORY or LAB or TURRET =>
                (sounds.buildingExplosionSound, 0.1f),
            TANK or HELICOPTER or TITAN or LYNX or WAVE or HAWK or BALLOON => (sounds.tankExplosionSound, 0.3f),
            MARINE or DEVASTATOR or WORKER => (sounds.marineExplosionSound, 0.3f),
            _ => (null, 0f),
        };
        return clip == null ? null : playSound3D(clip, unit.center3, volume, 0, DEATH_SOUND_PRIORITY, SoundType.FX);
    }

    public void createExplosion(Vector3 pos, Template<SceneObject> template, float scale, bool isShake)
    {
        if (!explosionLives.TryGetValue(template, out var life))
            explosionLives[template] = life = Math.Min(EXPLOSION_LIFE, ParticleSystem.lifeOf(template.prototype) + BURN_OUT_MARGIN);
        createEffect(template, pos, scale, life);
        if (isShake)
            addCameraShake();
    }

    public void addCameraShake() => tweens.play(SHAKE_HEIGHTS, SHAKE_DURATIONS, shakeCall ??= height => cameraController.shakePosY = height);

    public void createRocket(Vector3 rocketPos, BFLiveObjectView target, Vector3 rocketDir)
    {
        var rocket = spareRockets.TryPop(out var spare) && !spare.isDestroyed
            ? reuse(spare.sceneObject, rocketPos).getComponent<Rocket>()!
            : resources.rocketTemplate.instantiate(rocketPos, Quaternion.Identity, objectContainer);
        rocket.init(this, rocketPos, target, rocketDir, isSoundListen(rocketPos));
    }

    /// <summary>A rocket whose smoke has faded waits hidden for the next launch.</summary>
    public void releaseRocket(Rocket rocket)
    {
        rocket.sceneObject.setActive(false);
        spareRockets.Push(rocket);
    }

    public void createFreeze(BFLiveObjectView unit) => createEffect(
        resources.freezeTemplate, unit.uiPosition3, (unit.colliderSize.X + unit.colliderSize.Y) / 2, gameConfig.waveFreezeTime);

    void createEffect(Template<SceneObject> template, Vector3 pos, float scale, float seconds)
    {
        var (effect, spares) = takeEffect(template, pos);
        effect.transform.setLocalScale(scale);
        if (!effectReleases.TryGetValue(effect, out var release))
        {
            effectReleases[effect] = release = () =>
            {
                effect.setActive(false);
                spares.Push(effect);
            };
        }
        tweens.playDelay(seconds, release);
    }

    // A large fight sets off hundreds of explosions a second, so one that has burned out waits hidden for the next of its
    // kind, which plays it again from the start.
    (SceneObject effect, Stack<SceneObject> spares) takeEffect(Template<SceneObject> template, Vector3 pos)
    {
        if (!spareEffects.TryGetValue(template, out var spares))
            spareEffects[template] = spares = new();
        while (spares.TryPop(out var spare))
        {
            if (!spare.isDestroyed)
                return (reuse(spare, pos), spares);
        }
        return (template.instantiate(pos, Quaternion.Identity, objectContainer), spares);
    }

    // As a new one from its template would be: at the place, unturned, the last of the objects, and then woken.
    SceneObject reuse(SceneObject spare, Vector3 pos)
    {
        spare.transform.localPosition = objectContainer.inverseTransformPoint(pos);
        spare.transform.localRotation = Quaternion.Inverse(objectContainer.rotation);
        spare.transform.setAsLastSibling();
        spare.setActive(true);
        return spare;
    }
}
