using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Character;

namespace Ragline.Tests.Combat;

/// <summary>
/// A player stickman holding the sword, looking right (towards −z), in a world without gravity so that
/// nobody falls over while a move plays; the layer matrix is the game's. The sword's record is a copy
/// that tests may change.
/// </summary>
public sealed class SwordFixture
{
    public SwordFixture(int seed = 7, float playerZ = 0f)
    {
        F = new CharacterFixture(seed);
        F.Physics.Gravity = Vector3.Zero;
        LayerMatrix.Apply(F.Physics);
        Player = F.SpawnPlayer(playerZ);
        Sword = (CharacterWeapon_Sword)WeaponArming.Arm(Player.GameObject, WeaponKinds.Sword);
        Sword.weaponParameter = WeaponParameters.Sword.Clone();
        Controller = Player.characterWeaponController!;
        Controller.EquipDefaultWeapon(WeaponKinds.Sword.Order, 1);
        Player.GetComponent<CharacterRotation>()!.lookingRight = true;
        Pow = Player.pow!;
        F.Frames(2);
    }

    public CharacterFixture F { get; }

    public CharacterInformation Player { get; }

    public CharacterWeapon_Sword Sword { get; }

    public CharacterWeaponController Controller { get; }

    public CharacterPow Pow { get; }

    public PhysicsWorld Physics => F.Physics;

    /// <summary>Runs frames until the sword is idle again (at most <paramref name="maxSeconds"/>), noting every status it passed through.</summary>
    public List<Fighting_Status> RunMoves(float maxSeconds = 4f, Action<int>? onFrame = null)
    {
        var seen = new List<Fighting_Status>();
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            onFrame?.Invoke(i);
            F.Frames(1);
            var s = Sword.fightingStatus;
            if (s != Fighting_Status.idle && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
            if (!Sword.AnyRequest && i > 2) break;
        }

        return seen;
    }
}
