using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// Runs the tutorial: the player against three computer stickmen who also fight each other, each stickman on a
/// layer of its own. Instruction pages come first (the second one with hints naming the keys and a continue
/// button that unlocks after five seconds); the fight ends once, a second after the player falls or all three
/// others are down, pays its reward once and offers the way on to the game.
/// </summary>
public partial class TutorialController : Component
{
    public const string SceneName = GameLoader.TutorialScene;

    /// <summary>Coins (the second balance, "UserCoin") the tutorial pays when its fight ends.</summary>
    public const int Reward = 500;

    /// <summary>Seconds between the deciding death and the end of the fight.</summary>
    public const float EndDelay = 1f;

    /// <summary>Health the player and each computer stickman start with.</summary>
    public const float PlayerHealth = 500f;

    public const float FighterHealth = 200f;

    /// <summary>Seconds of the continue button's countdown, and between two hints popping up.</summary>
    public const int ContinueCountdown = 5;

    public const float HintGap = 0.4f;

    /// <summary>Seconds between two choices of every fighter's target.</summary>
    public const float RetargetSeconds = 1f;

    public static readonly Color PlayerBarColor = Color.FromBytes(34, 214, 31);
    public static readonly Color FighterBarColor = Color.FromBytes(218, 55, 53);

    public Widget? panelStart;
    public Widget? panelFirst;
    public Widget? panelSecond;
    public Widget? panelPost;

    /// <summary>Slides the instruction dialog in.</summary>
    public Vector2Tween? dialogPanel;

    /// <summary>Pops the end dialog up.</summary>
    public Vector2Tween? dialogEndScore;

    public TestController? playerController;

    /// <summary>The continue button of the second page and its label.</summary>
    public Button? toBattleButton;

    public Label? lbToBattle;

    public TutorialHint[] HintToShow = [];

    /// <summary>The four stickmen; 0 is the player.</summary>
    public CharacterInformation[] players = new CharacterInformation[4];

    public CharacterInformation? player;

    /// <summary>Template of all four stickmen.</summary>
    public Template? playerPrefab;

    public Map? tutorialMap;

    public Color[] playerColors = [Color.FromBytes(255, 0, 0), Color.FromBytes(40, 90, 220), Color.FromBytes(250, 170, 30), Color.FromBytes(150, 60, 200)];

    public ShowDamage? damageDisplay;

    /// <summary>The battle screen whose gauge and skill buttons the player's power drives.</summary>
    public IngameUI? ingameUI;

    private bool _spawned;
    private bool _ended;
    private bool _fighting;
    private float _sinceRetarget;
    private Routine? _hints;
    private Routine? _countdown;
    private readonly AIController?[] _brains = new AIController?[4];

    /// <summary>Whether the fight has ended (and paid).</summary>
    public bool Ended => _ended;

    /// <summary>The number of the four stickmen alive.</summary>
    public int AlivePlayers
    {
        get
        {
            var n = 0;
            foreach (var p in players)
            {
                if (p != null && p.Exists && p.isAlive) n++;
            }

            return n;
        }
    }

    protected override void Start() => StartTutorial();

    protected override void OnDestroy()
    {
        panelStart?.Parent?.Remove(panelStart);
        panelPost?.Parent?.Remove(panelPost);
    }

    /// <summary>Marks the tutorial as started for good, spawns the stickmen and opens the first page.</summary>
    public void StartTutorial()
    {
        PersistenData.TutorialCompleted = true;
        SpawnStickmans();
        panelStart?.SetActive(true);
        ShowDialog();
        panelPost?.SetActive(false);
        panelFirst?.SetActive(true);
        panelSecond?.SetActive(false);
        playerController?.screen?.SetActive(false);
        foreach (var hint in HintToShow) hint.SetActive(false);
    }

    /// <summary>Slides the dialog in from its start.</summary>
    public void ShowDialog()
    {
        if (dialogPanel == null) return;
        dialogPanel.Rewind();
        dialogPanel.PlayForward();
    }

    /// <summary>The second page: the controls shown with their hints, and the continue button counting down.</summary>
    public void ShowSecondPanel()
    {
        playerController?.screen?.SetActive(true);
        ShowDialog();
        panelFirst?.SetActive(false);
        panelSecond?.SetActive(true);
        foreach (var hint in HintToShow) hint.SetActive(true);
        StopCoroutine(_hints);
        StopCoroutine(_countdown);
        _hints = StartCoroutine(IeShowHints());
        _countdown = StartCoroutine(IeContinueCountdown());
    }

    private IEnumerator IeShowHints()
    {
        foreach (var hint in HintToShow) hint.tween.Seek(0f);
        foreach (var hint in HintToShow)
        {
            hint.tween.PlayForward();
            yield return new WaitForSeconds(HintGap);
        }
    }

    private IEnumerator IeContinueCountdown()
    {
        SetContinue(false, ContinueLabel(ContinueCountdown));
        for (var left = ContinueCountdown - 1; left >= 1; left--)
        {
            yield return new WaitForSeconds(1f);
            SetContinue(false, ContinueLabel(left));
        }

        yield return new WaitForSeconds(1f);
        SetContinue(true, "To Battle");
    }

    public static string ContinueLabel(int seconds) => $"Continue... {seconds}";

    /// <summary>The fight: pages and hints away, the controls live, everybody moving.</summary>
    public void ToBattle()
    {
        foreach (var hint in HintToShow) hint.SetActive(false);
        panelFirst?.SetActive(false);
        panelSecond?.SetActive(false);
        if (dialogPanel != null) dialogPanel.Seek(0f);
        playerController?.screen?.SetActive(true);
        playerController?.ShowController();
        foreach (var p in players)
        {
            if (p == null || !p.Exists) continue;
            p.DeFreeze();
        }

        _fighting = true;
        Retarget();
    }

    /// <summary>The end of the fight, once: the end dialog, and the reward paid into the second coin balance.</summary>
    public void EndBattle()
    {
        if (_ended) return;
        _ended = true;
        _fighting = false;
        panelStart?.SetActive(false);
        panelPost?.SetActive(true);
        PersistenData.Coin += Reward;
        if (dialogEndScore != null)
        {
            dialogEndScore.Rewind();
            dialogEndScore.PlayForward();
        }

        if (playerController != null) playerController.HideController(false);
    }

    /// <summary>Back to the loader, which opens the game now that the tutorial is marked.</summary>
    public void CompleteTutorial() => World.Scenes.LoadAsync(GameLoader.SceneName);

    /// <summary>The four stickmen, made once: coloured, each on its own layer, the player under control, all still.</summary>
    public void SpawnStickmans()
    {
        if (_spawned || playerPrefab == null) return;
        _spawned = true;
        for (var i = 0; i < players.Length; i++)
        {
            // Made where it stands: a weapon equipped before a move would hang from where the hand was.
            var at = tutorialMap != null && i < tutorialMap.spawnPosition.Length ? OnGround(tutorialMap.spawnPosition[i].Position) : Vector3.Zero;
            var go = Instantiate(playerPrefab, at, Quaternion.Identity);
            var info = go.GetComponent<CharacterInformation>();
            if (info == null)
            {
                Log.Error($"Tutorial stickman template '{playerPrefab.Name}' has no CharacterInformation on its root.");
                Destroy(go);
                continue;
            }

            players[i] = info;
            info.characterHealth.OnStickmanDie += OnStickmanDie;
            info.SetColor(playerColors[i % playerColors.Length]);
            var layer = i == 0 ? GameLayers.Player : GameLayers.FreeForAllFighters[i - 1];
            SetCharacterLayer(go, layer);
            info.layerPlayer = layer;
            info.SetLayerPlayer(layer);
        }

        player = players[0];
        if (player != null)
        {
            player.characterWeaponController?.EquipDefaultWeapon(WeaponOrderForPlayer, WeaponLevelForPlayer);
            if (playerController != null)
            {
                playerController.SetControl(player, null);
                playerController.HideController(false);
            }

            if (ingameUI != null) ingameUI.followedPlayer = player;
            if (player.pow != null)
            {
                if (ingameUI != null)
                {
                    player.pow.OnPowChangeValue += ingameUI.OnPowChange;
                    player.pow.OnCheckPow += ingameUI.OnCheckPow;
                }

                player.characterHealth.OnStickmanTakeDamage += player.pow.OnStickmanTakeDamage;
            }
        }

        var everyone = players.Where(p => p != null).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (p == null) continue;
            p.characterHealth.SetHealthBar(i == 0 ? 1f : 0.75f, i == 0 ? PlayerBarColor : FighterBarColor);
            // The walker every stickman of this template carries stays off; the brawler fights, except on the player.
            foreach (var brain in p.GameObject.GetComponentsInChildren<AIController>(true))
            {
                var fights = i != 0 && brain.GetType() != typeof(AIController);
                brain.Enabled = fights;
                brain.RegisterEnemies(everyone);
                if (fights) _brains[i] = brain;
            }

            p.characterHealth.Respawn(i == 0 ? PlayerHealth : FighterHealth);
            // Nobody moves while the pages are read.
            p.Freeze(true);
        }
    }

    /// <summary>A spawn marker brought down to the player's ground line: the fighters' markers stand above it, for a drop in.</summary>
    private Vector3 OnGround(Vector3 marker)
    {
        var ground = tutorialMap?.playerSpawnPosition;
        return ground != null ? marker with { Y = ground.Position.Y } : marker;
    }

    /// <summary>The weapon the player learns with: the sword, at the level that opens all three skills.</summary>
    public const int WeaponOrderForPlayer = 1;

    public const int WeaponLevelForPlayer = 3;

    /// <summary>
    /// A copy of the first weapon template of weapon order <paramref name="weaponID"/> at
    /// <paramref name="position"/>: picked up by <paramref name="holder"/> when given, else left spinning loose.
    /// </summary>
    public Weapon? SpawnWeapon(int weaponID, CharacterInformation? holder, Vector3 position, bool forcePick, int level)
    {
        var template = Content.Weapons.WeaponKinds.ForOrder(weaponID)?.Body;
        if (template == null) return null;
        var go = Instantiate(template, position, VectorMath.Euler(0f, 90f, 0f));
        var weapon = go.GetComponent<Weapon>();
        if (weapon == null) return null;
        var fighting = holder?.GetComponentInChildren<CharacterFighting>(true);
        if (fighting != null) fighting.PickupWeapon(weapon, forcePick);
        else weapon.body?.AddTorque(new Vector3(1f, 0f, 0f) * 1000000f, ForceMode.Acceleration);
        return weapon;
    }

    /// <summary>Puts <paramref name="targetObject"/> and everything under it on <paramref name="layer"/>.</summary>
    public static void SetCharacterLayer(GameObject targetObject, int layer)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        targetObject.Layer = layer;
        var t = targetObject.Transform;
        for (var i = 0; i < t.ChildCount; i++) SetCharacterLayer(t.GetChild(i).GameObject, layer);
    }

    /// <summary>A death decides the fight when it is the player's or leaves at most one standing; the end follows a second later.</summary>
    public void OnStickmanDie(CharacterInformation caller, CharacterInformation? attacker, bool isDieByAttack)
    {
        if (player == null || !player.isAlive || AlivePlayers <= 1) Invoke(EndBattle, EndDelay);
    }

    protected override void Update()
    {
        if (!_fighting) return;
        _sinceRetarget += Time.DeltaTime;
        if (_sinceRetarget >= RetargetSeconds) Retarget();
    }

    /// <summary>Every computer stickman goes for the nearest other one still standing.</summary>
    private void Retarget()
    {
        _sinceRetarget = 0f;
        for (var i = 1; i < players.Length; i++)
        {
            var me = players[i];
            if (me == null || !me.Exists || !me.isAlive) continue;
            CharacterInformation? best = null;
            var bestDistance = float.MaxValue;
            foreach (var other in players)
            {
                if (other == null || other == me || !other.Exists || !other.isAlive) continue;
                var d = Vector3.DistanceSquared(other.MainPosition, me.MainPosition);
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = other;
            }

            if (_brains[i] is { } brain) brain.targetEnemy = best;
        }
    }
}
