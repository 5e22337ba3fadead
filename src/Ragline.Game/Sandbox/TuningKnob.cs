using Ragline.Game.Content.Stickmen;

namespace Ragline.Game.Sandbox;

/// <summary>
/// One adjustable strength of <see cref="StickmanTuning"/>: its label, range, and how to read and write it.
/// <see cref="AtBuild"/> marks values a stickman only reads when it is built, so changing one respawns it.
/// </summary>
public sealed record TuningKnob(string Label, float Min, float Max, Func<StickmanTuning, float> Get, Action<StickmanTuning, float> Set, bool AtBuild = false);
