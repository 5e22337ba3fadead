using Ragline.Engine.Storage;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Gallery;
using Ragline.Game.Sandbox;
using Ragline.Host.Demo;
using Ragline.Host.Replays;

namespace Ragline.Host;

/// <summary>
/// The host's start: everything that can be wrong with the command line, the data and the machine is checked
/// before the window opens, and each problem ends the run with one line on standard error, never a stack trace.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Ragline stopped on an unexpected error: {e.GetType().Name}: {OneLine(e.Message)}");
            // A developer wants the whole story.
            if (args.Contains("--dev")) Console.Error.WriteLine(e);
            return ExitCode.Failure;
        }
    }

    private static int Run(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitCode.BadCommandLine;
        }

        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return ExitCode.Ok;
        }

        // Compiled on a worker thread while the window opens and the menus show, not in a battle's frames.
        Ragline.Game.Match.StickmanLamChoVui.CompileCodeAhead();
        var levels = LevelTable(options);
        if (options.Level is { } level && (level < 1 || level > levels.LevelTotal))
            throw new StartupException(ExitCode.BadCommandLine, $"There is no level {level}: the levels are 1 to {levels.LevelTotal}.");

        if (options.ReplayPath != null) return RunReplay(options, levels);

        var folder = DataFolderPath(options);
        using var folderLock = LockDataFolder(folder, options.DataDir != null);
        using var opened = new FallbackSettingsStore(OpenSettings(folder));
        // Every battle is recorded, with what it read from saved data, so its replay starts from the same values.
        var reads = new ReadRecordingSettingsStore(opened);
        using var saved = SaveStore.Use(reads);

        if (DisplayProbe.Problem() is { } noDisplay) throw new StartupException(ExitCode.Failure, noDisplay);
        using var host = GameHost.Open(options);
        if (host == null) return ExitCode.Failure;

        if (options.Gallery)
        {
            WidgetGallery.Build(UiLayer.Install(host));
        }
        else if (options.Sounds)
        {
            SoundBoard.Build(host.World, UiLayer.Install(host));
        }
        else if (options.Demo)
        {
            DemoScene.Install(host);
        }
        else if (options.Sandbox)
        {
            RagdollSandbox.Build(host.World, UiLayer.Install(host));
        }
        else
        {
            var events = Path.Combine(folder, Ragline.Game.Services.VEYFA.EventFileName);
            // A battle dressed by --hat or --coat cannot be replayed: the replay would fight in the saved outfit.
            if (options.Hat == null && options.Coat == null)
            {
                host.Recorder = new BattleRecorder(reads, folderLock != null ? folder : null, host.Seed, options.Weapon ?? 0, options.Dev);
                host.World.AddService(host.Recorder);
            }

            var ui = UiLayer.Install(host);
            if (options.Hat != null || options.Coat != null) Ragline.Game.Match.DeveloperOutfit.Use(host.World, options.Hat ?? (0, 0), options.Coat ?? (0, 0));
            // --level is the developer's way straight into a battle; a player comes in through the loader and the menu.
            if (options.Level is { } start) Ragline.Game.GameBootstrap.StartBattle(host.World, ui, start, levels, options.Dev, events, host.RequestClose, options.Weapon ?? 0);
            else Ragline.Game.GameBootstrap.Start(host.World, ui, levels, options.Dev, events, host.RequestClose, options.Weapon ?? 0)
                .holdSeconds = options.HoldLoader ?? 0f;
        }

        FrameTimeOverlay.Install(host);
        var code = host.Run();
        if (options.RecordPath == null || host.Recorder == null) return code;
        if (!host.Recorder.CanSave) throw new StartupException(ExitCode.Failure, "The run ended with no battle that a replay can start from; nothing was recorded.");
        try
        {
            host.Recorder.SaveTo(options.RecordPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(ExitCode.Failure, $"Cannot save the replay to '{options.RecordPath}': {OneLine(e.Message)}");
        }

        return code;
    }

    /// <summary>Plays a replay in the window from its own saved values; the player's saved data is not touched.</summary>
    private static int RunReplay(HostOptions options, ExcelImport levels)
    {
        ReplayFile replay;
        try
        {
            replay = ReplayFile.Load(options.ReplayPath!);
        }
        catch (ReplayRefusedException e)
        {
            throw new StartupException(ExitCode.BadCommandLine, e.Message);
        }

        if (replay.Level < 1 || replay.Level > levels.LevelTotal)
            throw new StartupException(ExitCode.BadCommandLine, $"The replay is of level {replay.Level}, which this level table does not have.");
        var played = options.ForReplay(replay.Seed, replay.Level, replay.Weapon, replay.Developer);
        var store = replay.SettingsStore();
        using var saved = SaveStore.Use(store);
        if (DisplayProbe.Problem() is { } noDisplay) throw new StartupException(ExitCode.Failure, noDisplay);
        using var host = GameHost.Open(played);
        if (host == null) return ExitCode.Failure;
        var ui = UiLayer.Install(host);
        host.World.AddService(new ReplayStarter(replay.Start));
        Ragline.Game.GameBootstrap.StartBattle(host.World, ui, replay.Level, levels, played.Dev, null, host.RequestClose, replay.Weapon);
        FrameTimeOverlay.Install(host);
        host.Playing = replay;
        var code = host.Run();
        Console.WriteLine(ReplayCheck.Describe(host.World, host.FrameIndex));
        return code;
    }

    private static ExcelImport LevelTable(HostOptions options)
    {
        try
        {
            return options.LevelsFile == null ? ExcelImport.Shipped : ExcelImport.Load(options.LevelsFile);
        }
        catch (DataFileException e)
        {
            throw new StartupException(ExitCode.Failure, $"The level table is malformed: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(ExitCode.BadCommandLine, $"Cannot read the level table '{options.LevelsFile}': {e.Message}");
        }
    }

    private static string DataFolderPath(HostOptions options)
    {
        try
        {
            return options.ApplyDataDirectory() ?? DataFolder.Resolve();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw UnusableDataDir(options.DataDir!, "the folder cannot be made", e);
        }
    }

    /// <summary>
    /// Null when the folder cannot hold a lock file: a --data-dir must, the default folder may not (the settings
    /// then say they cannot be kept).
    /// </summary>
    private static DataFolderLock? LockDataFolder(string folder, bool chosen)
    {
        try
        {
            if (!chosen) Directory.CreateDirectory(folder);
            return DataFolderLock.Acquire(folder);
        }
        catch (DataFolderInUseException e)
        {
            throw new StartupException(ExitCode.Failure, $"{e.Message} Close it first, or give this one another --data-dir.");
        }
        catch (Exception e) when (chosen && e is IOException or UnauthorizedAccessException)
        {
            throw UnusableDataDir(folder, "nothing can be written in it", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static StartupException UnusableDataDir(string folder, string what, Exception e) =>
        new(ExitCode.BadCommandLine, $"Cannot use --data-dir '{folder}': {what} ({OneLine(e.Message).TrimEnd('.')}).");

    private static ISettingsStore OpenSettings(string folder)
    {
        try
        {
            return SqliteSettingsStore.OpenInFolder(folder);
        }
        catch (SettingsStoreException e)
        {
            Console.Error.WriteLine($"{OneLine(e.Message)} Progress will not be kept after this run.");
            return new MemorySettingsStore();
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
