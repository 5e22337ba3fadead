using System.IO.Compression;
using System.Reflection;
using System.Text;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Storage;

namespace Ragline.Host.Replays;

/// <summary>
/// A recorded battle: what it started from and every frame's time step and input. The file is gzip-compressed;
/// inside, in little-endian order: the bytes "RAGLINE REPLAY", a format number (int32, 2), the game version
/// (length-prefixed UTF-8 text, see <see cref="CurrentVersion"/>), the world seed, the level, the developer weapon
/// order (0 for none) (int32 each), whether the developer keys were live (a byte, 0 or 1), the world at the
/// battle's start (<see cref="BattleStart"/>: the two random states as four uint32 each, the frame, fixed and
/// unscaled clocks as float32, the frame count as int32, the time scale and the fixed-step remainder as float32),
/// the saved values the battle read (int32 count, then per value its key as text, its kind as a byte (0 whole
/// number, 1 number, 2 text) and the value), the frame count (int32), then per frame its time step (float32) and
/// its input (<see cref="InputFrame.Write"/>: held keys as bits, taps, mouse, touches, the first and
/// the second gamepad).
/// </summary>
public sealed class ReplayFile
{
    public const int FormatVersion = 2;
    private static readonly byte[] Magic = "RAGLINE REPLAY"u8.ToArray();

    public string Version { get; init; } = CurrentVersion;
    public int Seed { get; init; }
    public int Level { get; init; }
    public int Weapon { get; init; }

    /// <summary>Whether the developer keys were live: they are again in the replay, so the same presses do the same.</summary>
    public bool Developer { get; init; }

    /// <summary>The world as the battle found it, so a replay starts where the battle started.</summary>
    public BattleStart Start { get; init; }
    public IReadOnlyList<(string Key, SettingKind Kind, object Value)> Settings { get; init; } = [];
    public List<(float Delta, InputFrame Input)> Frames { get; } = new();

    /// <summary>Frames being recorded, already in their file form (recording a frame allocates nothing).</summary>
    private readonly InputTape _recorded = new(capacity: 4096);

    /// <summary>Adds one frame to a recording.</summary>
    public void Record(float delta, InputFrame input) => _recorded.Record(delta, input);

    /// <summary>Drops the frames recorded so far, keeping the memory for the next recording.</summary>
    public void RestartRecording() => _recorded.Clear();

    /// <summary>Hands the frames recorded here to <paramref name="other"/>, which saves them.</summary>
    public void CopyFramesTo(ReplayFile other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other._copied = this;
    }

    // The recording whose frames a saved copy writes after its own header.
    private ReplayFile? _copied;

    /// <summary>Frames recorded or read.</summary>
    public int FrameCount => _recorded.Count + (_copied?._recorded.Count ?? 0) + Frames.Count;

    /// <summary>
    /// This build's version: the game's version and the identity of its compiled code, so a replay is only played
    /// by the very code that recorded it (any other may play it differently).
    /// </summary>
    public static string CurrentVersion
    {
        get
        {
            var game = typeof(Ragline.Game.GameBootstrap).Assembly;
            var version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? game.GetName().Version?.ToString() ?? "0";
            return $"{version} {game.ManifestModule.ModuleVersionId:N} {typeof(World).Assembly.ManifestModule.ModuleVersionId:N}";
        }
    }

    /// <summary>Saved values to start a replay from, in a store of their own: a replay never touches the player's saved data.</summary>
    public MemorySettingsStore SettingsStore()
    {
        var store = new MemorySettingsStore();
        foreach (var (key, kind, value) in Settings)
        {
            switch (kind)
            {
                case SettingKind.Int: store.SetInt(key, (int)value); break;
                case SettingKind.Float: store.SetFloat(key, (float)value); break;
                default: store.SetString(key, (string)value); break;
            }
        }

        return store;
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        using var zip = new GZipStream(file, CompressionLevel.Optimal);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(Version);
        w.Write(Seed);
        w.Write(Level);
        w.Write(Weapon);
        w.Write(Developer);
        Start.Write(w);
        w.Write(Settings.Count);
        foreach (var (key, kind, value) in Settings)
        {
            w.Write(key);
            w.Write((byte)kind);
            switch (kind)
            {
                case SettingKind.Int: w.Write((int)value); break;
                case SettingKind.Float: w.Write((float)value); break;
                default: w.Write((string)value); break;
            }
        }

        w.Write(FrameCount);
        w.Flush();
        _copied?._recorded.CopyTo(zip);
        _recorded.CopyTo(zip);
        foreach (var (delta, input) in Frames)
        {
            w.Write(delta);
            input.Write(w);
        }
    }

    /// <summary>Reads a replay; <see cref="ReplayRefusedException"/> with one plain sentence when it cannot be played here.</summary>
    public static ReplayFile Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new ReplayRefusedException($"'{path}' is not a Ragline replay.");
            var format = r.ReadInt32();
            if (format != FormatVersion) throw new ReplayRefusedException($"'{path}' is a replay of format {format}; this game plays format {FormatVersion}.");
            var version = r.ReadString();
            if (version != CurrentVersion)
                throw new ReplayRefusedException($"'{path}' was recorded by another version of the game ({version}); this is {CurrentVersion}, and only the same version plays a battle the same way.");
            var seed = r.ReadInt32();
            var level = r.ReadInt32();
            var weapon = r.ReadInt32();
            var developer = r.ReadByte() switch
            {
                0 => false,
                1 => true,
                var b => throw new InvalidDataException($"A developer flag of {b}."),
            };
            var start = BattleStart.Read(r);
            var count = r.ReadInt32();
            if (count < 0 || count > 100_000) throw new InvalidDataException("A settings count out of range.");
            var settings = new List<(string, SettingKind, object)>(count);
            for (var i = 0; i < count; i++)
            {
                var key = r.ReadString();
                var kind = (SettingKind)r.ReadByte();
                object value = kind switch
                {
                    SettingKind.Int => r.ReadInt32(),
                    SettingKind.Float => r.ReadSingle(),
                    SettingKind.Text => r.ReadString(),
                    _ => throw new InvalidDataException($"A saved value of unknown kind {(int)kind}."),
                };
                settings.Add((key, kind, value));
            }

            var replay = new ReplayFile { Version = version, Seed = seed, Level = level, Weapon = weapon, Developer = developer, Start = start, Settings = settings };
            var frames = r.ReadInt32();
            if (frames < 0 || frames > 10_000_000) throw new InvalidDataException("A frame count out of range.");
            for (var i = 0; i < frames; i++)
            {
                var delta = r.ReadSingle();
                if (!float.IsFinite(delta) || delta < 0f || delta > 1f) throw new InvalidDataException($"Frame {i + 1} has a time step of {delta} s.");
                var input = new InputFrame();
                input.Read(r);
                replay.Frames.Add((delta, input));
            }

            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException) throw new ReplayRefusedException($"There is no replay '{path}'.");
            throw new ReplayRefusedException($"'{path}' is damaged or cut short and cannot be played ({e.Message}).");
        }
    }
}
