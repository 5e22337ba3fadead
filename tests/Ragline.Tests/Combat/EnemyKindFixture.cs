using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Control;
using Ragline.Tests.Character;

namespace Ragline.Tests.Combat;

/// <summary>
/// One enemy of kind <c>kind</c> from its real template (weapon, markers and brain) on the ground at z 0, and the
/// player at <c>playerZ</c> as its target; the layer matrix is the game's. The brain is switched off with
/// <c>brainOn</c> false, for tests that play the weapon user's moves by hand.
/// </summary>
public sealed class EnemyKindFixture
{
    public EnemyKindFixture(int kind, float playerZ = -3f, bool brainOn = true, int seed = 7)
    {
        F = new CharacterFixture(seed);
        LayerMatrix.Apply(F.Physics);
        Player = F.SpawnPlayer(playerZ);
        Player.characterHealth.sinceSpawn = 10f;
        Enemy = F.Spawn(EnemyTemplates.For(kind), 0f);
        Brain = Enemy.GetComponent<AIController>()!;
        User = Enemy.GetComponent<EnemyWeaponUser>()!;
        Brain.Enabled = brainOn;
        Brain.targetEnemy = Player;
        // A fresh stickman counts as just hit: past that, a brain that honours the hit pause acts at once.
        Enemy.characterHealth.sinceDamage = 10f;
        Enemy.characterHealth.sinceSpawn = 10f;
    }

    public CharacterFixture F { get; }

    public CharacterInformation Player { get; }

    public CharacterInformation Enemy { get; }

    public AIController Brain { get; }

    public EnemyWeaponUser User { get; }

    /// <summary>Frames until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>; whether it did.</summary>
    public bool Until(Func<bool> condition, float maxSeconds)
    {
        for (var i = 0; i < (int)(maxSeconds * 60f); i++)
        {
            if (condition()) return true;
            F.Frames(1);
        }

        return condition();
    }

    /// <summary>Keeps the player where it stands, unhurt: the enemy's blows do not end the test.</summary>
    public void PinPlayer()
    {
        Player.Freeze(true);
        Player.characterHealth.CanTakeDamage = false;
    }

    public Vector3 EnemyAt => Enemy.MainPosition;
}
