using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Match;

namespace Ragline.Bench.Soak;

/// <summary>
/// Watches one battle after every frame without touching it: only reads poses, counters and anchors, into
/// arrays sized up front, so a sample allocates nothing. New bodies and joints are picked up by a scan of the
/// world every few frames.
/// </summary>
public sealed class BattleSampler
{
    public const int BodyCapacity = 4096;
    public const int JointCapacity = 4096;
    public const int StickmanCapacity = 128;
    private const int PartCapacity = 16;
    private const int ScanEveryFrames = 10;

    /// <summary>Parts of two stickmen overlapping deeper than this, units, for longer than <see cref="KnotSeconds"/> make a knot.</summary>
    public const float KnotDepth = 0.1f;

    public const float KnotSeconds = 0.2f;

    /// <summary>The head at least this share of its standing height above the lower foot counts as on its feet.</summary>
    public const float UprightShare = 0.8f;

    /// <summary>Main bodies further apart than this cannot have overlapping parts.</summary>
    private const float KnotReach = 6f;

    private const byte OutOfFrame = 1;
    private const byte BelowGround = 2;
    private const byte AboveView = 4;

    private readonly World _world;
    private readonly StickmanLamChoVui _battle;
    private readonly PhysicsWorld _physics;
    private readonly Rigidbody? _cameraBody;

    private readonly HashSet<object> _known = new(BodyCapacity + JointCapacity, ReferenceEqualityComparer.Instance);
    private readonly Rigidbody[] _bodies = new Rigidbody[BodyCapacity];
    private readonly byte[] _bodyState = new byte[BodyCapacity];
    private int _bodyCount;
    private readonly Joint[] _joints = new Joint[JointCapacity];
    private int _jointCount;

    private readonly CharacterInformation?[] _men = new CharacterInformation?[StickmanCapacity];
    private readonly bool[] _manOut = new bool[StickmanCapacity];
    private readonly int[] _partCount = new int[StickmanCapacity];
    private readonly Transform?[] _head = new Transform?[StickmanCapacity];
    private readonly Transform?[] _leftFoot = new Transform?[StickmanCapacity];
    private readonly Transform?[] _rightFoot = new Transform?[StickmanCapacity];
    private readonly Collider[] _parts = new Collider[StickmanCapacity * PartCapacity];
    private readonly Vector3[] _segmentA = new Vector3[StickmanCapacity * PartCapacity];
    private readonly Vector3[] _segmentB = new Vector3[StickmanCapacity * PartCapacity];
    private readonly float[] _segmentRadius = new float[StickmanCapacity * PartCapacity];
    private int _menCount;
    private readonly int[] _living = new int[StickmanCapacity];
    private readonly float[] _pairSeconds = new float[StickmanCapacity * StickmanCapacity];
    private readonly int[] _pairFrame = new int[StickmanCapacity * StickmanCapacity];
    private readonly bool[] _pairCounted = new bool[StickmanCapacity * StickmanCapacity];

    private long _lastRunaways;
    private long _lastRepairs;
    private int _frame;
    private bool _frameWasLive;
    private Vector2 _lastFrameCentre;

    public BattleSampler(World world, StickmanLamChoVui battle)
    {
        _world = world;
        _battle = battle;
        _physics = PhysicsWorld.For(world);
        _cameraBody = battle.mainCamera?.GetComponent<Rigidbody>();
        _lastRunaways = _physics.RunawayBodyCount;
        _lastRepairs = _physics.RepairedBodyCount;
        Array.Fill(_pairFrame, -2);
    }

    /// <summary>Sightings of bodies, joints or stickmen beyond the capacities, which go unwatched; anything but 0 means the capacities are too small.</summary>
    public int Untracked { get; private set; }

    /// <summary>Reads the battle as the last frame left it; <paramref name="dt"/> is that frame's simulated seconds.</summary>
    public void Sample(float dt, SoakFigures into)
    {
        if (_frame++ % ScanEveryFrames == 0) Scan();

        var runaways = _physics.RunawayBodyCount;
        var repairs = _physics.RepairedBodyCount;
        into.RunawayHolds += runaways - _lastRunaways;
        into.NonFiniteRepairs += repairs - _lastRepairs;
        _lastRunaways = runaways;
        _lastRepairs = repairs;

        var live = WallFrame(out var inner);
        var centre = (inner.Min + inner.Max) / 2f;
        // A frame just put up (or moved to the next arena) finds things outside it that never left it.
        var settling = live && (!_frameWasLive || Vector2.DistanceSquared(centre, _lastFrameCentre) > 1f);
        _frameWasLive = live;
        _lastFrameCentre = centre;

        SampleBodies(into, live, settling, inner);
        SampleJoints(into);
        SampleStickmen(dt, into, live, settling, inner);
    }

    /// <summary>The inside of the wall frame in (y, z): min and max, when the frame stands.</summary>
    private bool WallFrame(out (Vector2 Min, Vector2 Max) inner)
    {
        inner = default;
        var edge = _battle.InvisibleWall;
        if (edge == null || !edge.Exists || !edge.GameObject.ActiveInHierarchy) return false;
        var top = edge.topCollider;
        var left = edge.leftCollider;
        var right = edge.rightCollider;
        var bottom = edge.bottomCollider;
        if (top == null || left == null || right == null || bottom == null) return false;
        var l = left.Transform.Position.Z + left.Transform.LossyScale.Z / 2f;
        var r = right.Transform.Position.Z - right.Transform.LossyScale.Z / 2f;
        var t = top.Transform.Position.Y - top.Transform.LossyScale.Y / 2f;
        var b = bottom.Transform.Position.Y + bottom.Transform.LossyScale.Y / 2f;
        inner = (new Vector2(b, MathF.Min(l, r)), new Vector2(t, MathF.Max(l, r)));
        return true;
    }

    private void SampleBodies(SoakFigures into, bool live, bool settling, (Vector2 Min, Vector2 Max) inner)
    {
        var floor = MapLayout.GroundTop - Stickman.BodyHeight;
        var camera = _battle.mainCamera;
        var ceiling = camera != null ? camera.Transform.Position.Y + camera.OrthographicSize + Stickman.BodyHeight : float.MaxValue;
        for (var i = 0; i < _bodyCount; i++)
        {
            var rb = _bodies[i];
            if (!rb.Exists || !rb.IsActiveAndEnabled || rb.IsKinematic || rb == _cameraBody) continue;
            var p = rb.Position;
            var old = _bodyState[i];
            byte state = 0;
            if (live)
            {
                // Held weapons pass through the walls by design; only what the walls hold can escape them.
                if (LayerMatrix.Collides(rb.GameObject.Layer, GameLayers.Walls)
                    && (p.Z < inner.Min.Y || p.Z > inner.Max.Y || p.Y > inner.Max.X)) state |= OutOfFrame;
            }
            else
            {
                state |= (byte)(old & OutOfFrame);
            }

            if (p.Y < floor) state |= BelowGround;
            if (p.Y > ceiling) state |= AboveView;
            var entered = state & ~old;
            if (settling) entered &= ~OutOfFrame;
            if ((entered & OutOfFrame) != 0) into.BodiesOutOfFrame++;
            if ((entered & BelowGround) != 0) into.BodiesBelowGround++;
            if ((entered & AboveView) != 0) into.BodiesAboveView++;
            _bodyState[i] = state;
        }
    }

    private void SampleJoints(SoakFigures into)
    {
        for (var i = 0; i < _jointCount; i++)
        {
            var joint = _joints[i];
            if (!joint.Exists || !joint.IsActiveAndEnabled) continue;
            var a = joint.WorldAnchor;
            var b = joint.ConnectedWorldAnchor;
            if (a == null || b == null) continue;
            into.AddJoint(Vector3.Distance(a.Value, b.Value));
        }
    }

    private void SampleStickmen(float dt, SoakFigures into, bool live, bool settling, (Vector2 Min, Vector2 Max) inner)
    {
        var living = 0;
        if (_battle.player != null)
        {
            living = Watch(_battle.player, living, into, live, settling, inner);
            SampleUpright(_battle.player, dt, into);
        }

        var enemies = _battle.aliveEnemy;
        for (var i = 0; i < enemies.Count; i++) living = Watch(enemies[i], living, into, live, settling, inner);

        for (var i = 0; i < living; i++)
        {
            var a = _living[i];
            var manA = _men[a]!;
            for (var j = i + 1; j < living; j++)
            {
                var b = _living[j];
                var manB = _men[b]!;
                if (manA.layerPlayer == manB.layerPlayer) continue;
                if (Vector3.DistanceSquared(manA.MainPosition, manB.MainPosition) > KnotReach * KnotReach) continue;
                var pair = Math.Min(a, b) * StickmanCapacity + Math.Max(a, b);
                if (_pairFrame[pair] != _frame - 1)
                {
                    _pairSeconds[pair] = 0f;
                    _pairCounted[pair] = false;
                }

                _pairFrame[pair] = _frame;
                if (DeepestOverlap(a, b) <= KnotDepth)
                {
                    _pairSeconds[pair] = 0f;
                    _pairCounted[pair] = false;
                    continue;
                }

                _pairSeconds[pair] += dt;
                if (_pairSeconds[pair] <= KnotSeconds || _pairCounted[pair]) continue;
                _pairCounted[pair] = true;
                into.Knots++;
            }
        }
    }

    /// <summary>Time the player is alive and not stunned, and the part of it with its head up over its feet.</summary>
    private void SampleUpright(CharacterInformation player, float dt, SoakFigures into)
    {
        if (!player.Exists || !player.isAlive || player.isStun) return;
        var slot = SlotOf(player);
        if (slot < 0) return;
        var head = _head[slot];
        var left = _leftFoot[slot];
        var right = _rightFoot[slot];
        if (head == null || left == null || right == null) return;
        into.PlayerActiveSeconds += dt;
        var feet = MathF.Min(left.Position.Y, right.Position.Y);
        var onFeet = head.Position.Y - feet >= UprightShare * (Stickman.StandingHeadHeight - FootCentreHeight);
        // In the flight of its own jump the legs swing and tuck; there a torso held upright is upright.
        var torso = head.Position - player.mainRig.Position;
        var inFlight = player.characterMovement?.standing is { inJumpFlight: true } && !player.isGrounded;
        if (onFeet || (inFlight && torso.Y >= FlightTorsoCos * torso.Length())) into.PlayerUprightSeconds += dt;
    }

    /// <summary>In a jump's flight, the hip-to-head line within 30° of vertical counts as upright.</summary>
    private static readonly float FlightTorsoCos = MathF.Cos(30f * MathF.PI / 180f);

    /// <summary>A standing foot's centre above the soles, units.</summary>
    private const float FootCentreHeight = 0.1f;

    /// <summary>Checks one living stickman against the arena and readies its parts' shapes; returns the new count of living ones.</summary>
    private int Watch(CharacterInformation? man, int living, SoakFigures into, bool live, bool settling, (Vector2 Min, Vector2 Max) inner)
    {
        if (man == null || !man.Exists || !man.isAlive || living >= _living.Length) return living;
        var slot = SlotOf(man);
        if (slot < 0) return living;
        if (live)
        {
            var p = man.MainPosition;
            var outside = p.Z < inner.Min.Y || p.Z > inner.Max.Y || p.Y < inner.Min.X || p.Y > inner.Max.X;
            if (outside && !_manOut[slot] && !settling) into.StickmenOutOfArena++;
            _manOut[slot] = outside;
        }

        UpdateSegments(slot);
        _living[living] = slot;
        return living + 1;
    }

    private int SlotOf(CharacterInformation man)
    {
        for (var i = 0; i < _menCount; i++)
        {
            if (ReferenceEquals(_men[i], man)) return i;
        }

        if (_menCount >= StickmanCapacity)
        {
            Untracked++;
            return -1;
        }

        var slot = _menCount++;
        _men[slot] = man;
        var count = 0;
        var cols = man.cols;
        for (var i = 0; i < cols.Length && count < PartCapacity; i++)
        {
            var c = cols[i];
            if (c is not (CapsuleCollider or SphereCollider) || c.IsTrigger || !IsPart(c.GameObject)) continue;
            _parts[slot * PartCapacity + count++] = c;
            switch (c.GameObject.Name)
            {
                case Stickman.HeadName:
                    _head[slot] = c.Transform;
                    break;
                case "FootLeft":
                    _leftFoot[slot] = c.Transform;
                    break;
                case "FootRight":
                    _rightFoot[slot] = c.Transform;
                    break;
            }
        }

        _partCount[slot] = count;
        return slot;
    }

    private static bool IsPart(GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CharacterPart { Exists: true }) return true;
        }

        return false;
    }

    /// <summary>Each part of the stickman as a segment with a radius (a sphere is a segment of no length); −1 for a part switched off.</summary>
    private void UpdateSegments(int slot)
    {
        for (var k = 0; k < _partCount[slot]; k++)
        {
            var index = slot * PartCapacity + k;
            var c = _parts[index];
            if (!c.Exists || !c.IsActiveAndEnabled || c.IsTrigger)
            {
                _segmentRadius[index] = -1f;
                continue;
            }

            var t = c.Transform;
            var scale = t.LossyScale;
            var rotation = t.Rotation;
            var centre = t.Position + Vector3.Transform(c.Center * scale, rotation);
            scale = Vector3.Abs(scale);
            if (c is CapsuleCollider capsule)
            {
                var (axis, along, across) = capsule.Direction switch
                {
                    CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
                    CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
                    _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
                };
                var radius = capsule.Radius * across;
                var half = MathF.Max(0f, capsule.Height * along / 2f - radius);
                var offset = Vector3.Transform(axis, rotation) * half;
                _segmentA[index] = centre - offset;
                _segmentB[index] = centre + offset;
                _segmentRadius[index] = radius;
            }
            else
            {
                var sphere = (SphereCollider)c;
                _segmentA[index] = _segmentB[index] = centre;
                _segmentRadius[index] = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            }
        }
    }

    /// <summary>How deep the deepest pair of parts of the two stickmen lies inside each other; negative when none touch.</summary>
    private float DeepestOverlap(int a, int b)
    {
        var deepest = float.MinValue;
        for (var i = 0; i < _partCount[a]; i++)
        {
            var ia = a * PartCapacity + i;
            var ra = _segmentRadius[ia];
            if (ra < 0f) continue;
            for (var j = 0; j < _partCount[b]; j++)
            {
                var ib = b * PartCapacity + j;
                var rb = _segmentRadius[ib];
                if (rb < 0f) continue;
                var depth = ra + rb - SegmentDistance(_segmentA[ia], _segmentB[ia], _segmentA[ib], _segmentB[ib]);
                if (depth > deepest) deepest = depth;
            }
        }

        return deepest;
    }

    /// <summary>Shortest distance between segments p1–q1 and p2–q2.</summary>
    public static float SegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float tiny = 1e-9f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= tiny && e <= tiny) return Vector3.Distance(p1, p2);
        if (a <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Picks up bodies and joints that joined the world since the last scan. The type tests are written out
    /// here rather than left to the engine's generic finders: a generic type test goes through the runtime's
    /// cast cache, which allocates when it grows.
    /// </summary>
    private void Scan()
    {
        var objects = _world.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var c = components[k];
                // A spring is meant to stretch; the camera rides on one.
                if (!c.Exists || c is SpringJoint || c is not (Rigidbody or Joint) || _known.Contains(c)) continue;
                if (c is Rigidbody rb)
                {
                    if (_bodyCount >= BodyCapacity)
                    {
                        Untracked++;
                        continue;
                    }

                    _bodyState[_bodyCount] = 0;
                    _bodies[_bodyCount++] = rb;
                }
                else
                {
                    if (_jointCount >= JointCapacity)
                    {
                        Untracked++;
                        continue;
                    }

                    _joints[_jointCount++] = (Joint)c;
                }

                _known.Add(c);
            }
        }
    }
}
