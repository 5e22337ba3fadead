namespace Ragline.Engine.Physics;

/// <summary>One callback due for a pair after a step.</summary>
internal readonly record struct PairEvent(ContactPair Pair, PairEventKind Kind);
