using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Match;

// Starting a battle: the map, the player and the first wave; and clearing it all again.
public partial class StickmanLamChoVui
{
    /// <summary>Starts a battle on level <paramref name="mapOrder"/> (1-based). A level with no map template is refused with a message.</summary>
    public void LoadMap(int mapOrder)
    {
        // Checked before anything is cleared, so a bad level number leaves the running battle alone.
        if (mapOrder < 1 || MapOrderToGroup(mapOrder) + DataPlayer.ArenaVariants > mapPrefab.Length)
        {
            Log.Error($"Level {mapOrder} has no map: {mapPrefab.Length} map templates cover levels 1 to {mapPrefab.Length / DataPlayer.ArenaVariants * DataPlayer.LevelsPerArenaGroup}.");
            return;
        }

        IBattleRecorder.Of(World)?.BattleStarting(World, mapOrder);
        DestroyAll();
        // Whatever the 2D engine held before (the menu's showcase, the last battle) leaves no trace in how this
        // battle steps, so a battle plays the same however it was entered, and its replay plays it again.
        PhysicsWorld.For(World).StartAfresh();
        if (currentPlayingMap != null) Destroy(currentPlayingMap.GameObject);
        currentMapOrder = mapOrder;
        _battleOver = false;

        var template = mapPrefab[DataPlayer.TakeArenaTemplateIndex(mapOrder)];
        var mapObject = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        currentPlayingMap = mapObject.GetComponent<Map>();
        if (currentPlayingMap == null)
        {
            Log.Error($"Map template '{template.Name}' has no Map on its root.");
            Destroy(mapObject);
            return;
        }

        mapObject.SetActive(true);
        currentPlayingMap.RandomInviroment();

        // The fallen lie until the wave ends; once still they sleep, costing the solver nothing until touched.
        PhysicsWorld.For(World).AllowSleeping = true;
        currentWave = 0;
        if (mainCamera != null) mainCamera.Transform.Position = new Vector3(CameraDepth, 0f, WaveZ(0));

        WarmUpSpawns();
        InvisibleWall = currentPlayingMap.Edge;
        if (InvisibleWall != null)
        {
            InvisibleWall.CreateInvisibleWall();
            PlaceWallAtCamera();
        }

        aliveEnemy = new List<CharacterInformation>();
        allWaveEnemys = new List<CharacterInformation>();
        isMovedToNextWave = true;

        StopCoroutine(_delaySpawnPlayer);
        _delaySpawnPlayer = StartCoroutine(IeDelaySpawnPlayer());
        SpawnEnemy();

        backgroundController?.SetBackground(currentPlayingMap.backGround);
        ingameMissionController?.AddMission();
        ingameUI?.ShowMission();

        StopCoroutine(corouTimePlay);
        corouTimePlay = StartCoroutine(IeCountCountTimePlay());

        achivementController?.CreateCache();
        dailyMissionController?.CreateCache();
        sliderLevel?.ResetSlider(currentMapOrder);
        totalPickUpCoin = 0f;
        canSpawnWeapon = true;
        VEYBridge.instance(World)?.LogGameEvent("level_play_" + MordifyNumber(currentMapOrder));
    }

    private IEnumerator IeDelaySpawnPlayer()
    {
        yield return new WaitForSecondsRealtime(PlayerSpawnDelay);
        var marker = currentPlayingMap?.playerSpawnPosition;
        if (marker == null)
        {
            Log.Error("The map has no player spawn marker; the player is not spawned.");
            yield break;
        }

        SpawnPlayer(marker.Position);
    }

    /// <summary>Creates the player's stickman at <paramref name="position"/>, equips it and hands it to the controller.</summary>
    public void SpawnPlayer(Vector3 position)
    {
        if (playerPrefab == null)
        {
            Log.Error("The battle has no player template.");
            return;
        }

        var go = Instantiate(playerPrefab, position, Quaternion.Identity);
        player = go.GetComponent<CharacterInformation>();
        if (player == null)
        {
            Log.Error($"Player template '{playerPrefab.Name}' has no CharacterInformation on its root.");
            Destroy(go);
            return;
        }

        go.SetActive(true);
        player.characterHealth.OnStickmanDie += OnStickManDie;

        EquipPlayer(player);

        var pow = player.pow;
        if (pow != null)
        {
            if (ingameUI != null)
            {
                pow.OnPowChangeValue += ingameUI.OnPowChange;
                pow.OnCheckPow += ingameUI.OnCheckPow;
            }

            player.characterHealth.OnStickmanTakeDamage += pow.OnStickmanTakeDamage;
        }

        aiPlayer = go.GetComponentInChildren<AIController>(true);
        meshs = CollectBodyShapes(go);
        foreach (var mesh in meshs) mesh.Enabled = false;
        player.SetColor(new Color(1f, 0f, 0f, 1f));
        player.DeFreeze();
        controller?.SetControl(player, this);
    }

    /// <summary>Starts the current wave's spawning.</summary>
    public void SpawnEnemy()
    {
        spawnCompleted = false;
        aliveEnemy = new List<CharacterInformation>();
        var wave = CurrentWaveOfMap;
        if (wave == null)
        {
            Log.Error($"The map has no wave {currentWave + 1}.");
            return;
        }

        wave.SpawnEnemy(currentMapOrder);
    }

    public void SetTotalEnemy(int value)
    {
        totalWaveEnemy = value;
        deadEnemy = 0;
    }

    /// <summary>Clears everything of a battle: player, map, enemies, camera, play timer and drops.</summary>
    public void DestroyAll()
    {
        canSpawnWeapon = false;
        DestroyPlayer();
        DestroyMap();
        DestroyAllEnemy();
        ResetCamera();
        StopCoroutine(corouTimePlay);
        corouTimePlay = null;
        spawnWeaponController?.DestroyList();
        DropItemController.instance(World)?.DestroyList();
    }

    public void DestroyPlayer()
    {
        StopCoroutine(_delaySpawnPlayer);
        _delaySpawnPlayer = null;
        if (player != null) Retire(player.GameObject);
        player = null;
        aiPlayer = null;
        meshs = [];
    }

    public void DestroyMap()
    {
        if (currentPlayingMap != null) Retire(currentPlayingMap.GameObject);
        currentPlayingMap = null;
        InvisibleWall = null;
        CameraTween?.Finish();
        var home = new Vector3(CameraDepth, 0f, 0f);
        if (mainCamera != null) mainCamera.Transform.Position = home;
        var spring = CameraSpringJoint;
        if (spring != null) spring.ConnectedAnchor = home;
    }

    public void DestroyAllEnemy()
    {
        foreach (var enemy in allWaveEnemys)
        {
            if (enemy != null && enemy.Exists) Retire(enemy.GameObject);
        }

        allWaveEnemys = new List<CharacterInformation>();
    }

    /// <summary>
    /// Takes a battle's object out of play now (its bodies leave the simulation, its updates stop) and destroys it
    /// at the frame's end: a battle started in the same frame never meets what is left of the one before.
    /// </summary>
    private void Retire(GameObject go)
    {
        go.SetActive(false);
        Destroy(go);
    }

    /// <summary>Both cameras orthographic; the camera spring at full strength, anchored at the first arena.</summary>
    public void ResetCamera()
    {
        if (mainCamera != null) mainCamera.Orthographic = true;
        if (groundCamera != null) groundCamera.Orthographic = true;
        var spring = CameraSpringJoint;
        if (spring == null) return;
        spring.Spring = CameraSpring;
        spring.ConnectedAnchor = new Vector3(CameraDepth, 0f, 0f);
    }

    /// <summary>z of wave <paramref name="wave"/>'s arena, 0 when the map has no such wave.</summary>
    private float WaveZ(int wave) =>
        currentPlayingMap != null && wave >= 0 && wave < currentPlayingMap.waves.Length
            ? currentPlayingMap.waves[wave].Transform.Position.Z
            : 0f;

    private void PlaceWallAtCamera()
    {
        if (InvisibleWall == null || mainCamera == null) return;
        var camera = mainCamera.Transform.Position;
        InvisibleWall.Transform.Position = new Vector3(0f, camera.Y, camera.Z);
    }

    private static SpriteRenderer[] CollectBodyShapes(GameObject root)
    {
        var all = root.GetComponentsInChildren<SpriteRenderer>(true);
        var shapes = new List<SpriteRenderer>(all.Length);
        foreach (var r in all)
        {
            if (r.GetComponent<CharacterPart>() != null) shapes.Add(r);
        }

        return shapes.ToArray();
    }
}
