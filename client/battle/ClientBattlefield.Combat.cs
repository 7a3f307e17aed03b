using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// What the server says of the fighting. An attacker may be out of sight, and so have no view.
public sealed partial class ClientBattlefield
{
    const int SELF_HEALING_LEVEL = 3;
    const float TANK_SHELL_FLIGHT_TIME = 0.2f;
    const float UNSEEN_LAUNCHER_HEIGHT = 2;

    readonly Stack<ShellText> spareShellTexts = new();

    void onServerChangeHealthDTO(ServerChangeHealthDTO dto)
    {
        if (findLiveView(dto.unitId) is not { } view)
        {
            foreach (var balloon in mine<Balloon>(_ => true))
                balloon.changeUnitHealth(dto.unitId, dto.value);
            return;
        }
        if (view is UnitView { level: SELF_HEALING_LEVEL } && view.healthPercent < dto.value)
            flyTextHealth(view, getDeltaHealth(view, dto.value));
        view.healthPercent = dto.value;
    }

    void onServerAttackStateDTO(ServerAttackStateDTO dto)
    {
        var (attacker, target) = (getView(dto.unitId), findLiveView(dto.targetId));
        attacker.targetAttack = target;
        if (isReplay || target == null || !isFriend(target) || isFriend(attacker) || isOnScreen(target))
            return;
        if (!target.bfObjectType.isUnit())
            onAlarm(BFAlertType.BUILDING_DANGER, target.positionView);
        else if (target.targetAttack is not { isDestroyed: false })
            onAlarm(BFAlertType.UNIT_DANGER, target.positionView);
    }

    void onServerAttackDTO(ServerAttackDTO dto)
    {
        var (attacker, target) = (findLiveView(dto.unitId), findLiveView(dto.targetId));
        var isDeployedTank = attacker is Tank { isNatashaMode: true };
        // The hit of a rocket comes long after its launch, which has a message of its own.
        if (attacker is not (null or AbstractAir or Titan) && !isDeployedTank)
        {
            attacker.targetAttack = target;
            attacker.onAttack(dto.targetPos.toEngineVector2(), target);
        }
        if (target == null)
            return;
        if (!isDeployedTank)
            target.onAttackableTarget(dto.targetHelath, dto.attackType, dto.pos.toEngineVector2());
        var delta = getDeltaHealth(target, dto.targetHelath);
        if (attacker is Tank)
            tweens.playDelay(TANK_SHELL_FLIGHT_TIME, ShellText.take(this, target, delta).show);
        else
            flyTextHealth(target, delta);
        target.healthPercent = dto.targetHelath;
    }

    void onServerRocketDTO(ServerRocketDTO dto)
    {
        if (findLiveView(dto.targetId) is not { } target)
            return;
        if (findLiveView(dto.unitId) is { } shooter)
        {
            shooter.targetAttack = target;
            shooter.onRocket(target);
            return;
        }
        var height = getGroundHeight(dto.pos.x, dto.pos.y) + UNSEEN_LAUNCHER_HEIGHT;
        createRocket(new(dto.pos.x, height, dto.pos.y), target, Vector3.Zero);
    }

    void onServerFreezeDTO(ServerFreezeDTO dto) => getLiveView(dto.unitId).setFreeze(dto.value);

    /// <summary>
    /// The text of a tank's shell, which waits for the shell to land. Tanks fire many a second, so one that has been shown
    /// serves the next. Main thread only.
    /// </summary>
    sealed class ShellText
    {
        public readonly Action show;

        BFLiveObjectView target = null!;
        int delta;

        ShellText(ClientBattlefield bf) => show = () =>
        {
            var (shown, health) = (target, delta);
            // A spare holds no view, which would keep it alive.
            target = null!;
            bf.spareShellTexts.Push(this);
            bf.flyTextHealth(shown, health);
        };

        public static ShellText take(ClientBattlefield bf, BFLiveObjectView target, int delta)
        {
            var text = bf.spareShellTexts.TryPop(out var spare) ? spare : new(bf);
            (text.target, text.delta) = (target, delta);
            return text;
        }
    }
}
