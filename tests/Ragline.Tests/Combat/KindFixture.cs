using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Character;

namespace Ragline.Tests.Combat;

/// <summary>
/// A player stickman armed with one weapon kind, looking right (towards −z), with the game's layer matrix;
/// without gravity unless asked, so that nobody falls over while a move plays. The kind's record is a copy
/// that tests may change.
/// </summary>
public sealed class KindFixture
{
    public KindFixture(string kind, bool gravity = false, int seed = 7)
    {
        Kind = WeaponKinds.All.Single(k => k.Name == kind);
        F = new CharacterFixture(seed);
        if (!gravity) F.Physics.Gravity = Vector3.Zero;
        LayerMatrix.Apply(F.Physics);
        Player = F.SpawnPlayer();
        User = WeaponArming.Arm(Player.GameObject, Kind);
        User.weaponParameter = Kind.Parameter!.Clone();
        Player.characterWeaponController!.EquipDefaultWeapon(Kind.Order, 1);
        Player.GetComponent<CharacterRotation>()!.lookingRight = true;
        Pow = Player.pow!;
        F.Frames(2);
    }

    public WeaponKind Kind { get; }

    public CharacterFixture F { get; }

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
}
