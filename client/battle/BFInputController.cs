namespace Tarnvale.Client.Battle;

// PENDING(battle): replace this file
public sealed partial class BFInputController
{
}
