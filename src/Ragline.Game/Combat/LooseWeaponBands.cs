using Ragline.Engine.Randomness;

namespace Ragline.Game.Combat;

/// <summary>
/// Which loose weapon a map drops: the first seven kinds in the early maps, all ten from map 19, only the
/// heavy end (kinds 5 to 10) from map 28; levels climb with the map, the last three kinds a step behind.
/// </summary>
public static class LooseWeaponBands
{
    /// <summary>Draws a weapon order and a weapon level for map <paramref name="mapNumber"/>.</summary>
    public static (int Order, int Level) Draw(int mapNumber, WorldRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (mapNumber < 10) return (random.Range(1, 7), random.Range(1, 3));
        if (mapNumber <= 18) return (random.Range(1, 7), 3);
        if (mapNumber <= 27)
        {
            var o = random.Range(1, 10);
            return (o, o <= 7 ? 3 : 1);
        }

        var order = random.Range(5, 10);
        if (mapNumber <= 36) return (order, order <= 7 ? random.Range(2, 3) : random.Range(1, 2));
        return (order, order <= 7 ? 3 : random.Range(2, 3));
    }
}
