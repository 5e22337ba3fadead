using Ragline.Engine.Core;
using Ragline.Engine.Timing;

namespace Ragline.Host.Replays;

/// <summary>
/// What a battle inherits from the world it starts in: the two random sources and the clocks. A battle entered
/// from the menus finds them moved on by everything before it; a replay sets them back to these before its battle.
/// </summary>
public readonly record struct BattleStart((uint, uint, uint, uint) Random, (uint, uint, uint, uint) SideRandom, WorldClocks Clocks)
{
    /// <summary>Reads <paramref name="world"/> between frames.</summary>
    public static BattleStart Of(World world) => new(world.Random.State, world.SideRandom.State, world.Clocks);

    /// <summary>Puts <paramref name="world"/> back where <see cref="Of"/> found its battle's world.</summary>
    public void ApplyTo(World world)
    {
        world.Random.Restore(Random);
        world.SideRandom.Restore(SideRandom);
        world.RestoreClocks(Clocks);
    }

    public void Write(BinaryWriter w)
    {
        Write(w, Random);
        Write(w, SideRandom);
        w.Write(Clocks.FrameTime);
        w.Write(Clocks.FixedTime);
        w.Write(Clocks.UnscaledTime);
        w.Write(Clocks.FrameCount);
        w.Write(Clocks.TimeScale);
        w.Write(Clocks.FixedAccumulator);
    }

    /// <summary>Reads what <see cref="Write"/> wrote; <see cref="InvalidDataException"/> when the values cannot be a world's.</summary>
    public static BattleStart Read(BinaryReader r)
    {
        var random = ReadState(r);
        var side = ReadState(r);
        var clocks = new WorldClocks(Time(r), Time(r), Time(r), r.ReadInt32(), Time(r), Time(r));
        if (clocks.FrameCount < 0 || clocks.FixedAccumulator > 1f) throw new InvalidDataException("The battle's start clocks are out of range.");
        return new BattleStart(random, side, clocks);
    }

    private static void Write(BinaryWriter w, (uint A, uint B, uint C, uint D) state)
    {
        w.Write(state.A);
        w.Write(state.B);
        w.Write(state.C);
        w.Write(state.D);
    }

    private static (uint, uint, uint, uint) ReadState(BinaryReader r)
    {
        var state = (r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
        if ((state.Item1 | state.Item2 | state.Item3 | state.Item4) == 0) throw new InvalidDataException("A random state of all zeros.");
        return state;
    }

    private static float Time(BinaryReader r)
    {
        var value = r.ReadSingle();
        return float.IsFinite(value) && value >= 0f ? value : throw new InvalidDataException("A clock that is negative or not a number.");
    }
}
