/*
 * Moves a building through its construction states and swaps materials, scaffold, flags and sounds
 * to match. buildStart marks it as in progress; from then on the healthPercent setter calls
 * updateConstruction, which picks PROGRESS or COMPLETE from the health. Completion clears the
 * in-progress flag, after which health drives the fires instead. The placement ghost uses ALPHA
 * and stays outside that path.
 */
namespace Tarnvale.Client.BattleViews.Objects.Buildings;

// How a building comes into being: translucent, then bare inside its scaffold, then finished.
public partial class BuildingView
{
    public enum BuildingState
    {
        /// <summary>A building that was finished when it came into sight stays so.</summary>
        NONE,

        /// <summary>The ghost that the player is placing.</summary>
        ALPHA,

        /// <summary>Ordered, but no worker has begun.</summary>
        START,
        PROGRESS,
        COMPLETE,
    }

    /// <summary>
    /// Health up to and including this share counts as not begun, so the building stays
    /// translucent.
    /// </summary>
    const float UNBUILT_HEALTH = 0.01f;

    public Scaffold? scaffold;

    protected Material materialOpaque = null!;
    protected Material? materialTransparent;

    Material materialBlank = null!;
    SoundPlayer? buildingProcessSound;

    public BuildingState buildingState
    {
        get;
        set
        {
            // updateConstruction assigns PROGRESS at each health change; this check makes
            // beginConstruction run on the first one alone.
            if (field == value)
                return;
            field = value;
            switch (value)
            {
                case BuildingState.ALPHA:
                    // From here on, the positionView setter checks the cells again after each
                    // move.
                    isAlphaView = true;
                    // The transparent material goes on before validateRedCells, which tints
                    // whatever the renderers wear at that moment.
                    setTransparent();
                    validateRedCells();
                    break;
                case BuildingState.START:
                    isBuildInProgress = true;
                    setTransparent();
                    break;
                case BuildingState.PROGRESS:
                    beginConstruction();
                    break;
                case BuildingState.COMPLETE:
                    completeConstruction();
                    break;
            }
        }
    }

    public void buildStart() => buildingState = BuildingState.START;

    public void setMeshesMaterial(Material material)
    {
        foreach (var mesh in meshes)
            setMeshMaterial(mesh, material);
    }

    public void playBuildingProcessSound() =>
        buildingProcessSound = playEffectSound(sounds.buildingProcessSound, 0.04f, isRepeat: true);

    public void stopBuildingProcessSound()
    {
        buildingProcessSound?.stop();
        buildingProcessSound = null;
    }

    /// <summary>
    /// A hidden scaffold is how beginConstruction knows that it has yet to rise.
    /// </summary>
    protected override void awake() => scaffold?.sceneObject.setActive(false);

    protected virtual void setTransparent()
    {
        // Copied on first use from what meshView wears then, and reused afterwards.
        materialTransparent ??= transparentCopyOf(meshView);
        setMeshesMaterial(materialTransparent);
        shadowView?.setActive(true);
    }

    protected virtual void setFlagsVisible(bool value)
    {
        foreach (var flag in flags)
            flag.sceneObject.setActive(value);
    }

    protected virtual void setMeshMaterial(SceneObject mesh, Material material) => rendererOf(mesh).sharedMaterial = material;

    /// <summary>
    /// Works on a copy, because changing the shader of the shared material would change other
    /// objects that wear it.
    /// </summary>
    protected Material transparentCopyOf(SceneObject mesh) =>
        new(rendererOf(mesh).sharedMaterial) { shader = resources.buildingAlphaShader };

    /// <summary>
    /// With health 0.005 nothing happens, 0.4 gives PROGRESS with the scaffold at 0.4, and 1 gives
    /// COMPLETE.
    /// </summary>
    void updateConstruction()
    {
        if (healthPercent >= 1)
        {
            buildingState = BuildingState.COMPLETE;
        }
        else if (healthPercent > UNBUILT_HEALTH)
        {
            buildingState = BuildingState.PROGRESS;
            scaffold!.progress = healthPercent;
            // Checked when health changes, so the working sound starts or stops with the first
            // change after the building comes into or goes out of hearing.
            if (!isAudible)
                stopBuildingProcessSound();
            else if (buildingProcessSound == null)
                playBuildingProcessSound();
        }
    }

    void beginConstruction()
    {
        setFlagsVisible(false);
        setMeshesMaterial(materialBlank);
        shadowView?.setActive(false);
        // A scaffold already on show keeps its height, and the opening sounds are not repeated.
        if (scaffold!.sceneObject.activeSelf)
            return;
        scaffold.progress = 0;
        // Lowered before it is shown, so that it doesn't appear at full height before the tween
        // lifts it from -1 to 0.
        scaffold.setY(-1);
        scaffold.sceneObject.setActive(true);
        tweens.add(-1f, 0, 0.3f, scaffold.setY);
        playEffectSound(sounds.startBuildingSound, 0.2f);
        playBuildingProcessSound();
    }

    void completeConstruction()
    {
        isBuildInProgress = false;
        setMeshesMaterial(materialOpaque);
        setFlagsVisible(true);
        shadowView?.setActive(true);
        // A building that goes from START straight to full health never showed its scaffold, so it
        // skips these sounds and the sinking but still gets the steps below.
        if (scaffold is { sceneObject.activeSelf: true })
        {
            scaffold.progress = 1;
            stopBuildingProcessSound();
            playEffectSound(sounds.buildingCompleteSound, 0.1f);
            speak(LC.instance.workerBuildingCompleteSounds.getNext(), BFObjectType.WORKER);
            // The scaffold sinks to -4 and is hidden after a further delay of 5.
            tweens.add(0f, -4, 0.4f, scaffold.setY, () => tweens.addDelay(5, () => scaffold.sceneObject.setActive(false)));
        }
        bf?.flyTextXP(this, bfObjectType, isCreation: true);
        bf?.abilityPanel.abilitiesUpdateData();
        bf?.validateAllBuildingsButton();
    }
}
