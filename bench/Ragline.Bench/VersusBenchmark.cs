using System.Diagnostics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Storage;
using Ragline.Game.Content;

namespace Ragline.Bench;

/// <summary>
/// A versus match's round reset against the fight's own frames: the frame in which both stickmen are made anew at
/// their spawns (each with every weapon kind's user armed), set against the median frame of the round before it
/// and against the 1/60 s a frame may take (goal below 1: the reset shows no hitch).
/// </summary>
public sealed class VersusBenchmark : IBenchmark
{
    private const int Resets = 12;
    private const int FightFrames = 120;
    private const float Delta = 1f / 60f;

    public string Name => "versus";

    public void Run(TextWriter output)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        using var world = new World(1);
        var match = VersusScene.Build(world, null);
        match.StartMatch();
        var frames = new List<double>();
        var resets = new List<double>();
        var watch = new Stopwatch();
        for (var r = 0; r < Resets; r++)
        {
            world.Input.SetKey(Key.D, true);
            world.Input.SetKey(Key.Left, true);
            for (var i = 0; i < FightFrames; i++)
            {
                watch.Restart();
                world.Frame(Delta);
                if (r > 0) frames.Add(watch.Elapsed.TotalMilliseconds);
            }

            world.Input.SetKey(Key.D, false);
            world.Input.SetKey(Key.Left, false);
            var round = match.round;
            if (match.score[0] == Ragline.Game.Match.Versus.VersusMatch.WinningScore - 1)
            {
                match.StartMatch();
                round = match.round;
            }

            match.fighters[1]!.characterHealth.Die(null, false);
            while (match.round == round)
            {
                watch.Restart();
                world.Frame(Delta);
                var ms = watch.Elapsed.TotalMilliseconds;
                if (match.round != round && r > 0) resets.Add(ms);
            }
        }

        frames.Sort();
        resets.Sort();
        var median = frames[frames.Count / 2];
        var reset = resets[resets.Count / 2];
        output.WriteLine($"round resets measured: {resets.Count}, fight frames: {frames.Count}");
        output.WriteLine($"reset frame / median fight frame: {reset / median:F1}");
        output.WriteLine($"reset frame / frame budget (1/60 s): {reset / (1000.0 / 60.0):F2} (goal < 1)");
    }
}
