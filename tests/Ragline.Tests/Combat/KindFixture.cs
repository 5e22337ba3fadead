using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Character;

namespace Ragline.Tests.Combat;

/// <summary>
/// A player stickman armed with one weapon kind through its row and equipped by the selector at weapon level
/// <c>level</c>, looking right (towards −z). Without gravity unless asked, so that nobody falls over while a move
/// plays; the layer matrix is the game's. The kind's record is a copy that tests may change.
/// </summary>
public sealed class KindFixture
{
    public KindFixture(string kind, bool gravity = false, float y = 0f, int level = 3, int seed = 7)
    {
        F = new CharacterFixture(seed);
        if (!gravity) F.Physics.Gravity = Vector3.Zero;
        LayerMatrix.Apply(F.Physics);
        Kind = WeaponKinds.All.Single(k => k.Name == kind);
        Player = F.Spawn(Ragline.Game.Content.Stickmen.Stickman.Player, 0f, y);
        User = WeaponArming.Arm(Player.GameObject, Kind);
        User.weaponParameter = Kind.Parameter!.Clone();
        Player.characterWeaponController!.EquipDefaultWeapon(Kind.Order, level);
        Player.GetComponent<CharacterRotation>()!.lookingRight = true;
        Pow = Player.pow!;
        F.Frames(2);
    }

    public CharacterFixture F { get; }

    public WeaponKind Kind { get; }

    public CharacterInformation Player { get; }

    public CharacterWeapon User { get; }

    public CharacterPow Pow { get; }

    /// <summary>An enemy at <paramref name="z"/>, past its spawn protection and open to a hit at once.</summary>
    public CharacterInformation Enemy(float z)
    {
        var enemy = F.SpawnEnemy(z);
        F.Frames(1);
        enemy.characterHealth.sinceSpawn = 10f;
        enemy.characterHealth.sinceDamage = 10f;
        return enemy;
    }

    /// <summary>Runs frames until the user is idle again (at most <paramref name="maxSeconds"/>), noting every status it passed through.</summary>
    public List<Fighting_Status> RunMoves(float maxSeconds = 5f, Action<int>? onFrame = null)
    {
        var seen = new List<Fighting_Status>();
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            onFrame?.Invoke(i);
            F.Frames(1);
            var s = User.fightingStatus;
            if (s != Fighting_Status.idle && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
            if (!User.AnyRequest && i > 2) break;
        }

        return seen;
    }

    public void Request(Fighting_Status action)
    {
        var field = action switch
        {
            Fighting_Status.attack1 => nameof(CharacterWeapon.canPlayAttack1),
            Fighting_Status.attack2 => nameof(CharacterWeapon.canPlayAttack2),
            Fighting_Status.attack3 => nameof(CharacterWeapon.canPlayAttack3),
            Fighting_Status.skill1 => nameof(CharacterWeapon.canPlaySkill1),
            Fighting_Status.skill2 => nameof(CharacterWeapon.canPlaySkill2),
            _ => nameof(CharacterWeapon.canPlaySkill3),
        };
        typeof(CharacterWeapon).GetField(field)!.SetValue(User, true);
    }
}
