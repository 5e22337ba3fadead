/*
 * Turns physics callbacks into text entries of the form kind:name, which tests count by prefix or
 * read in order. Trigger kinds begin with t, so counting "enter" leaves out "tenter". Add it to
 * the object whose side of the contact is wanted, before the steps that should be recorded.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Tests.Physics;

/// <summary>Writes down every contact and trigger callback it receives, in order.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<string> Log = new();
    public Vector3 LastNormal;
    public Vector3 LastPoint;
    public Vector3 LastRelativeVelocity;
    public Action<ContactRecorder>? OnEnter;

    /// <summary>
    /// The match is a plain prefix: "enter" counts solid contacts with all partners, "enter:a"
    /// those whose name begins with a.
    /// </summary>
    public int Count(string prefix) => Log.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Record("enter", collision);
        // Stays do not overwrite this, so the impact speed can still be read once the body rests.
        LastRelativeVelocity = collision.RelativeVelocity;
        OnEnter?.Invoke(this);
    }

    protected internal override void OnCollisionStay(Collision collision) => Record("stay", collision);

    protected internal override void OnCollisionExit(Collision collision) => Log.Add("exit:" + collision.Collider.Name);

    protected internal override void OnTriggerEnter(Collider other) => Log.Add("tenter:" + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Log.Add("tstay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Log.Add("texit:" + other.Name);

    private void Record(string kind, Collision collision)
    {
        Log.Add(kind + ":" + collision.Collider.Name);
        // Without contact points the last normal and point keep their earlier values.
        if (collision.ContactCount == 0) return;
        LastNormal = collision.GetContact(0).Normal;
        LastPoint = collision.GetContact(0).Point;
    }
}
