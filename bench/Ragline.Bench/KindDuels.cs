/*
 * Rates the enemy kinds one at a time and prints a table with a row per kind. Run reads the
 * options, lists one job per kind and seed, and starts threads that draw jobs from a shared
 * counter. A job is one Duel, which builds its own world, plays it without a display and returns
 * its figures, stored at the job's index. Once the threads are joined, Figures sums the stretch of
 * results that belongs to a kind, so the table depends on jobs being listed kind by kind with
 * equally many seeds.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Content.Levels;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Bench;

/// <summary>
/// How hard each enemy kind is on its own: the scripted fighter (the sword at level 1, normal health) fights
/// levels of three waves of one enemy of one kind, at one level's bonuses, and the report gives per kind the
/// player's health lost and the seconds taken per enemy felled, and both as a ratio to the brawler's.
/// </summary>
public static class KindDuels
{
    public const string Usage = "duels [--level N] [--seeds N] [--threads T]";

    private const float Frame = 1f / 60f;
    private const float Limit = 120f;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var level = 10;
        var seeds = 6;
        var threads = 3;
        // Arguments are taken in pairs, so a lone last one never enters the loop; the parity check
        // after it reports that one. With "--level 5 --seeds" the level is read, then "--seeds" is
        // refused.
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1) return Bad(args[i]);
            switch (args[i])
            {
                case "--level": level = Math.Min(n, ExcelImport.LevelCount); break;
                case "--seeds": seeds = n; break;
                case "--threads": threads = n; break;
                default: return Bad(args[i]);
            }
        }

        if (args.Count % 2 != 0) return Bad(args[^1]);
        var jobs = new List<(int Kind, int Seed)>();
        for (var kind = 1; kind <= EnemyTemplates.KindCount; kind++)
        {
            // The order matters: kind k owns the indices from (k - 1) * seeds on. With six seeds,
            // kind 2 gets seeds 2000 to 2005 at indices 6 to 11.
            for (var s = 0; s < seeds; s++) jobs.Add((kind, 1000 * kind + s));
        }

        // Needs no lock: a thread writes only at indices it drew itself, and nothing is read
        // before the joins.
        var results = new (float Lost, float Seconds, int Felled, bool Won)[jobs.Count];
        var next = -1;
        var pool = new Thread[Math.Min(threads, jobs.Count)];
        for (var t = 0; t < pool.Length; t++)
        {
            pool[t] = new Thread(() =>
            {
                // The counter starts at -1, so the first increment yields job 0. The increment is
                // atomic, so no two threads draw the same job, and a thread ends once its number
                // is past the last job.
                int j;
                while ((j = Interlocked.Increment(ref next)) < jobs.Count) results[j] = Duel(jobs[j].Kind, level, jobs[j].Seed);
            }) { IsBackground = true };
            pool[t].Start();
        }

        foreach (var t in pool) t.Join();
        output.WriteLine($"duels: the scripted fighter against three of one kind, one at a time, at level {level}'s bonuses, {seeds} seeds per kind");
        output.WriteLine("kind                        felled  won   hp lost/felled  s/felled  hp ratio  s ratio");
        // Kind 1 is the yardstick, so its own row shows ratios of 1.00 unless its figure is below
        // the 0.1 floor that keeps the divisions finite.
        var brawler = Figures(results, 0, seeds);
        for (var kind = 1; kind <= EnemyTemplates.KindCount; kind++)
        {
            var f = Figures(results, (kind - 1) * seeds, seeds);
            var k = EnemyTemplates.Kinds[kind - 1];
            var name = $"{kind,2} {k.Role}{(k.IsBoss ? " (boss)" : "")}";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-27} {f.Felled,6} {f.Won,4} {f.LostPer,15:0.0} {f.SecondsPer,9:0.0} {f.LostPer / Math.Max(brawler.LostPer, 0.1f),9:0.00} {f.SecondsPer / Math.Max(brawler.SecondsPer, 0.1f),8:0.00}"));
        }

        return 0;
    }

    private static int Bad(string arg)
    {
        Console.Error.WriteLine($"Bad argument {arg}.\nUsage: {Usage}");
        return 2;
    }

    /// <summary>
    /// Divides totals by totals instead of averaging the fights: 30 health lost over three felled
    /// and 20 over one give 50 / 4 = 12.5 per enemy, not 15.
    /// </summary>
    private static (int Felled, int Won, float LostPer, float SecondsPer) Figures((float Lost, float Seconds, int Felled, bool Won)[] r, int from, int count)
    {
        float lost = 0f, seconds = 0f;
        int felled = 0, won = 0;
        for (var i = from; i < from + count; i++)
        {
            lost += r[i].Lost;
            seconds += r[i].Seconds;
            felled += r[i].Felled;
            if (r[i].Won) won++;
        }

        // A fight that fells nobody still counts as one enemy's worth of cost.
        var per = Math.Max(felled, 1);
        return (felled, won, lost / per, seconds / per);
    }

    private static (float Lost, float Seconds, int Felled, bool Won) Duel(int kind, int level, int seed)
    {
        // Both are declared outside the try, so they are disposed only after the world is.
        using var quiet = Log.Use((_, _) => { });
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(seed);
        try
        {
            var rows = new List<ListEnemy>();
            for (var l = 1; l <= level; l++)
            {
                for (var w = 1; w <= ExcelImport.WavesPerLevel; w++)
                {
                    var row = new ListEnemy { Map = l, Wave = w };
                    row.SetCount(kind, 1);
                    rows.Add(row);
                }
            }

            var battle = GameScene.Build(world, null, new ExcelImport(rows));
            var player = battle.playerPrefab!;
            // The old prefab is held in a local because the new template instantiates it; reading
            // battle.playerPrefab inside the lambda would make the template spawn itself without
            // end.
            battle.playerPrefab = new Template("DuelPlayer", w =>
            {
                var root = w.Instantiate(player, Vector3.Zero, Quaternion.Identity);
                root.AddComponent<ScriptedFighter>();
                return root;
            });
            battle.LoadMap(level);
            var lost = 0f;
            var hooked = false;
            // Gathers the enemies met in aliveEnemy after any frame, so one that later leaves that
            // list can still be judged at the end. Being a set, it holds an enemy once however
            // many frames it lives.
            var seen = new HashSet<CharacterInformation>();
            var seconds = 0f;
            for (var f = 0; f < (int)(Limit / Frame) && battle.corouEndGame == null; f++)
            {
                world.Frame(Frame);
                seconds += Frame;
                // The player may not be there yet, so this is retried after each frame until it
                // is. The flag keeps it to one subscription; a second would count the same damage
                // twice.
                if (!hooked && battle.player != null)
                {
                    hooked = true;
                    battle.player.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
                    {
                        // Damage that names no attacker is left out of the health lost.
                        if (attacker != null) lost += damage;
                    };
                }

                foreach (var e in battle.aliveEnemy) seen.Add(e);
            }

            // Exists is tested first, so isAlive is not read on an enemy already removed. This and
            // the search for the win event must come before the finally block disposes the world.
            var felled = seen.Count(e => !e.Exists || !e.isAlive);
            var won = VEYBridge.instance(world)?.LoggedEvents.Any(e => e.StartsWith("level_win_", StringComparison.Ordinal)) ?? false;
            return (lost, seconds, felled, won);
        }
        finally
        {
            world.Dispose();
        }
    }
}
