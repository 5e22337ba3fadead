namespace Ragline.Engine.Physics;

/// <summary>
/// The reusable record of one pair of colliders that touch (or, for triggers, overlap). A is the collider
/// registered first, so events are delivered in a stable order.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public bool IsTrigger;
    public long SeenStep;
    public bool Entered;
    public Ragline.Engine.Core.GameObject? BodyObjectA;
    public Ragline.Engine.Core.GameObject? BodyObjectB;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public void Reset(Collider a, Collider b, long key, bool trigger)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = trigger;
        SeenStep = -1;
        Entered = false;
        ForA.ContactList.Clear();
        ForB.ContactList.Clear();
        ForA.ThisCollider = a;
        ForA.Collider = b;
        ForB.ThisCollider = b;
        ForB.Collider = a;
    }

    /// <summary>Lets go of the colliders and objects before the record goes back to the pool.</summary>
    public void Release()
    {
        A = B = null!;
        BodyObjectA = BodyObjectB = null;
        ForA.ContactList.Clear();
        ForB.ContactList.Clear();
        ForA.ThisCollider = ForA.Collider = null!;
        ForB.ThisCollider = ForB.Collider = null!;
    }

    public static long MakeKey(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
}
