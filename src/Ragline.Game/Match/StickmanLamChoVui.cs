using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Daily;

namespace Ragline.Game.Match;

/// <summary>
/// The battle manager: loads a level's map, spawns and wires the player, starts each wave's spawning,
/// counts living and dead enemies, walks the player and the camera from arena to arena, offers revival,
/// ends the battle and relays battle happenings to the missions and achievements. One lives in the game
/// scene for the life of the app; everything reaches it through <see cref="instance"/>.
/// </summary>
public partial class StickmanLamChoVui : Component
{
    /// <summary>Depth of the battle camera: it stands at x = −22 looking along +x.</summary>
    public const float CameraDepth = -22f;

    /// <summary>Strength of the spring that holds the battle camera on its arena.</summary>
    public const float CameraSpring = 600f;

    /// <summary>Seconds of the camera's move from one arena to the next.</summary>
    public const float CameraTweenSeconds = 6.5f;

    /// <summary>Real seconds between the map appearing and the player appearing.</summary>
    public const float PlayerSpawnDelay = 1.3f;

    /// <summary>Horizontal distance to the next arena's start marker under which the walk has arrived.</summary>
    public const float ArrivedDistance = 0.2f;

    /// <summary>How close (units along z) the camera must be to the next arena before its wave starts.</summary>
    public const float CameraArrivedDistance = 1f;

    /// <summary>Victories within this many seconds of play count for the quick-completion mission.</summary>
    public const int QuickCompletionSeconds = 120;

    /// <summary>The live battle manager of <paramref name="world"/>; a newer one replaces the older.</summary>
    public static StickmanLamChoVui? instance(World world) => world.Singletons.Get<StickmanLamChoVui>();

    public IngameUI? ingameUI;
    public Inventory? dataInventory;
    public TestController? controller;

    /// <summary>Map templates, three per group of nine levels, in group order.</summary>
    public Template[] mapPrefab = [];

    public Map? currentPlayingMap;
    public Template? playerPrefab;
    public CharacterInformation? player;
    public AIController? aiPlayer;

    /// <summary>Solid body shapes of the player's parts; all hidden at spawn (the stickman is drawn by its lines).</summary>
    public SpriteRenderer[] meshs = [];

    public List<CharacterInformation> aliveEnemy = new();
    public List<CharacterInformation> allWaveEnemys = new();

    public Camera? mainCamera;
    public Camera? groundCamera;

    /// <summary>The map's wall frame.</summary>
    public CreateEdge? InvisibleWall;

    public int currentWave;
    public bool spawnCompleted;
    public bool isMovedToNextWave;
    public bool isTweenCamera;

    /// <summary>Level number of the running battle, 1-based.</summary>
    public int currentMapOrder;

    public Routine? corouOnWayCompleted;
    public IngameMissionController? ingameMissionController;
    public DailyMissionController? dailyMissionController;
    public AchivementController? achivementController;

    /// <summary>Whole seconds of scaled play time in this battle.</summary>
    public int realTimePlay;

    /// <summary>Spawning allowed; nothing in the battle flow clears it.</summary>
    public bool canSpawn = true;

    public BackgroundController? backgroundController;
    public SliderLevel? sliderLevel;
    public DailyRewardUI? dailyRewardUI;
    public SpawnWeaponController? spawnWeaponController;
    public SwapWeaponUI? swapWeaponUI;

    /// <summary>Enemies the current wave will spawn.</summary>
    public int totalWaveEnemy;

    /// <summary>Enemies of the current wave killed so far; revivals count back.</summary>
    public int deadEnemy;

    /// <summary>Coins picked up in this battle.</summary>
    public float totalPickUpCoin;

    public Routine? corouEndGame;
    public Routine? corouTimeOnline;
    public Routine? corouTimePlay;
    public Vector3 currentPlayerPos;
    public Vector3 oldPlayerPos;
    public Vector3 diffPlayerPos;
    public bool canSpawnWeapon;

    private Routine? _delaySpawnPlayer;

    /// <summary>The camera's spring and position tween, found on the main camera.</summary>
    private SpringJoint? CameraSpringJoint => mainCamera?.GetComponent<SpringJoint>();

    private CameraPositionTween? CameraTween => mainCamera?.GetComponent<CameraPositionTween>();

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older.GameObject);
        // The 60 frames per second the battle is paced for are the host's own frame rate.
        isMovedToNextWave = true;
        aliveEnemy = new List<CharacterInformation>();
        allWaveEnemys = new List<CharacterInformation>();
        DataPlayer.EnsureStarterWeapon();
    }

    protected override void OnEnable()
    {
        // The online timer runs for the life of the manager; a routine cannot start before the component is live.
        StopCoroutine(corouTimeOnline);
        corouTimeOnline = StartCoroutine(IeCountCountTimeOnline());
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void FixedUpdate()
    {
        if (!isMovedToNextWave) MoveToNextWave();
        KeepInArena();
    }

    /// <summary>Index of the first map template of the level group of <paramref name="mapOrder"/>.</summary>
    public static int MapOrderToGroup(int mapOrder) => (mapOrder - 1) / DataPlayer.LevelsPerArenaGroup * DataPlayer.ArenaVariants;

    /// <summary>The wave the battle is on, none before a map is loaded.</summary>
    public Wave? CurrentWaveOfMap =>
        currentPlayingMap != null && currentWave >= 0 && currentWave < currentPlayingMap.waves.Length
            ? currentPlayingMap.waves[currentWave]
            : null;
}
