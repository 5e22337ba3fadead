using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Screens;

/// <summary>
/// Stages the fights behind the menus on the showcase map: behind the main menu the claw fighter against four
/// coloured brawlers, all with a million health, so nobody falls; behind the level selection the demo fights of
/// <see cref="MenuVisualEffectController"/>. Neither shows while a battle is loaded; both go as one starts.
/// </summary>
public class VisualEffectController : Component
{
    /// <summary>Health of every showcase stickman: more than the fight can take in any sitting.</summary>
    public const float ShowcaseHealth = 1000000f;

    /// <summary>Seconds after creation when the showcase first shows.</summary>
    public const float FirstShowDelay = 0.1f;

    /// <summary>The showcase fighter's colour, and its opponents' in order.</summary>
    public static readonly Color PlayerColor = Color.FromBytes(255, 0, 0);

    public static readonly Color[] EnemyColors =
    [
        Color.FromBytes(76, 255, 223), Color.FromBytes(189, 76, 0), Color.FromBytes(255, 208, 44), Color.FromBytes(83, 108, 255),
    ];

    public CreateEdge? InvisibleWall;
    public Template? playerPrefab;
    public Template? enemy1Prefab;
    public Template? enemy2Prefab;
    public Template? enemy3Prefab;
    public Template? enemy4Prefab;
    public CharacterInformation? player;
    public CharacterInformation? enemy1;
    public CharacterInformation? enemy2;
    public CharacterInformation? enemy3;
    public CharacterInformation? enemy4;
    public Transform? spawnPlayer;
    public Transform? spawnLeft;
    public Transform? spawnRight;
    public List<CharacterInformation> enemys = new();

    /// <summary>The showcase map object.</summary>
    public GameObject? map;

    /// <summary>The demo fights, the showcase's root object and its sound gate.</summary>
    public MenuVisualEffectController? menuVisual;

    /// <summary>The screens behind which the showcase shows.</summary>
    public MainMenuUI? mainMenuUI;
    public SelectLevelUI? selectLevelUI;

    /// <summary>
    /// Solver substeps and iterations while the showcase is up (the battle's are restored when it goes): nobody
    /// can fall or be hurt there, so a looser solve is enough, and it keeps a menu frame far cheaper than a battle's.
    /// </summary>
    public const int ShowcaseSubsteps = 1;

    public static readonly (int Solver, int Relaxation) ShowcaseIterations = (8, 4);

    private Action? _showSoon;
    private (int Substeps, (int Solver, int Relaxation) Iterations)? _battleSolve;

    public static VisualEffectController? instance(World world) => world.Singletons.Get<VisualEffectController>();

    /// <summary>Whether the showcase is up.</summary>
    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
        _showSoon ??= () =>
        {
            if (MenusWant) Show();
        };
        Invoke(_showSoon, FirstShowDelay);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    private bool MenuShown => mainMenuUI != null && mainMenuUI.IsShown;

    private bool LevelsShown => selectLevelUI != null && selectLevelUI.IsShown;

    /// <summary>The claw fight stands behind the main menu, the demo fights behind the level selection; neither with a battle loaded.</summary>
    private bool MenusWant => !BattleLoaded && MenuShown;

    private bool DemosWanted => !BattleLoaded && !MenuShown && LevelsShown;

    private bool BattleLoaded => StickmanLamChoVui.instance(World)?.currentPlayingMap != null;

    /// <summary>Whether the demo fights are up (behind the level selection).</summary>
    public bool DemosShown { get; private set; }

    /// <summary>Follows the menus: the fight that belongs behind the one on show, nothing with a battle (however it was started).</summary>
    protected override void Update()
    {
        var claw = MenusWant;
        var demos = DemosWanted;
        if (!claw && IsShown) Hide();
        if (!demos && DemosShown) HideDemos();
        if (claw && !IsShown) Show();
        if (demos && !DemosShown) ShowDemos();
    }

    /// <summary>The map, the fighter and any missing opponent; never a second of either. Nothing while a battle is loaded.</summary>
    public void Show()
    {
        if (BattleLoaded) return;
        if (DemosShown) HideDemos();
        IsShown = true;
        menuVisual?.visualObject?.SetActive(true);
        LoadMap();
        SpawnPlayer();
        SpawnEnemy();
        LoosenSolve();
    }

    /// <summary>The fighter and its opponents are removed; with the demo fights down too, the map goes.</summary>
    public void Hide()
    {
        IsShown = false;
        if (player != null && player.Exists) Destroy(player.GameObject);
        player = null;
        foreach (var e in enemys)
        {
            if (e != null && e.Exists) Destroy(e.GameObject);
        }

        enemys = new List<CharacterInformation>();
        enemy1 = enemy2 = enemy3 = enemy4 = null;
        AfterHide();
    }

    /// <summary>The demo fights on the showcase map, in place of the claw fight.</summary>
    public void ShowDemos()
    {
        if (BattleLoaded || menuVisual == null) return;
        if (IsShown) Hide();
        DemosShown = true;
        menuVisual.visualObject?.SetActive(true);
        LoadMap();
        menuVisual.ShowVisualMenu(true);
        LoosenSolve();
    }

    public void HideDemos()
    {
        DemosShown = false;
        menuVisual?.Hide();
        AfterHide();
    }

    /// <summary>Both fights down at once, as a battle starts.</summary>
    public void HideAll()
    {
        if (IsShown) Hide();
        if (DemosShown) HideDemos();
        AfterHide();
    }

    private void AfterHide()
    {
        if (IsShown || DemosShown) return;
        RestoreSolve();
        map?.SetActive(false);
        menuVisual?.visualObject?.SetActive(false);
    }

    private void LoosenSolve()
    {
        var physics = PhysicsWorld.For(World);
        _battleSolve ??= (physics.SubstepCount, physics.SolverIterations);
        physics.SubstepCount = ShowcaseSubsteps;
        physics.SolverIterations = ShowcaseIterations;
    }

    private void RestoreSolve()
    {
        if (_battleSolve is not { } solve) return;
        var physics = PhysicsWorld.For(World);
        physics.SubstepCount = solve.Substeps;
        physics.SolverIterations = solve.Iterations;
        _battleSolve = null;
    }

    /// <summary>The showcase map on, its wall frame rebuilt around the camera.</summary>
    public void LoadMap()
    {
        map?.SetActive(true);
        if (InvisibleWall == null) return;
        InvisibleWall.CreateInvisibleWall();
        var camera = StickmanLamChoVui.instance(World)?.mainCamera;
        if (camera != null)
        {
            var c = camera.Transform.Position;
            InvisibleWall.Transform.Position = new System.Numerics.Vector3(0f, c.Y, c.Z);
        }
    }

    /// <summary>The claw fighter, once: level-3 claws, the first hat and coat at level 3 to look at, red, a million health, no health bar.</summary>
    public void SpawnPlayer()
    {
        if (player != null && player.Exists) return;
        if (playerPrefab == null || spawnPlayer == null) return;
        var go = World.Instantiate(playerPrefab, spawnPlayer.Position, System.Numerics.Quaternion.Identity, Parent);
        go.SetActive(true);
        player = go.GetComponent<CharacterInformation>();
        if (player == null) return;
        player.characterWeaponController?.EquipDefaultWeapon(6, 3);
        // Shown only: the showcase fighter takes none of the straw hat's or the vest's bonuses.
        var outfit = player.GetComponent<CharacterOutfit>();
        outfit?.DisplayHat(1, 3);
        outfit?.DisplayCoat(1, 3);
        player.SetColor(PlayerColor);
        Prepare(player);
    }

    /// <summary>Each missing opponent, two on the left and two on the right, each after the fighter; the fighter then picks among them.</summary>
    public void SpawnEnemy()
    {
        enemys = new List<CharacterInformation>();
        enemy1 = Spawned(enemy1, enemy1Prefab, spawnLeft, 0);
        enemy2 = Spawned(enemy2, enemy2Prefab, spawnLeft, 1);
        enemy3 = Spawned(enemy3, enemy3Prefab, spawnRight, 2);
        enemy4 = Spawned(enemy4, enemy4Prefab, spawnRight, 3);
        foreach (var e in new[] { enemy1, enemy2, enemy3, enemy4 })
        {
            if (e != null) enemys.Add(e);
        }

        // The opponents are one side: they pass through each other instead of piling up against the fighter.
        for (var i = 0; i < enemys.Count; i++)
        {
            for (var j = i + 1; j < enemys.Count; j++) enemys[i].IgnoreCollisionPlayer(enemys[j].cols);
        }

        var brain = player?.GetComponent<AiPlayerClaw>();
        if (brain == null) return;
        brain.Enabled = true;
        brain.targetEnemy = enemy1;
        brain.SetListEnemy(enemys);
    }

    private CharacterInformation? Spawned(CharacterInformation? current, Template? prefab, Transform? at, int index)
    {
        if (current != null && current.Exists) return current;
        if (prefab == null || at == null) return null;
        // Side by side, not on top of each other.
        var offset = new System.Numerics.Vector3(0f, 0f, (index % 2) * 2f);
        var go = World.Instantiate(prefab, at.Position + offset, System.Numerics.Quaternion.Identity, Parent);
        go.SetActive(true);
        var e = go.GetComponent<CharacterInformation>();
        if (e == null) return null;
        e.SetColor(EnemyColors[index]);
        e.SetLayerPlayer(Content.GameLayers.Enemy);
        var brain = go.GetComponent<AIController>();
        if (brain != null) brain.targetEnemy = player;
        Prepare(e);
        return e;
    }

    /// <summary>What every showcase stickman gets: no health bar, a million health, the demo mark and the sound gate.</summary>
    private void Prepare(CharacterInformation stickman)
    {
        var health = stickman.characterHealth;
        health.SetHealthBar(0f, Color.White);
        health.baseMaxHealth = health.maxHealth = health.currentHealth = ShowcaseHealth;
        stickman.isDemo = true;
        stickman.menuVisual = menuVisual;
    }

    private Transform? Parent => menuVisual?.visualObject?.Transform ?? Transform;
}
