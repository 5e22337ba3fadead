using Ragline.Engine.Input;

namespace Ragline.Game.Control;

/// <summary>
/// The player's bindings, one row per <see cref="PlayerAction"/>: the keys and gamepad buttons that ask for it and
/// the caption of its on-screen button. A row without a caption shows its first key's name, so the button and the
/// key cannot drift apart.
/// </summary>
public sealed partial class PlayerKeyTable
{
    private static readonly int ActionCount = Enum.GetValues<PlayerAction>().Length;

    private readonly Key[][] _keys = new Key[ActionCount][];
    private readonly string?[] _captions = new string?[ActionCount];
    private readonly GamepadButton[][] _pads = new GamepadButton[ActionCount][];

    /// <summary>
    /// The game's keys: A/← and D/→ walk, W/↑/Space jump, J attacks, K/L/I skills, 1/2/3 power-ups, Q throws. On a
    /// gamepad: the left stick or d-pad walks, A or d-pad up jumps, X attacks, Y, B and the right trigger are the
    /// skills, the left shoulder, right shoulder and left trigger the power-ups, Back throws.
    /// </summary>
    public PlayerKeyTable()
    {
        Bind(PlayerAction.WalkLeft, "◀", Key.A, Key.Left);
        Bind(PlayerAction.WalkRight, "▶", Key.D, Key.Right);
        Bind(PlayerAction.Jump, "Jump", Key.W, Key.Up, Key.Space);
        Bind(PlayerAction.Attack, "Hit", Key.J);
        Bind(PlayerAction.Skill1, null, Key.K);
        Bind(PlayerAction.Skill2, null, Key.L);
        Bind(PlayerAction.Skill3, null, Key.I);
        Bind(PlayerAction.Heal, "+HP", Key.Digit1);
        Bind(PlayerAction.Shield, "Shield", Key.Digit2);
        Bind(PlayerAction.Freeze, "Freeze", Key.Digit3);
        Bind(PlayerAction.Throw, "Throw", Key.Q);
        Bind(PlayerAction.Grenade, "Bomb", Key.G);

        BindPad(PlayerAction.WalkLeft, GamepadButton.LeftStickLeft, GamepadButton.DPadLeft);
        BindPad(PlayerAction.WalkRight, GamepadButton.LeftStickRight, GamepadButton.DPadRight);
        BindPad(PlayerAction.Jump, GamepadButton.A, GamepadButton.DPadUp);
        BindPad(PlayerAction.Attack, GamepadButton.X);
        BindPad(PlayerAction.Skill1, GamepadButton.Y);
        BindPad(PlayerAction.Skill2, GamepadButton.B);
        BindPad(PlayerAction.Skill3, GamepadButton.RightTrigger);
        BindPad(PlayerAction.Heal, GamepadButton.LeftShoulder);
        BindPad(PlayerAction.Shield, GamepadButton.RightShoulder);
        BindPad(PlayerAction.Freeze, GamepadButton.LeftTrigger);
        BindPad(PlayerAction.Throw, GamepadButton.Back);
    }

    /// <summary>The gamepad buttons of <paramref name="action"/>; may be empty.</summary>
    public ReadOnlySpan<GamepadButton> Pads(PlayerAction action) => _pads[(int)action] ?? [];

    /// <summary>The keys of <paramref name="action"/>, first the one its button names.</summary>
    public ReadOnlySpan<Key> Keys(PlayerAction action) => _keys[(int)action];

    /// <summary>The on-screen button's caption: the row's own, or its first key's name.</summary>
    public string Caption(PlayerAction action) => _captions[(int)action] ?? KeyName(_keys[(int)action][0]);

    /// <summary>Replaces the row of <paramref name="action"/>; a null caption names the first key.</summary>
    public void Bind(PlayerAction action, string? caption, params Key[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (!Enum.IsDefined(action)) throw new ArgumentOutOfRangeException(nameof(action), action, "Not a player action.");
        if (keys.Length == 0 || Array.IndexOf(keys, Key.None) >= 0) throw new ArgumentException("An action needs at least one real key.", nameof(keys));
        _keys[(int)action] = (Key[])keys.Clone();
        _captions[(int)action] = caption;
    }

    /// <summary>Replaces the gamepad buttons of <paramref name="action"/>; none leaves the action to its keys.</summary>
    public void BindPad(PlayerAction action, params GamepadButton[] buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        if (!Enum.IsDefined(action)) throw new ArgumentOutOfRangeException(nameof(action), action, "Not a player action.");
        if (Array.IndexOf(buttons, GamepadButton.None) >= 0) throw new ArgumentException("None is not a gamepad button.", nameof(buttons));
        _pads[(int)action] = (GamepadButton[])buttons.Clone();
    }

    /// <summary>How a key is written on a button or in help: K, 1, Num1, ←, Space.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Numpad0 and <= Key.Numpad9 => "Num" + (char)('0' + (key - Key.Numpad0)),
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString(),
    };
}
