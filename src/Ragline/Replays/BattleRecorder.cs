using System.Globalization;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Storage;
using Ragline.Game.Match;
using Ragline.Game.Services;

namespace Ragline.Host.Replays;

/// <summary>
/// Records every battle the player plays, in memory, from its first frame: the world it started in, the saved values
/// it read and each frame's time step and input (each frame written into one buffer that is kept from battle to
/// battle, so recording allocates nothing once the buffer has grown). The end screen saves it to the replays folder.
/// </summary>
public sealed class BattleRecorder : IBattleRecorder
{
    private readonly ReplayFile _frames = new();
    private readonly ReadRecordingSettingsStore _reads;
    private readonly string? _folder;
    private readonly int _seed;
    private readonly int _weapon;
    private readonly bool _developer;
    private World? _world;
    private BattleStart _start;
    private int _level;
    private bool _recording;
    private bool _startedBetweenFrames;

    /// <param name="reads">the store every saved value of the run goes through</param>
    /// <param name="folder">where the end screen's replays go; null when there is no data folder</param>
    public BattleRecorder(ReadRecordingSettingsStore reads, string? folder, int seed, int weapon, bool developer)
    {
        _developer = developer;
        _reads = reads;
        _folder = folder;
        _seed = seed;
        _weapon = weapon;
    }

    /// <summary>The folder in the data folder that saved replays go to.</summary>
    public const string FolderName = "replays";

    /// <summary>Frames recorded of the current battle.</summary>
    public int FrameCount => _frames.FrameCount;

    public bool CanSave => _recording && _startedBetweenFrames && _frames.FrameCount > 0;

    public void BattleStarting(World world, int level)
    {
        _world = world;
        _level = level;
        _recording = true;
        _frames.RestartRecording();
        // A battle started part way through a frame (a developer key) shares that frame with what came before it,
        // which no replay can set up again.
        _startedBetweenFrames = !world.InFrame;
        if (!_startedBetweenFrames) return;
        _start = BattleStart.Of(world);
        _reads.StartOver();
    }

    /// <summary>Adds a frame the host has just run.</summary>
    public void Record(float delta, InputFrame input)
    {
        if (!_recording || _world == null) return;
        // Home or the level map took the battle away: nothing more can be saved, so the menus are not kept.
        if (StickmanLamChoVui.instance(_world)?.currentPlayingMap == null)
        {
            _recording = false;
            _frames.RestartRecording();
            return;
        }

        _frames.Record(delta, input);
    }

    public string Save()
    {
        if (_folder == null) throw new IOException("there is no data folder to keep replays in");
        var folder = Path.Combine(_folder, FolderName);
        Directory.CreateDirectory(folder);
        var stamp = DateTime.Now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"replay-level{_level}-{stamp}.replay");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"replay-level{_level}-{stamp}-{n}.replay");
        SaveTo(path);
        return path;
    }

    /// <summary>Writes the battle so far to <paramref name="path"/> and prints the check line its replay must end with.</summary>
    public void SaveTo(string path)
    {
        if (!CanSave || _world == null) throw new InvalidOperationException("No battle that a replay can start from has been recorded.");
        var replay = new ReplayFile { Seed = _seed, Level = _level, Weapon = _weapon, Developer = _developer, Start = _start, Settings = _reads.Reads };
        _frames.CopyFramesTo(replay);
        var partial = path + ".part";
        replay.Save(partial);
        File.Move(partial, path, overwrite: true);
        Console.WriteLine(ReplayCheck.Describe(_world, replay.FrameCount));
        Console.WriteLine($"Replay of {replay.FrameCount} frames saved to '{path}'.");
    }
}
