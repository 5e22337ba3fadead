using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Platform;
using Ragline.Engine.Rendering;
using Ragline.Host.Raylib;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host;

/// <summary>
/// The desktop window around one world. Each frame: input into <see cref="World"/>, the
/// <see cref="BeforeFrame"/> hooks, the world's frame, the cameras into <see cref="DrawList"/>, the
/// <see cref="DrawOverlay"/> hooks (the widget layer draws here, above the world), then raylib draws
/// the list. Whatever plugs in (widgets, the game) adds hooks and objects before <see cref="Run"/>.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Ragline";

    /// <summary>Frame length used with --frames, so a scripted run draws the same pictures every time.</summary>
    public const float ScriptedFrameSeconds = 1f / 60f;

    private readonly FontCache _fonts;
    private readonly TextureCache _textures;
    private readonly DrawListRenderer _drawer;
    private readonly RaylibAudioBackend _audio;
    private readonly DesktopPlatform _platform;
    private bool _disposed;
    private bool _closeRequested;

    private GameHost(HostOptions options)
    {
        Options = options;
        Seed = options.Seed ?? Environment.TickCount;
        World = new World(Seed);
        Renderer = WorldRenderer.For(World);
        _fonts = new FontCache(FontLocator.Find());
        _textures = new TextureCache();
        _drawer = new DrawListRenderer(_fonts, _textures);
        _audio = RaylibAudioBackend.Open();
        _platform = new DesktopPlatform();
        World.Platform = _platform;
        Renderer.TextMeasurer = _fonts;
        AudioSystem.For(World).Backend = _audio;
    }

    public HostOptions Options { get; }

    /// <summary>The world's seed, given or drawn.</summary>
    public int Seed { get; }

    /// <summary>The battles' recorder: every frame's time step and input is added to it once the frame has run.</summary>
    public Replays.BattleRecorder? Recorder { get; set; }

    /// <summary>A replay being played: frames take its time steps and input instead of the window's, and the run ends with it.</summary>
    public Replays.ReplayFile? Playing { get; set; }

    public World World { get; }

    /// <summary>The world's camera pass; its screen size follows the window.</summary>
    public WorldRenderer Renderer { get; }

    /// <summary>This frame's draw commands in window pixels: cameras first, then the overlays.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Measures text exactly as this host draws it.</summary>
    public ITextMeasurer TextMeasurer => _fonts;

    /// <summary>The TrueType font in use, or null when raylib's built-in font stands in.</summary>
    public string? FontPath => _fonts.FontPath;

    public IPlatform Platform => _platform;

    public bool AudioAvailable => _audio.IsAvailable;

    public int ScreenWidth => GetScreenWidth();

    public int ScreenHeight => GetScreenHeight();

    /// <summary>Frames run so far.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>Run after input is read and before the world's frame (input routing of the widget layer).</summary>
    public List<Action<GameHost>> BeforeFrame { get; } = new();

    /// <summary>Run after the world's frame, before drawing (layout of the widget layer).</summary>
    public List<Action<GameHost>> AfterFrame { get; } = new();

    /// <summary>Add draw commands above the cameras' picture (the widget layer, debug overlays).</summary>
    public List<Action<GameHost, DrawList>> DrawOverlay { get; } = new();

    /// <summary>Ends <see cref="Run"/> after the current frame, as the window's close button does (the game's own quit).</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Opens the window; null with a message on standard error when no window can be made.</summary>
    public static GameHost? Open(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        SetConfigFlags(Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.Msaa4xHint | Rl.ConfigFlags.VSyncHint);
        InitWindow(StartWidth, StartHeight, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Ragline could not open a window (is a display available?).");
            return null;
        }

        SetWindowMinSize(320, 180);
        SetTargetFPS(60);
        // Escape belongs to the game (back one screen); the window's close button still quits.
        SetExitKey(Rl.KeyboardKey.Null);
        return new GameHost(options);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        CloseWindow();
    }
}
