using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Game.Match;

// Stickmen that end up outside the arena in spite of its walls: the battle must still be able to end.
public partial class StickmanLamChoVui
{
    /// <summary>How far past the frame's sides or top a main body may be before the battle deals with it, units.</summary>
    public const float OutsideSlack = Stickman.BodyHeight;

    /// <summary>A main body lower than this above the kill edge's top is at the kill edge or under it, units.</summary>
    public const float KillEdgeSlack = Stickman.BodyHeight / 2f;

    /// <summary>The player comes back with its main body this many half view heights above the arena's centre, clear of anyone standing there.</summary>
    public const float ReturnHeight = 0.5f;

    private bool _battleOver;

    /// <summary>
    /// Once per fixed step while a wave is fought: a living enemy outside the arena dies as any stickman does,
    /// with no attacker (the usual credit to a recent hitter still applies); the player is brought back above
    /// the arena's centre at rest, alive or fallen, so it is never lost. One stickman is dealt with per step.
    /// </summary>
    private void KeepInArena()
    {
        var frame = InvisibleWall;
        if (_battleOver || !isMovedToNextWave || frame == null || !frame.IsBuilt) return;
        for (var i = aliveEnemy.Count - 1; i >= 0; i--)
        {
            var enemy = aliveEnemy[i];
            if (enemy == null || !enemy.Exists || !enemy.isAlive || !IsOutside(frame, enemy)) continue;
            Log.Warning($"Battle: '{enemy.Name}' was outside the arena at {enemy.MainPosition} and is out of the fight.");
            // The death may end the wave, which starts a new list of the living.
            enemy.characterHealth.Die(null, false);
            return;
        }

        if (player != null && player.Exists && IsOutside(frame, player))
        {
            Log.Warning($"Battle: the player was outside the arena at {player.MainPosition} and is brought back.");
            BringBack(player, frame);
        }
    }

    private static bool IsOutside(CreateEdge frame, CharacterInformation stickman) =>
        frame.IsOutside(stickman.MainPosition, OutsideSlack, KillEdgeSlack);

    /// <summary>Moves every body of <paramref name="stickman"/> and its held weapons by one offset that puts its main body above the arena's centre, and stops them.</summary>
    private static void BringBack(CharacterInformation stickman, CreateEdge frame)
    {
        var centre = frame.Transform.Position;
        var target = new Vector3(0f, centre.Y + ReturnHeight * frame.screenSize.Y, centre.Z);
        var offset = target - stickman.MainPosition;
        foreach (var rb in stickman.rigidbodies) Move(rb, offset, target);
        Move(stickman.EnableCharWeapon?.equipingWeapon?.body, offset, target);
        Move(stickman.characterHealth.fighting?.weapon?.body, offset, target);
    }

    private static void Move(Rigidbody? rb, Vector3 offset, Vector3 target)
    {
        if (rb == null || !rb.Exists) return;
        var p = rb.Position + offset;
        rb.Position = float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) ? p : target;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }
}
