using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>A level's map: three wave arenas along z, the player's spawn marker, a backdrop and environment variants.</summary>
public class Map : Component
{
    public int id;
    public int backgroundID;

    /// <summary>Stickman spawn points of the tutorial and the menu showcase.</summary>
    public Transform[] spawnPosition = [];

    public Transform? playerSpawnPosition;

    /// <summary>The three waves in play order.</summary>
    public Wave[] waves = [];

    /// <summary>Alternative environment decorations; the first three are used.</summary>
    public GameObject[] inviroment = [];

    /// <summary>Name of the backdrop picture shown behind the battle.</summary>
    public string backGround = "";

    /// <summary>The wall frame of the arenas.</summary>
    public CreateEdge? Edge => GetComponentInChildren<CreateEdge>(true);

    /// <summary>
    /// Shows one of the first three environment variants, each with chance 34 in 101, 33 in 101 and 33 in
    /// 101, or none with chance 1 in 101.
    /// </summary>
    public void RandomInviroment()
    {
        foreach (var variant in inviroment) variant?.SetActive(false);
        var a = Random.Range(0, 100);
        var pick = a <= 33 ? 0 : a <= 66 ? 1 : a <= 99 ? 2 : -1;
        if (pick >= 0 && pick < inviroment.Length) inviroment[pick]?.SetActive(true);
    }
}
