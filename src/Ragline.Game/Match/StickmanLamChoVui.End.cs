using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Match;

// The player's fall and revival, and the end of the battle.
public partial class StickmanLamChoVui
{
    /// <summary>Where the end-of-battle camera goes, relative to the player's main body (x is absolute).</summary>
    private const float EndCameraDepth = -8f;

    private const float EndCameraBehind = 2.34f;
    private const float EndCameraSeconds = 2f;

    /// <summary>The player has fallen: control off, its actions stopped, the revival offer opens.</summary>
    public void CallRevival()
    {
        if (controller != null) controller.canControl = false;
        StopPlayerActions();
        ingameUI?.OnRevival();
    }

    /// <summary>The player comes back at full health after 0.7 s and takes control again.</summary>
    public void Revival()
    {
        if (player == null) return;
        player.Revival(0.7f);
        player.DeFreeze();
        controller?.SetControl(player, this);
    }

    /// <summary>True from the end of a battle until the next level load.</summary>
    public bool IsBattleOver => _battleOver;

    public void EndGame(bool isWin)
    {
        _battleOver = true;
        if (controller != null) controller.canControl = false;
        if (!isWin) player?.Freeze(false);
        StopPlayerActions();
        var spring = CameraSpringJoint;
        if (spring != null) spring.Spring = 0f;

        if (isWin)
        {
            dailyMissionController?.AddMissionProgress(MissionType.Complete, 1f);
            ingameMissionController?.AddMissionProgress(InGameMissionType.Victory, 1f);
            if (realTimePlay <= QuickCompletionSeconds) dailyMissionController?.AddMissionProgress(MissionType.CompleteTime, 1f);
            // Only winning the furthest level unlocks the next one.
            if (currentMapOrder == DataPlayer.CurrentPlayingMap) DataPlayer.CurrentPlayingMap = currentMapOrder + 1;
        }

        StopCoroutine(corouEndGame);
        corouEndGame = StartCoroutine(IeEndGame(isWin));

        var sound = SoundContronller.instane(World);
        if (isWin) sound?.PlayWin();
        else sound?.PlayLose();
        VEYBridge.instance(World)?.LogGameEvent((isWin ? "level_win_" : "level_lose_") + MordifyNumber(currentMapOrder));

        achivementController?.CacheToMemory();
        dailyMissionController?.CacheToMemory();
    }

    /// <summary>A second after the end the camera closes in on the player; two seconds later the end screen opens.</summary>
    public IEnumerator IeEndGame(bool isWin)
    {
        yield return OneSecond;
        if (mainCamera != null) mainCamera.Orthographic = false;
        if (groundCamera != null) groundCamera.Orthographic = false;
        if (mainCamera != null)
        {
            var body = player != null ? player.MainPosition : mainCamera.Transform.Position;
            var close = new Vector3(EndCameraDepth, body.Y, body.Z - EndCameraBehind);
            CameraTween?.Play(mainCamera.Transform.LocalPosition, close, EndCameraSeconds);
        }

        yield return new WaitForSeconds(EndCameraSeconds);
        ingameUI?.Hide();
        ingameUI?.EndGame(isWin);
    }

    private void StopPlayerActions()
    {
        if (player == null) return;
        player.GetComponentInChildren<CharacterStep>(true)?.StopRunAnimation();
        player.EnableCharWeapon?.StopAllAttack();
    }
}
