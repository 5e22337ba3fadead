using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;

namespace Ragline.Tests.AI;

/// <summary>
/// One enemy of a kind, from its template, against a sturdy fist-armed player on the character fixture's
/// ground, with a battle manager whose camera stands at z = 0. Both are past their spawn protection and hit pause.
/// </summary>
public sealed class MeleeDuel
{
    public MeleeDuel(int kind, float enemyZ, float playerZ, int seed = 7)
    {
        F = new CharacterFixture(seed);
        LayerMatrix.Apply(F.Physics);
        var battleObject = new GameObject(F.World, "Battle");
        Battle = battleObject.AddComponent<StickmanLamChoVui>();
        var cameraObject = new GameObject(F.World, "Camera");
        Battle.mainCamera = cameraObject.AddComponent<Camera>();
        Enemy = F.Spawn(EnemyTemplates.For(kind), enemyZ);
        Brain = Enemy.GetComponent<AIController>()!;
        Player = Brawlers.Spawn(F, playerZ, isPlayer: true);
        Player.characterHealth.baseMaxHealth = 1e6f;
        Player.characterHealth.SetMaxHealth();
        Battle.player = Player;
        Brain.targetEnemy = Player;
        F.Frames(1);
        Rested();
    }

    public CharacterFixture F { get; }

    public StickmanLamChoVui Battle { get; }

    public CharacterInformation Enemy { get; }

    public CharacterInformation Player { get; }

    public AIController Brain { get; }

    /// <summary>Both stickmen count as long unhurt and out of their spawn protection.</summary>
    public void Rested()
    {
        foreach (var s in new[] { Enemy, Player })
        {
            s.characterHealth.sinceSpawn = 10f;
            s.characterHealth.sinceDamage = 10f;
        }
    }
}
