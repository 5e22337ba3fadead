using Ragline.Engine.Input;

namespace Ragline.Game.Control;

/// <summary>
/// The keys of the two versus players at one keyboard. The battle's keys use the arrows as well as the left-hand
/// letters, so in versus player 1 takes a left-hand set and player 2 the arrows and the numpad; each keeps the
/// gamepad buttons of the battle's (rebindable) table, on gamepad 0 and gamepad 1. The power-up rows are left as
/// they are: versus spends no power-ups.
/// </summary>
public static class VersusKeys
{
    /// <summary>The actions a versus player has (the power-ups are not among them).</summary>
    public static readonly PlayerAction[] Listed =
    [
        PlayerAction.WalkLeft, PlayerAction.WalkRight, PlayerAction.Jump, PlayerAction.Attack,
        PlayerAction.Skill1, PlayerAction.Skill2, PlayerAction.Skill3, PlayerAction.Throw, PlayerAction.Grenade,
    ];

    /// <summary>Player 1: A/D walk, W or Space jump, F attacks, G/R/T skills, Q throws, E throws a grenade.</summary>
    public static void LeftHand(PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        keys.Bind(PlayerAction.WalkLeft, "◀", Key.A);
        keys.Bind(PlayerAction.WalkRight, "▶", Key.D);
        keys.Bind(PlayerAction.Jump, "Jump", Key.W, Key.Space);
        keys.Bind(PlayerAction.Attack, "Hit", Key.F);
        keys.Bind(PlayerAction.Skill1, null, Key.G);
        keys.Bind(PlayerAction.Skill2, null, Key.R);
        keys.Bind(PlayerAction.Skill3, null, Key.T);
        keys.Bind(PlayerAction.Throw, "Throw", Key.Q);
        keys.Bind(PlayerAction.Grenade, "Bomb", Key.E);
    }

    /// <summary>Player 2: ←/→ walk, ↑ jumps, Num0 (or right Ctrl) attacks, Num1/2/3 skills, Num4 throws, Num5 throws a grenade.</summary>
    public static void ArrowsAndNumpad(PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        keys.Bind(PlayerAction.WalkLeft, "◀", Key.Left);
        keys.Bind(PlayerAction.WalkRight, "▶", Key.Right);
        keys.Bind(PlayerAction.Jump, "Jump", Key.Up);
        keys.Bind(PlayerAction.Attack, "Hit", Key.Numpad0, Key.RightControl);
        keys.Bind(PlayerAction.Skill1, null, Key.Numpad1);
        keys.Bind(PlayerAction.Skill2, null, Key.Numpad2);
        keys.Bind(PlayerAction.Skill3, null, Key.Numpad3);
        keys.Bind(PlayerAction.Throw, "Throw", Key.Numpad4);
        keys.Bind(PlayerAction.Grenade, "Bomb", Key.Numpad5);
    }

    /// <summary>"A/D move", "W or Space jump", "F attack", …: the listed actions as <paramref name="keys"/> binds them now.</summary>
    public static string[] Lines(PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return
        [
            $"{Names(keys, PlayerAction.WalkLeft)}/{Names(keys, PlayerAction.WalkRight)} move",
            $"{Names(keys, PlayerAction.Jump)} jump",
            $"{Names(keys, PlayerAction.Attack)} attack",
            $"{Names(keys, PlayerAction.Skill1)}/{Names(keys, PlayerAction.Skill2)}/{Names(keys, PlayerAction.Skill3)} skills",
            $"{Names(keys, PlayerAction.Throw)} throw, {Names(keys, PlayerAction.Grenade)} grenade",
        ];
    }

    private static string Names(PlayerKeyTable keys, PlayerAction action)
    {
        var all = keys.Keys(action);
        var names = new string[all.Length];
        for (var i = 0; i < all.Length; i++) names[i] = PlayerKeyTable.KeyName(all[i]);
        return string.Join(" or ", names);
    }
}
