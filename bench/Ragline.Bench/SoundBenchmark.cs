using System.Diagnostics;
using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game;
using Ragline.Game.Audio;
using Ragline.Game.Content.Sounds;

namespace Ragline.Bench;

/// <summary>
/// The game's synthesized sounds: how long making them takes against how long they play (the smaller the
/// better; the effects are made before a battle, the music on a worker thread), each clip's measures, and
/// the bytes one sound played costs once the game is running.
/// </summary>
public sealed class SoundBenchmark : IBenchmark
{
    private const int Plays = 5000;

    public string Name => "sounds";

    public void Run(TextWriter output)
    {
        if (!SoundBank.MusicReady) FirstBattle(output);
        var effects = SoundBank.Effects();
        var music = SoundBank.Music();
        var effectsTime = SoundBank.EffectsSeconds;
        var musicTime = SoundBank.MusicSeconds;

        var effectsLength = effects.Sum(c => c.Length);
        var musicLength = music.Sum(c => c.Length);
        output.WriteLine($"effects: {effects.Length} clips, {effectsLength:0.0} s of sound made in {effectsTime * 1000:0} ms: {effectsTime / effectsLength:0.0000} of their length");
        output.WriteLine($"music: {music.Length} loops, {musicLength:0.0} s made in {musicTime * 1000:0} ms: {musicTime / musicLength:0.0000} of their length");
        for (var i = 0; i < effects.Length; i++) Print(output, i.ToString(), effects[i]);
        for (var i = 0; i < music.Length; i++) Print(output, "m" + i, music[i]);
        output.WriteLine($"bytes per sound played (after warm-up): {BytesPerPlay():0.0}");
    }

    // The first battle of a process while the sounds are made on the worker thread it starts.
    private static void FirstBattle(TextWriter output)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var watch = Stopwatch.StartNew();
        var world = new World(1);
        GameBootstrap.StartBattle(world, null, 1);
        var start = watch.Elapsed.TotalSeconds;
        output.WriteLine($"first battle started in {start * 1000:0} ms; meanwhile the worker made the effects in {SoundBank.EffectsSeconds * 1000:0} ms " +
                         $"({SoundBank.EffectsSeconds / start:0.00} of the start)");
        world.Dispose();
    }

    private static void Print(TextWriter output, string index, AudioClip clip) =>
        output.WriteLine($"{index,3} {clip.Name,-20} {clip.Length,6:0.000} s  {ClipStats.Of(clip)}");

    private static double BytesPerPlay()
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(1);
        var sound = world.Build(() => new GameObject(world, "Sound").AddComponent<SoundContronller>());
        var stickman = world.Build(() => new GameObject(world, "Stickman").AddComponent<AudioSource>());
        for (var i = 0; i < 200; i++) PlayFrame(world, sound, stickman);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Plays; i++) PlayFrame(world, sound, stickman);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)(Plays * 2);
    }

    private static void PlayFrame(World world, SoundContronller sound, AudioSource stickman)
    {
        sound.PlayHit();
        sound.PlaySword_Blade_glaive_spear_shield_claw_Katana(stickman);
        world.Frame(1f / 60f);
    }
}
