using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Screens;

/// <summary>
/// The menus' showcase of demo fights: a few demo stickmen on the showcase map who fight each other, some
/// armed with a random weapon, none able to take damage. It owns the showcase's root object (while it is
/// active the battle camera does not shake) and the sound gate its stickmen ask: silent while a menu panel
/// covers the showcase.
/// </summary>
public class MenuVisualEffectController : Component
{
    /// <summary>Chance in 100 that a demo stickman is given no weapon.</summary>
    public const float UnarmedChance = 40f;

    /// <summary>The showcase's root object; while it is active the battle camera does not shake.</summary>
    public GameObject? visualObject;

    /// <summary>The object under <see cref="visualObject"/> that holds the demo stickmen: on only while they fight, as the showcase's root also carries the claw fight.</summary>
    public GameObject? demoGroup;

    /// <summary>The demo stickmen, placed under <see cref="demoGroup"/>.</summary>
    public CharacterInformation[] demoPlayers = [];

    /// <summary>The showcase map; its <see cref="Map.spawnPosition"/> markers place the demo stickmen.</summary>
    public Map? demoMap;

    /// <summary>One colour per demo stickman.</summary>
    public Color[] playerColors = [];

    /// <summary>Menu panels that cover the showcase; while one shows, the showcase is silent.</summary>
    public List<GameUI> topPanel = new();

    /// <summary>Weapon templates the demo stickmen may be given, by weapon id (the index).</summary>
    public List<Template> weapons = new();

    /// <summary>Weapons created for the showcase, removed at its next showing.</summary>
    public List<Weapon>? weaponCreated;

    /// <summary>Places the demo stickmen on the showcase map and lets them fight; <paramref name="start"/> ends their first wait.</summary>
    public void ShowVisualMenu(bool start)
    {
        weaponCreated ??= new List<Weapon>();
        visualObject?.SetActive(true);
        demoGroup?.SetActive(true);
        foreach (var w in weaponCreated)
        {
            if (w != null && w.Exists) Destroy(w.GameObject);
        }

        weaponCreated.Clear();
        var spawns = demoMap != null ? demoMap.spawnPosition : [];
        for (var i = 0; i < demoPlayers.Length; i++)
        {
            var demo = demoPlayers[i];
            if (demo == null || !demo.Exists) continue;
            if (i < spawns.Length && spawns[i] != null) Place(demo, spawns[i].Position);
            demo.GameObject.Name = "DemoPlayer" + i;
            if (i < playerColors.Length) demo.SetColor(playerColors[i]);
            demo.isDemo = true;
            demo.menuVisual = this;
            var brain = demo.GetComponent<AIController>();
            if (brain != null)
            {
                brain.Enabled = true;
                brain.RegisterEnemies(demoPlayers);
                // Each picks on the next one round the ring.
                brain.targetEnemy = demoPlayers.Length > 1 ? demoPlayers[(i + 1) % demoPlayers.Length] : null;
                if (start) brain.ResetDelay();
            }

            var health = demo.characterHealth;
            health.Respawn(100f);
            health.CanTakeDamage = false;
            health.SetHealthBar(0f, Color.White);
            demo.DeFreeze();
            demo.DropWeapon();
            if (weapons.Count > 0) SpawnWeapon(Random.Range(0, weapons.Count - 1), demo, Vector3.Zero, true, 1);
        }
    }

    /// <summary>
    /// With a chance of 60 in 100, creates weapon <paramref name="weaponID"/> at <paramref name="position"/> (turned a
    /// quarter about the vertical) and gives it to <paramref name="holder"/>, or, without one, sets it spinning.
    /// </summary>
    public Weapon? SpawnWeapon(int weaponID, CharacterInformation? holder, Vector3 position, bool forcePick, int level)
    {
        if (Random.Range(0f, 100f) < UnarmedChance) return null;
        if (weaponID < 0 || weaponID >= weapons.Count) return null;
        var at = holder != null ? holder.MainPosition : position;
        var go = World.Instantiate(weapons[weaponID], at, VectorMath.Euler(0f, 90f, 0f), (demoGroup ?? visualObject)?.Transform);
        var weapon = go.GetComponent<Weapon>();
        if (weapon == null)
        {
            Log.Error($"Showcase weapon template '{weapons[weaponID].Name}' has no weapon body on its root.");
            Destroy(go);
            return null;
        }

        weapon.SetWeaponLevel(level);
        var fighting = holder?.characterHealth.fighting ?? holder?.GetComponentInChildren<CharacterFighting>();
        if (fighting != null) fighting.PickupWeapon(weapon, forcePick);
        else weapon.body?.AddTorque(new Vector3(1f, 0f, 0f) * 1000000f, Ragline.Engine.Physics.ForceMode.Acceleration);
        (weaponCreated ??= new List<Weapon>()).Add(weapon);
        return weapon;
    }

    /// <summary>Every demo stickman lets go of its weapon and is frozen with its colliders off; the showcase object goes.</summary>
    public void Hide()
    {
        foreach (var demo in demoPlayers)
        {
            if (demo == null || !demo.Exists) continue;
            demo.DropWeapon();
            demo.Freeze(false);
        }

        demoGroup?.SetActive(false);
        visualObject?.SetActive(false);
    }

    /// <summary>Whether the showcase's stickmen may make sounds: not while a covering panel shows.</summary>
    public bool CanPlaySound()
    {
        foreach (var p in topPanel)
        {
            if (p != null && p.IsShown) return false;
        }

        return true;
    }

    /// <summary>Moves a whole stickman so that its main body stands at <paramref name="position"/>, at rest.</summary>
    public static void Place(CharacterInformation stickman, Vector3 position)
    {
        var offset = position - stickman.MainPosition;
        offset.X = 0f;
        foreach (var rb in stickman.rigidbodies)
        {
            rb.Position += offset;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }
}
