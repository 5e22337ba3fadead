/*
 * Gives a built body its visible form: a filled disc with an outline for the head, and line strips
 * for spine, arms and legs. Build calls AddHead first, because the slot it returns is needed for
 * facing and effects, and AddLines at the end, once the bodies exist. Each strip runs through
 * marker objects parented to the rigidbodies, so the physics moves the drawing.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Stickmen;

// The drawing: one smooth line per limb through markers on the body parts, and a round head.
internal static partial class StickmanBuilder
{
    /// <summary>Width of the limb lines and of the spine, units.</summary>
    private const float LimbWidth = 0.17f;
    private const float SpineWidth = 0.2f;

    /// <summary>Points of the head's outline.</summary>
    private const int HeadOutlinePoints = 28;

    /// <summary>
    /// Returns the slot, not the drawn head; the drawn head goes to info and its two renderers to
    /// the CharacterRenderer.
    /// </summary>
    private static Transform AddHead(Transform head, CharacterInformation info, CharacterRenderer renderer)
    {
        // The drawn head hangs 0.54 below its slot, so at rest it sits on the head's centre; the slot is
        // what the facing mirrors and what hats hang from.
        var slot = new GameObject("HeadSlot", head);
        slot.Transform.LocalPosition = new Vector3(0f, 0.54f, 0f);
        var drawn = new GameObject("RenderHead", slot.Transform);
        drawn.Transform.LocalPosition = new Vector3(0f, -0.54f, 0f);
        info.renderHead = drawn.Transform;

        var disc = drawn.AddComponent<SpriteRenderer>();
        disc.Shape = SpriteShape.Circle;
        disc.Size = new Vector2(HeadRadius * 2f, HeadRadius * 2f);
        disc.SortingOrder = CharacterRenderer.LineSortingOrder;
        renderer.headRend = disc;

        var outline = drawn.AddComponent<LineRenderer>();
        // Local points let the ring follow the drawn head's position and rotation.
        outline.UseWorldSpace = false;
        outline.Loop = true;
        outline.Width = LimbWidth * 0.6f;
        var ring = new Vector3[HeadOutlinePoints];
        for (var i = 0; i < ring.Length; i++)
        {
            // Even steps round the circle in the y–z plane: i = 0 is the top and i = 7 of 28 a
            // quarter turn on, at z = 0.3. The last point stops one step short of the first, and
            // Loop closes the gap.
            var a = i * MathF.Tau / ring.Length;
            ring[i] = new Vector3(0f, MathF.Cos(a), MathF.Sin(a)) * HeadRadius;
        }

        outline.SetPositions(ring);
        renderer.headLine = outline;
        return slot.Transform;
    }

    private static void AddLines(GameObject root, CharacterRenderer renderer, Dictionary<string, Rigidbody> bodies, LimbMirror mirror)
    {
        var hip = bodies[Stickman.HipName];
        var chest = bodies[Stickman.ChestName];
        var lines = new List<PartRenderer>
        {
            Line(root, "Spine", SpineWidth, End(chest, "Neck", true), End(hip, "Waist", true), End(hip, "Pelvis", false)),
        };
        foreach (var side in Sides)
        {
            lines.Add(Line(root, "Arm" + side, LimbWidth,
                End(bodies["UpperArm" + side], "Shoulder", true),
                End(bodies["LowerArm" + side], "Elbow", true),
                End(bodies["LowerArm" + side], "Wrist", false),
                Marker(bodies["Hand" + side].Transform, "Fist", Vector3.Zero)));
            // The foot's capsule lies along z, so End, which offsets along y, would not find its
            // tip. The toe is also the one marker here set off in z, and so the one handed to the
            // mirror.
            var toe = Marker(bodies["Foot" + side].Transform, "Toe", new Vector3(0f, -0.04f, 0.3f));
            mirror.AddMarker(toe);
            lines.Add(Line(root, "Leg" + side, LimbWidth,
                End(bodies["Thigh" + side], "HipJoint", true),
                End(bodies["Shin" + side], "Knee", true),
                End(bodies["Shin" + side], "Ankle", false),
                toe));
        }

        renderer.lines = lines.ToArray();
    }

    /// <summary>A marker at the upper or lower joint end of a capsule part.</summary>
    private static Transform End(Rigidbody part, string name, bool top)
    {
        // Requires a capsule, which is why the fist, on a sphere, uses Marker instead. A shin 0.8
        // long gives offsets of 0.4 and -0.4.
        var length = part.GetComponent<CapsuleCollider>()!.Height;
        return Marker(part.Transform, name, new Vector3(0f, top ? length / 2f : -length / 2f, 0f));
    }

    private static Transform Marker(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    private static PartRenderer Line(GameObject root, string name, float width, params Transform[] markers)
    {
        var go = new GameObject("Line" + name, root.Transform);
        var line = go.AddComponent<LineRenderer>();
        line.Width = width;
        // One point per marker: three for the spine, four for an arm or a leg.
        line.PositionCount = markers.Length;
        var limb = go.AddComponent<PartRenderer>();
        limb.transforms = markers;
        limb.line = line;
        return limb;
    }
}
