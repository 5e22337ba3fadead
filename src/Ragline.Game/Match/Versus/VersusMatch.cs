using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;

namespace Ragline.Game.Match.Versus;

/// <summary>
/// A local versus match: two players' stickmen in one arena, first to <see cref="WinningScore"/> rounds. A round
/// ends when a stickman falls; its rival scores, unless both fell in the same frame (a draw: nobody scores and the
/// round is fought again). <see cref="ResetDelay"/> later both come back whole at their spawn points. Nothing is paid,
/// counted or saved. Player 1 stands on the player's layer and player 2 on the first free-for-all fighter's, the
/// tutorial's rule for stickmen that strike each other.
/// </summary>
public partial class VersusMatch : Component
{
    public const int Players = 2;

    /// <summary>Rounds to win the match.</summary>
    public const int WinningScore = 3;

    /// <summary>Seconds of game time from a fall to both stickmen standing at their spawns again.</summary>
    public const float ResetDelay = 1f;

    /// <summary>Health of each fighter: an even fight of a few exchanges at <see cref="WeaponLevel"/>.</summary>
    public const float FighterHealth = 300f;

    /// <summary>Both players fight at level 3: every kind with its three skills open, neither stronger.</summary>
    public const int WeaponLevel = 3;

    /// <summary>Body layers of player 1 and player 2.</summary>
    public static readonly int[] Layers = [GameLayers.Player, GameLayers.FreeForAllFighters[0]];

    /// <summary>Player 1 red, player 2 blue: lines, health bars, labels and score.</summary>
    public static readonly Color[] PlayerColors = [Color.FromBytes(232, 44, 44), Color.FromBytes(48, 118, 240)];

    /// <summary>Template of both fighters.</summary>
    public Template? stickmanPrefab;

    /// <summary>The two spawn points, player 1 first; set by the scene.</summary>
    public Vector3[] spawnPoints = new Vector3[Players];

    /// <summary>The controllers the two players' inputs drive, player 1 first.</summary>
    public VersusController?[] controllers = new VersusController?[Players];

    /// <summary>The arena's wall frame: a living stickman past it is out of the round.</summary>
    public CreateEdge? frame;

    public VersusPicks picks = new();

    /// <summary>The stickmen of the round, player 1 first.</summary>
    public readonly CharacterInformation?[] fighters = new CharacterInformation?[Players];

    /// <summary>Rounds won, player 1 first.</summary>
    public readonly int[] score = new int[Players];

    /// <summary>The round being fought, from 1.</summary>
    public int round;

    /// <summary>A round's start: both stickmen stand at their spawn points. The round number comes with it.</summary>
    public event Action<int>? OnRoundStart;

    /// <summary>A round decided: the player who scored (0 or 1), or −1 for a draw.</summary>
    public event Action<int>? OnRoundEnd;

    /// <summary>The match won: the winner (0 or 1).</summary>
    public event Action<int>? OnMatchEnd;

    private bool _deathSeen;
    private bool _roundOver;

    /// <summary>The live versus match of <paramref name="world"/>; a newer one replaces the older.</summary>
    public static VersusMatch? instance(World world) => world.Singletons.Get<VersusMatch>();

    /// <summary>Fighters of the round still standing.</summary>
    public int Living
    {
        get
        {
            var n = 0;
            foreach (var f in fighters)
            {
                if (f != null && f.Exists && f.isAlive) n++;
            }

            return n;
        }
    }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older.GameObject);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>True from the decided round to the next one's start.</summary>
    public bool RoundOver => _roundOver;

    /// <summary>The winner once a player has <see cref="WinningScore"/>, else −1.</summary>
    public int Winner => score[0] >= WinningScore ? 0 : score[1] >= WinningScore ? 1 : -1;

    public bool MatchOver => Winner >= 0;

    /// <summary>Scores back to 0 and the first round.</summary>
    public void StartMatch()
    {
        CancelInvoke();
        Array.Clear(score);
        round = 0;
        NextRound();
    }

    /// <summary>Both stickmen made anew at their spawn points, whole and at full health, under their players' control.</summary>
    public void NextRound()
    {
        round++;
        _roundOver = false;
        _deathSeen = false;
        for (var i = 0; i < Players; i++) Spawn(i);
        for (var i = 0; i < Players; i++) RegisterRival(i);
        OnRoundStart?.Invoke(round);
    }

    protected override void FixedUpdate()
    {
        if (_roundOver || frame == null || !frame.IsBuilt) return;
        foreach (var f in fighters)
        {
            if (f == null || !f.Exists || !f.isAlive) continue;
            if (!frame.IsOutside(f.MainPosition, StickmanLamChoVui.OutsideSlack, StickmanLamChoVui.KillEdgeSlack)) continue;
            Log.Warning($"Versus: '{f.Name}' was outside the arena at {f.MainPosition} and is out of the round.");
            f.characterHealth.Die(null, false);
        }
    }

    // Decided after the frame's steps and routines, so that two falls in one frame are seen together.
    protected override void LateUpdate()
    {
        if (!_deathSeen || _roundOver) return;
        _deathSeen = false;
        Decide();
    }

    private void OnFighterDie(CharacterInformation caller, CharacterInformation? attacker, bool isDieBySkill)
    {
        if (!_roundOver && Array.IndexOf(fighters, caller) >= 0) _deathSeen = true;
    }

    private void Decide()
    {
        var standing = -1;
        var living = 0;
        for (var i = 0; i < Players; i++)
        {
            if (fighters[i] is not { isAlive: true }) continue;
            living++;
            standing = i;
        }

        if (living == Players) return;
        _roundOver = true;
        var scorer = living == 1 ? standing : -1;
        if (scorer >= 0) score[scorer]++;
        OnRoundEnd?.Invoke(scorer);
        if (MatchOver)
        {
            foreach (var c in controllers)
            {
                if (c != null) c.canControl = false;
            }

            OnMatchEnd?.Invoke(Winner);
            return;
        }

        Invoke(NextRound, ResetDelay);
    }

    private void Spawn(int i)
    {
        if (fighters[i] is { } old && old.Exists) Destroy(old.GameObject);
        fighters[i] = null;
        if (stickmanPrefab == null)
        {
            Log.Error("The versus match has no stickman template.");
            return;
        }

        var go = Instantiate(stickmanPrefab, spawnPoints[i], Quaternion.Identity);
        go.Name = $"P{i + 1}";
        var info = go.GetComponent<CharacterInformation>();
        if (info == null)
        {
            Log.Error($"Stickman template '{stickmanPrefab.Name}' has no CharacterInformation on its root.");
            Destroy(go);
            return;
        }

        go.SetActive(true);
        fighters[i] = info;
        Screens.TutorialController.SetCharacterLayer(go, Layers[i]);
        info.layerPlayer = Layers[i];
        info.SetLayerPlayer(Layers[i]);
        info.SetColor(PlayerColors[i]);
        // Weapons take their holder's layer when equipped: after the layers above.
        info.characterWeaponController?.EquipDefaultWeapon(WeaponKindOf(i), WeaponLevel);
        foreach (var brain in go.GetComponentsInChildren<AIController>(true)) brain.Enabled = false;
        info.characterHealth.Respawn(FighterHealth);
        info.characterHealth.SetHealthBar(1f, PlayerColors[i]);
        info.characterHealth.OnStickmanDie += OnFighterDie;
        if (info.pow != null) info.characterHealth.OnStickmanTakeDamage += info.pow.OnStickmanTakeDamage;
        info.DeFreeze();
        var controller = controllers[i];
        if (controller == null) return;
        controller.SetControl(info, null);
        controller.UnClickLeftRight();
        controller.holdAttack = false;
    }

    // The weapons that look for an opponent without a battle ask the stickman's brain whom it knows.
    private void RegisterRival(int i)
    {
        if (fighters[i] is not { } me || fighters[1 - i] is not { } rival) return;
        foreach (var brain in me.GameObject.GetComponentsInChildren<AIController>(true)) brain.RegisterEnemies([rival]);
    }

    private int WeaponKindOf(int i)
    {
        var order = picks.weaponOrders[i];
        return Content.Weapons.WeaponKinds.ForOrder(order) is { IsPlayable: true } ? order : Content.Weapons.WeaponKinds.Sword.Order;
    }
}
