using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Outfits;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Screens;

namespace Ragline.Game.Content.Showcase;

/// <summary>
/// The fights behind the menus, as scene content: a short strip of meadow at the menu camera, the claw fighter
/// and its four opponents as templates (behind the main menu), and three demo stickmen who fight each other
/// (behind the level selection), all under one root object that is off until a fight shows.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>Length of the showcase ground along z, units; the wall frame stands well inside it.</summary>
    public const float GroundLength = 44f;

    /// <summary>Where the fighter, its opponents (two a side) and the demo stickmen start, z from the camera.</summary>
    public const float OpponentSide = 8f;

    public static readonly float[] DemoZ = [10f, 0f, -10f];

    /// <summary>Height over the ground the showcase stickmen's soles are dropped from, and their main body's height over the soles.</summary>
    public const float DropHeight = 1f;

    private const float MainBodyHeight = 2f;

    /// <summary>The claw fighter's reach for starting a move, and its wait after one, as its template gives them.</summary>
    public const float FighterAttackRange = 2.2f;

    public const float FighterDelayAttack = 1.5f;

    private static readonly Color[] DemoColors = [Color.FromBytes(245, 245, 250), Color.FromBytes(40, 40, 48), Color.FromBytes(150, 80, 200)];

    /// <summary>The claw fighter: the player's body, armed with the claw only, its showcase brain off until it has opponents.</summary>
    public static Template Fighter { get; } = new("ShowcaseFighter", w =>
    {
        var root = w.Instantiate(Stickman.Player, Vector3.Zero, Quaternion.Identity);
        root.Name = "ShowcaseFighter";
        OutfitDressing.Dress(root);
        WeaponArming.Arm(root, WeaponKinds.Claw);
        PunchArming.ArmWithFists(root);
        var brain = root.AddComponent<AiPlayerClaw>();
        brain.attackRange = FighterAttackRange;
        brain.delayAttack = FighterDelayAttack;
        brain.Enabled = false;
        return root;
    });

    /// <summary>
    /// Builds the showcase into <paramref name="world"/>, behind <paramref name="menu"/> and <paramref name="levels"/>;
    /// it falls silent while any of <paramref name="covers"/> shows, and <paramref name="camera"/>'s kicker stays still while it is up.
    /// </summary>
    public static VisualEffectController Build(World world, Camera? camera, MainMenuUI menu, SelectLevelUI levels, IReadOnlyList<GameUI> covers)
    {
        ArgumentNullException.ThrowIfNull(covers);
        var root = new GameObject(world, "Showcase");
        var menuVisual = root.AddComponent<MenuVisualEffectController>();
        menuVisual.visualObject = root;
        var shake = camera?.GetComponent<CameraShakeController>();
        if (shake != null) shake.menuVisualEffect = menuVisual;
        menuVisual.topPanel = [.. covers];
        foreach (var k in WeaponKinds.Playable)
        {
            if (k.IsPlayerKind && k.Body != null) menuVisual.weapons.Add(k.Body);
        }

        var mapObject = new GameObject("ShowcaseMap", root.Transform);
        var map = mapObject.AddComponent<Map>();
        Ground(mapObject.Transform);
        var frame = new GameObject("InvisibleWall", mapObject.Transform) { Tag = GameTags.InvisibleWall };
        var edge = frame.AddComponent<CreateEdge>();
        var spawnY = MapLayout.GroundTop + DropHeight;
        // The demo markers place a stickman's main body; the others are where a copy's soles start.
        var demoY = spawnY + MainBodyHeight;
        map.spawnPosition = [.. DemoZ.Select((z, i) => Marker(mapObject.Transform, "DemoSpawn" + i, demoY, z))];
        menuVisual.demoMap = map;

        var group = new GameObject("Demos", root.Transform);
        menuVisual.demoGroup = group;
        var demos = new CharacterInformation[map.spawnPosition.Length];
        for (var i = 0; i < demos.Length; i++)
        {
            var demo = world.Instantiate(BattleStickmen.Enemy, map.spawnPosition[i].Position - new Vector3(0f, MainBodyHeight, 0f), Quaternion.Identity, group.Transform);
            demos[i] = demo.GetComponent<CharacterInformation>()!;
        }

        menuVisual.demoPlayers = demos;
        menuVisual.playerColors = DemoColors;
        group.SetActive(false);

        var director = new GameObject(world, "VisualEffect");
        var vfx = director.AddComponent<VisualEffectController>();
        vfx.menuVisual = menuVisual;
        vfx.map = mapObject;
        vfx.InvisibleWall = edge;
        vfx.playerPrefab = Fighter;
        vfx.enemy1Prefab = vfx.enemy2Prefab = vfx.enemy3Prefab = vfx.enemy4Prefab = EnemyTemplates.For(1);
        vfx.spawnPlayer = Marker(mapObject.Transform, "spawnPlayer", spawnY, 0f);
        vfx.spawnLeft = Marker(mapObject.Transform, "spawnLeft", spawnY, OpponentSide);
        vfx.spawnRight = Marker(mapObject.Transform, "spawnRight", spawnY, -OpponentSide - 2f);
        vfx.mainMenuUI = menu;
        vfx.selectLevelUI = levels;
        root.SetActive(false);
        return vfx;
    }

    private static Transform Marker(Transform parent, string name, float y, float z)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, y, z);
        return go.Transform;
    }

    /// <summary>A strip of meadow ground, like a battle map's, under the menu camera.</summary>
    private static void Ground(Transform map)
    {
        var p = MapPalette.For(MapStyle.Meadow, 0);
        var ground = new GameObject("Ground", map) { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.LocalPosition = new Vector3(0f, MapLayout.GroundTop - MapLayout.GroundDepth / 2f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, MapLayout.GroundDepth, GroundLength);
        var body = ground.AddComponent<SpriteRenderer>();
        body.Shape = SpriteShape.RoundedBox;
        body.CornerRadius = 0.2f;
        body.Size = new Vector2(GroundLength, MapLayout.GroundDepth);
        body.Color = p.GroundBody;
        body.SortingOrder = SceneryOrder.Ground;
        var look = Shapes.Node(map, "GroundLook", 0f, MapLayout.GroundTop).Transform;
        Shapes.Box(look, 0f, -0.22f, GroundLength, 0.44f, p.GroundTop, SceneryOrder.GroundTop);
    }
}
