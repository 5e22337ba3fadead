namespace Ragline.Engine.Physics;

/// <summary>One callback due for a pair after a step; sorted collisions first, then by the pair's collider ids.</summary>
internal readonly record struct PairEvent(ContactPair Pair, PairEventKind Kind)
{
    internal sealed class Order : IComparer<PairEvent>
    {
        public static readonly Order Instance = new();

        public int Compare(PairEvent x, PairEvent y)
        {
            if (x.Pair.IsTrigger != y.Pair.IsTrigger) return x.Pair.IsTrigger ? 1 : -1;
            return x.Pair.Key.CompareTo(y.Pair.Key);
        }
    }
}
