namespace Ragline.Game.Match.Versus;

/// <summary>What the two versus players chose: each one's weapon order (1 to 10) and the arena (an index of <see cref="VersusArenas"/>).</summary>
public sealed class VersusPicks
{
    public int[] weaponOrders = [1, 1];
    public int arena;
}
