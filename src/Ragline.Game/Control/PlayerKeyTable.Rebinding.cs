using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Storage;

namespace Ragline.Game.Control;

// Rebinding: the player gives an action another key or gamepad button. A key or button already asked for
// by another action is refused and that action named; the keys the game keeps for itself cannot be taken.
// Bindings are saved per action and read back at start; a saved row that does not read is left at its
// default with one warning.
public sealed partial class PlayerKeyTable
{
    public const string KeysKeyPrefix = "Keys.";
    public const string PadsKeyPrefix = "Pads.";

    /// <summary>Keys the game keeps: settings and back, the frame-time overlay, fullscreen, screenshots, menu clicks.</summary>
    public static readonly Key[] ReservedKeys = [Key.Escape, Key.Enter, Key.F3, Key.F11, Key.F12];

    /// <summary>Start opens the settings and cannot be taken.</summary>
    public static readonly GamepadButton[] ReservedPads = [GamepadButton.Start];

    /// <summary>Raised after any row changes (rebind, reset, load), so buttons and hints can show the new keys.</summary>
    public event Action? Changed;

    /// <summary>How an action is called in the controls list and hints.</summary>
    public static string ActionName(PlayerAction action) => action switch
    {
        PlayerAction.WalkLeft => "Walk left",
        PlayerAction.WalkRight => "Walk right",
        PlayerAction.Jump => "Jump",
        PlayerAction.Attack => "Attack",
        PlayerAction.Skill1 => "Skill 1",
        PlayerAction.Skill2 => "Skill 2",
        PlayerAction.Skill3 => "Skill 3",
        PlayerAction.Heal => "Heal",
        PlayerAction.Shield => "Shield",
        PlayerAction.Freeze => "Freeze",
        PlayerAction.Throw => "Throw weapon",
        PlayerAction.Grenade => "Grenade",
        _ => action.ToString(),
    };

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> asks for; null when free.</summary>
    public PlayerAction? ActionOf(Key key, PlayerAction? except = null)
    {
        foreach (var action in Enum.GetValues<PlayerAction>())
        {
            if (action != except && Array.IndexOf(_keys[(int)action], key) >= 0) return action;
        }

        return null;
    }

    public PlayerAction? ActionOf(GamepadButton button, PlayerAction? except = null)
    {
        foreach (var action in Enum.GetValues<PlayerAction>())
        {
            if (action != except && Array.IndexOf(_pads[(int)action] ?? [], button) >= 0) return action;
        }

        return null;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the first key of <paramref name="action"/> (its other keys stay) and saves it.
    /// Refused with the reason when the game keeps the key or another action has it.
    /// </summary>
    public bool TryRebind(PlayerAction action, Key key, out string refusal)
    {
        refusal = "";
        if (key == Key.None || Array.IndexOf(ReservedKeys, key) >= 0)
        {
            refusal = $"{KeyName(key)} is kept by the game.";
            return false;
        }

        if (ActionOf(key, action) is { } other)
        {
            refusal = $"{KeyName(key)} is already {ActionName(other)}.";
            return false;
        }

        var keys = new List<Key> { key };
        foreach (var k in _keys[(int)action])
        {
            if (k != key) keys.Add(k);
        }

        // The replaced first key goes; the others stay as spare keys.
        if (keys.Count > 1) keys.RemoveAt(1);
        _keys[(int)action] = [.. keys];
        Save(action);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Makes <paramref name="button"/> the first gamepad button of <paramref name="action"/>, as <see cref="TryRebind(PlayerAction, Key, out string)"/>.</summary>
    public bool TryRebind(PlayerAction action, GamepadButton button, out string refusal)
    {
        refusal = "";
        if (button == GamepadButton.None || Array.IndexOf(ReservedPads, button) >= 0)
        {
            refusal = $"{button} is kept by the game.";
            return false;
        }

        if (ActionOf(button, action) is { } other)
        {
            refusal = $"{button} is already {ActionName(other)}.";
            return false;
        }

        var pads = new List<GamepadButton> { button };
        var old = _pads[(int)action] ?? [];
        for (var i = 1; i < old.Length; i++)
        {
            if (old[i] != button) pads.Add(old[i]);
        }

        _pads[(int)action] = [.. pads];
        Save(action);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Every action back to the game's own keys and buttons; the saved bindings are removed.</summary>
    public void ResetToDefaults()
    {
        var defaults = new PlayerKeyTable();
        foreach (var action in Enum.GetValues<PlayerAction>())
        {
            _keys[(int)action] = defaults._keys[(int)action];
            _pads[(int)action] = defaults._pads[(int)action] ?? [];
            if (!SaveStore.IsInstalled) continue;
            SaveStore.Current.DeleteKey(KeysKeyPrefix + action);
            SaveStore.Current.DeleteKey(PadsKeyPrefix + action);
        }

        Changed?.Invoke();
    }

    /// <summary>Reads the saved bindings over the defaults.</summary>
    public void Load()
    {
        if (!SaveStore.IsInstalled) return;
        foreach (var action in Enum.GetValues<PlayerAction>())
        {
            var keyText = SaveStore.GetString(KeysKeyPrefix + action, "");
            if (keyText.Length > 0)
            {
                if (TryParse(keyText, out Key[] keys) && keys.Length > 0) _keys[(int)action] = keys;
                else Log.Warning($"Saved keys \"{keyText}\" of {ActionName(action)} do not read; its default keys stay.");
            }

            var padText = SaveStore.GetString(PadsKeyPrefix + action, "");
            if (padText.Length > 0)
            {
                if (TryParse(padText, out GamepadButton[] pads)) _pads[(int)action] = pads;
                else Log.Warning($"Saved gamepad buttons \"{padText}\" of {ActionName(action)} do not read; its default buttons stay.");
            }
        }

        Changed?.Invoke();
    }

    private void Save(PlayerAction action)
    {
        if (!SaveStore.IsInstalled) return;
        SaveStore.SetString(KeysKeyPrefix + action, string.Join(",", _keys[(int)action]));
        SaveStore.SetString(PadsKeyPrefix + action, string.Join(",", _pads[(int)action] ?? []));
    }

    // Only named members count, so a saved number cannot smuggle in a key the table has no name for.
    private static bool TryParse<T>(string text, out T[] values)
        where T : struct, Enum
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        values = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!Enum.TryParse(parts[i], out values[i]) || !Enum.IsDefined(values[i]) || Convert.ToInt32(values[i]) == 0) return false;
        }

        return true;
    }
}
