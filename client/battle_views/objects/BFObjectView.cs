/*
 * Holds what battle views have in common: identity, configured measures, map position, heading and
 * selection. After init fills these in, addToMap registers the view under its id, update runs once
 * a frame, and removeFromMap unregisters and destroys it. Setting a position or heading writes to
 * the transform at once but only flags the ground contact as out of date; the next update settles
 * it. Most other methods are hooks, empty or nearly so, for subclasses.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Engine.Animation;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>
/// Draws one object of a battle. A view is passive: the battlefield passes it the server's news and steps it once a frame.
/// The shop and the guide show views that were never initialised and have no battle.
/// </summary>
public partial class BFObjectView : Component
{
    public int playerIndex;
    public int teamIndex;
    public BFObjectType bfObjectType;
    public readonly Tweens tweens = new();
    public ClientBattlefield? bf;
    public SceneObject meshView = null!;

    /// <summary>The pieces that wear the owner's colours.</summary>
    public SceneObject[] meshes = [];

    public bool isAirObject;
    public int visibleDistance;
    public Collider colliderComponent = null!;
    public Collider colliderComponentForRocket = null!;
    public Vector3 colliderSize;

    /// <summary>The footprint in cells.</summary>
    public IntVector2 size = new();

    public float radius;
    public GameConfig bfConfig = null!;
    public GUIController gui = null!;
    public BFPlayerModel playerModel = null!;

    protected Vector2 _positionView;
    protected float _rotate;
    protected float _groundHeight;

    /// <summary>
    /// Starts true so that the first update settles the ground even if no position or heading was
    /// ever set.
    /// </summary>
    bool isNeedUpdateGroundContact = true;

    public int id { get; private set; }
    public bool isBuildInProgress { get; protected set; }
    public virtual BFLiveObjectView? targetAttack { get; set; }

    public bool selected
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before the hook runs, because an override such as the rally line's reads
            // selected again.
            field = value;
            onSelectedChange(value);
        }
    }

    public bool overed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            onOverChange(value);
        }
    }

    /// <summary>In map cells: a unit's centre, a building's lower corner.</summary>
    public virtual Vector2 positionView
    {
        get => _positionView;
        set
        {
            // Moves shorter than 1e-5 of a cell are dropped without being stored, so a slow creep
            // is measured from the last stored place and gets through once it adds up.
            if (ViewMath.isSamePlace(value, _positionView))
                return;
            _positionView = value;
            // Uses the last known ground height, which may belong to the old place until
            // updateGroundContact runs.
            transform.localPosition = value.atHeight(_groundHeight);
            requestUpdateGroundContact();
        }
    }

    /// <summary>The heading.</summary>
    public virtual float rotate
    {
        get => _rotate;
        set
        {
            if (value == _rotate)
                return;
            transform.eulerAngles = transform.eulerAngles with { Y = value };
            _rotate = value;
            requestUpdateGroundContact();
        }
    }

    /// <summary>
    /// Adds half the footprint to the lower corner: a 4 by 2 building at (10, 6) has its centre at
    /// (12, 7).
    /// </summary>
    public virtual Vector2 center => positionView + size.toEngineVector2() / 2;
    public Vector3 center3 => center.atHeight(_groundHeight);
    public virtual Vector3 meshCenter => center.atHeight(_groundHeight + colliderSize.Y / 2);

    protected Resources resources => gui.resources;

    /// <summary>
    /// meshView must be set beforehand. The type and gui are stored first because the name,
    /// initConfig and the overrides' resources depend on them.
    /// </summary>
    public virtual void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        this.id = id;
        this.bfObjectType = bfObjectType;
        this.playerModel = playerModel;
        this.gui = gui;
        playerIndex = playerModel.playerIndex;
        teamIndex = playerModel.teamIndex;
        sceneObject.name = $"{bfObjectType}{id}";
        meshAnimation = meshView.getComponent<AnimationPlayer>();
        isAirObject = bfObjectType.isAir();
        initConfig(gui.gameConfig);
        // Both fields start as the same collider, looked for among inactive children too. A view
        // without one fails on the next line, where its size is read.
        colliderComponent = colliderComponentForRocket = getComponentInChildren<Collider>(includeInactive: true)!;
        colliderSize = colliderComponent.bounds.size;
        setMeshesColor(playerModel);
    }

    /// <summary>
    /// Looks the measures up by bfObjectType, so the type has to be set first. A type missing from
    /// a table gets the default value instead of an error.
    /// </summary>
    public virtual void initConfig(GameConfig bfConfig)
    {
        this.bfConfig = bfConfig;
        size = bfConfig.size.GetValueOrDefault(bfObjectType) ?? new();
        visibleDistance = bfConfig.visibleDistance.GetValueOrDefault(bfObjectType);
        radius = bfConfig.radius.GetValueOrDefault(bfObjectType);
    }

    public virtual void setMeshesColor(BFPlayerModel playerModel) => playerModel.setMeshesColor(meshes, bfObjectType);

    /// <summary>
    /// Registers under id, so init must come first.
    /// </summary>
    public virtual void addToMap(ClientBattlefield bf)
    {
        this.bf = bf;
        bf.bfObjectViews.Add(id, this);
    }

    /// <summary>Destroys the view; its fields stay readable for the rockets and texts that outlive it.</summary>
    public virtual void removeFromMap()
    {
        // Destruction doesn't pass through the state setter, so a view removed in mid-attack has
        // its effect stopped here. bf is kept, since BuildingView.onDeath still uses it
        // afterwards.
        stopAttackEffect();
        bf?.bfObjectViews.Remove(id);
        sceneObject.destroy();
    }

    public virtual void update(float dTime)
    {
        // Tweens run first, so that a move made by one has its ground contact settled in the same
        // frame.
        tweens.update(dTime);
        if (isNeedUpdateGroundContact)
            updateGroundContact();
        updateUI(dTime);
    }

    /// <summary>
    /// Several moves between two updates cost a single ground update.
    /// </summary>
    public void requestUpdateGroundContact() => isNeedUpdateGroundContact = true;

    /// <summary>
    /// An override must call this base method, or the flag stays up and the work is repeated each
    /// frame.
    /// </summary>
    public virtual void updateGroundContact() => isNeedUpdateGroundContact = false;

    public float getGroundHeight() => _groundHeight;

    /// <summary>
    /// Without a battle the ground counts as height 0.
    /// </summary>
    public virtual float getHeight(float x, float y) => bf?.getGroundHeight(x, y) ?? 0;

    /// <summary>
    /// The upper edges are exclusive: at X 4 with a width of 2, cells 4 and 5 are inside and 6 is
    /// not.
    /// </summary>
    public virtual bool containCell(int x, int y) =>
        positionView.X <= x && x < positionView.X + size.x && positionView.Y <= y && y < positionView.Y + size.y;

    public bool isVisibleInCamera(Camera camera) => camera.canSee(colliderComponent.bounds);

    public virtual void addUI() { }

    public virtual void updateUI(float dTime) { }

    public virtual void castAbility(int abilityId, BFObjectType bfObjectType, float progress) { }

    public virtual void cancelCast(int abilityId) { }

    /// <summary>This object has fired.</summary>
    public virtual void onAttack(Vector2 targetPos, BFLiveObjectView? target) { }

    /// <summary>This object has been hit.</summary>
    public virtual void onAttackableTarget(float targetHelath, BFObjectType attackType, Vector2 from) { }

    protected virtual void onSelectedChange(bool value) { }

    protected virtual void onOverChange(bool value) { }

    protected override void onDestroy() => SoundManager.instance?.destroySounds(transform);
}
