/*
 * Keeps the lists of bodies, colliders, joints and constant forces that take part, and mirrors
 * them into the 2D engine. Registering and unregistering mostly set dirty flags; SyncStructure
 * later attaches shapes, recomputes masses, builds joints and sorts bodies by depth. Poses travel
 * both ways: SyncPosesIn pushes transforms written by game code into the bodies, and WritePosesOut
 * copies the bodies back to the transforms. Around the solver, PrepareBodies turns move targets,
 * pending impulses and drag into velocities, and FinishBodies ends one-step moves and caps spin.
 * The last pose recorded on a component decides whether its transform counts as moved.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

// Which components take part, and how their 2D bodies and shapes are kept in step with them.
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Joint> _joints = new();
    private readonly List<ConstantForce> _constantForces = new();
    /// <summary>
    /// The same bodies as _bodies, ancestors before descendants, as WriteBodies needs them.
    /// Refilled by SyncStructure, so a body registered since then is missing until the next sync.
    /// </summary>
    private readonly List<Rigidbody> _bodiesByDepth = new();
    private readonly Action<Core.Transform> _onPoseWritten;
    private bool _structureDirty;
    /// <summary>
    /// Set by OnPoseWritten and cleared by SyncPosesIn; a query brings poses in only while it is
    /// set.
    /// </summary>
    private bool _posesStale = true;
    /// <summary>
    /// True while WriteBodies runs, so that our own writes to the transforms do not mark the poses
    /// stale.
    /// </summary>
    private bool _writingPoses;
    private int _nextBodyId;
    private int _nextColliderId;

    internal void MarkStructureDirty() => _structureDirty = true;

    /// <summary>
    /// Creates the 2D body at once, but no shapes: colliders find their new owner in the
    /// SyncStructure that the dirty flag set here asks for. A body that is already registered is
    /// left alone.
    /// </summary>
    internal void Register(Rigidbody rb)
    {
        if (rb.Body != null) return;
        // An id is given once and kept through later registrations; DepthOrder uses it to break
        // ties.
        if (rb.Id < 0) rb.Id = _nextBodyId++;
        rb.Physics = this;
        var body = new Body();
        rb.Configure(body);
        var t = rb.Transform;
        // Start takes the 3D pose and returns the position in the plane; the pose's Angle is read
        // only after it has run.
        body.Position = rb.Pose.Start(t.Position, t.Rotation);
        body.Rotation = rb.Pose.Angle;
        _aether.Add(body);
        // Recording the pose just used keeps SyncPosesIn from placing the body a second time.
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
        // ApplyMass hands over the inertia known so far; MassDirty stays set so that SyncStructure
        // recomputes it once the colliders are attached.
        rb.MassDirty = true;
        ApplyMass(rb);
        Watch(t, rb.Watched);
        _bodies.Add(rb);
        _structureDirty = true;
    }

    /// <summary>
    /// Takes things apart from the outside in: joints, then shapes, then the body they hang on. The
    /// joints and colliders stay registered, and the next SyncStructure builds them again, a
    /// collider under another body or as a static one.
    /// </summary>
    internal void Unregister(Rigidbody rb)
    {
        if (rb.Body == null) return;
        for (var i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Body == rb || j.ConnectedBody == rb) j.Release(this);
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner == rb) DetachShape(c);
        }

        // Held in a local because removal and Untag still need the body after Release.
        var body = rb.Body;
        Unwatch(rb.Watched);
        rb.Release();
        _aether.Remove(body);
        Untag(body);
        _bodies.Remove(rb);
        _bodiesByDepth.Remove(rb);
        _structureDirty = true;
    }

    /// <summary>
    /// Makes no shape yet: which body it belongs on is settled in SyncStructure, when the whole
    /// hierarchy can be looked at.
    /// </summary>
    internal void Register(Collider c)
    {
        if (c.Registered) return;
        if (c.Id < 0) c.Id = _nextColliderId++;
        c.Physics = this;
        c.Registered = true;
        c.ShapeDirty = true;
        _colliders.Add(c);
        _structureDirty = true;
        ReservePairs();
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        // Detaching also marks the owner's mass dirty, which is why the structure is flagged below
        // even though the collider itself is gone.
        DetachShape(c);
        c.Registered = false;
        _colliders.Remove(c);
        _structureDirty = true;
    }

    internal void Register(Joint j)
    {
        if (_joints.Contains(j)) return;
        j.Physics = this;
        _joints.Add(j);
        _structureDirty = true;
    }

    internal void Unregister(Joint j)
    {
        j.Release(this);
        _joints.Remove(j);
    }

    internal void Register(ConstantForce f)
    {
        if (!_constantForces.Contains(f)) _constantForces.Add(f);
    }

    internal void Unregister(ConstantForce f) => _constantForces.Remove(f);

    /// <summary>Game code placed the body: move it there now, keeping its velocity.</summary>
    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body == null) return;
        var t = rb.Transform;
        var p = rb.Pose.Read(t.Position, t.Rotation);
        // This only marks the shapes; they are rebuilt around the new pose at the next
        // SyncStructure.
        if (rb.Pose.OutlinesStale) RebuildOutlines(rb);
        rb.Body.SetTransformIgnoreContacts(ref p, rb.Pose.Angle);
        // Awake, its contacts are looked at again at the next step: one asleep beside a sleeping partner would
        // keep touching it from wherever it was put, and the solver would push the partner out of that contact
        // once something woke it.
        rb.Body.Awake = true;
        rb.PlacedStep = _stepIndex + 1;
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
    }

    /// <summary>Brings bodies, shapes and joints up to date with the components; cheap when nothing changed.</summary>
    internal void SyncStructure()
    {
        if (!_structureDirty) return;
        // Cleared before the work, so that a change flagged during the pass is kept for the next
        // one.
        _structureDirty = false;

        // Shapes come before masses: attaching and detaching set MassDirty on the owners, and
        // ComputeMass picks colliders by their Owner.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var owner = c.FindOwner();
            // A Rigidbody that is not registered has no body to carry the shape, so the collider
            // is treated as static.
            if (owner != null && owner.Body == null) owner = null;
            if (!c.ShapeDirty && owner == c.Owner && c.Fixture != null) continue;
            DetachShape(c);
            AttachShape(c, owner);
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.MassDirty || rb.Body == null) continue;
            rb.MassDirty = false;
            ComputeMass(rb);
            ApplyMass(rb);
        }

        for (var i = 0; i < _joints.Count; i++) _joints[i].Build(this);

        _bodiesByDepth.Clear();
        _bodiesByDepth.AddRange(_bodies);
        // Depths are stored before the sort because the comparer reads them from the bodies.
        for (var i = 0; i < _bodiesByDepth.Count; i++) _bodiesByDepth[i].HierarchyDepth = DepthOf(_bodiesByDepth[i]);
        _bodiesByDepth.Sort(DepthOrder.Instance);
    }

    /// <summary>
    /// Counts ancestors: 0 for a root, 2 for a child of a child.
    /// </summary>
    private static int DepthOf(Rigidbody rb)
    {
        var d = 0;
        for (var t = rb.Transform.Parent; t != null; t = t.Parent) d++;
        return d;
    }

    /// <summary>
    /// Puts the collider's shape on its owner's body or, without an owner, on a static body of its
    /// own. The shape is built in the frame of that body's current pose, so the pose must be up to
    /// date first. Expects a collider with no fixture, as DetachShape leaves it.
    /// </summary>
    private void AttachShape(Collider c, Rigidbody? owner)
    {
        Body body;
        BodyFrame frame;
        if (owner != null)
        {
            body = owner.Body!;
            frame = new BodyFrame(body.Position, body.Rotation);
        }
        else
        {
            var t = c.Transform;
            var pose = c.StaticPose ??= new PlanePose();
            var p = pose.Start(t.Position, t.Rotation);
            body = c.StaticBody = _aether.CreateBody(p, pose.Angle, BodyType.Static);
            body.IgnoreCCD = true;
            body.Tag = c;
            // Static colliders watch their own ancestors; an owned one moves with its body, whose
            // chain is watched from Register.
            Watch(t, c.Watched);
            c.LastPosition = t.Position;
            c.LastRotation = t.Rotation;
            frame = new BodyFrame(p, pose.Angle);
        }

        var fixture = body.CreateFixture(c.CreateShape(in frame));
        fixture.Tag = c;
        fixture.Friction = c.Friction;
        fixture.Restitution = c.Bounciness;
        c.Fixture = fixture;
        // The collider's up, stored in the body's frame; ComesFromAbove turns it by the body's
        // present rotation, so it stays right as the body turns.
        c.OneWayUp = PlaneConvert.Unit(frame.LocalDirection(Vector3.Transform(Vector3.UnitY, c.Transform.Rotation)));
        c.Owner = owner;
        c.LastLayer = c.GameObject.Layer;
        c.ShapeDirty = false;
        // An owner's pose is refitted later in ComputeMass over all its colliders; a static pose
        // has just this one collider and is refitted here.
        if (owner != null) owner.MassDirty = true;
        else c.StaticPose!.Refit(Reach(c, c.Transform.Position, c.Transform.Rotation, Vector3.Zero));
    }

    /// <summary>
    /// Cuts a removed body and its fixtures loose from our objects: the 2D engine keeps removed bodies in its
    /// island scratch arrays until a larger island overwrites them, and through their tags a whole torn-down
    /// scene would stay reachable.
    /// </summary>
    private static void Untag(Body body)
    {
        body.Tag = null;
        foreach (var fixture in body.FixtureList) fixture.Tag = null;
    }

    /// <summary>
    /// Undoes AttachShape: a static collider takes its whole body with it, an owned one just its
    /// fixture. Leaves ShapeDirty set, so a collider still registered is attached again at the next
    /// SyncStructure. Does nothing without a fixture.
    /// </summary>
    private void DetachShape(Collider c)
    {
        if (c.Fixture == null) return;
        var body = c.Fixture.Body;
        if (c.Owner == null && c.StaticBody != null)
        {
            if (c.StaticBody.World != null) _aether.Remove(c.StaticBody);
            Untag(c.StaticBody);
            Unwatch(c.Watched);
            c.StaticBody = null;
        }
        else if (body?.World != null)
        {
            body.Remove(c.Fixture);
            c.Fixture.Tag = null;
            // The remaining colliders now make up the whole body, so its inertia has to be worked
            // out again.
            if (c.Owner != null) c.Owner.MassDirty = true;
        }

        c.Fixture = null;
        c.Owner = null;
        c.ShapeDirty = true;
    }

    /// <summary>
    /// The body's inertia about the depth axis through its origin: its colliders as 3D solids of even density,
    /// scaled to its mass. The reach of its colliders along its own axes tells the pose which axes matter.
    /// </summary>
    private void ComputeMass(Rigidbody rb)
    {
        var body = rb.Body!;
        var frame = new BodyFrame(body.Position, body.Rotation);
        var sum = new MassSum();
        var t = rb.Transform;
        var reach = Vector3.Zero;
        var any = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner != rb) continue;
            c.AddMass(ref sum, in frame);
            reach = Reach(c, t.Position, t.Rotation, reach);
            any = true;
        }

        // Mass over volume is the even density: volume 4, inertia 6 at density 1 and mass 2 give 2
        // * 6 / 4 = 3. Without usable volume the body counts as a solid unit cube, whose inertia
        // is m(1 + 1)/12 = m/6.
        rb.Inertia = sum.Volume > 0f && sum.Inertia > 0f ? rb.Mass * sum.Inertia / sum.Volume : rb.Mass / 6f;
        rb.Pose.Refit(any ? reach : Vector3.One);
    }

    /// <summary>Adds, per local axis of a body at (<paramref name="origin"/>, <paramref name="rotation"/>), the squared reach of <paramref name="c"/> along it.</summary>
    private static Vector3 Reach(Collider c, Vector3 origin, Quaternion rotation, Vector3 sum)
    {
        // Undoes the body's rotation, bringing the collider's axes and centre into the body's own
        // frame.
        var inverse = Quaternion.Inverse(rotation);
        var relative = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(inverse * c.Transform.Rotation));
        var e = c.HalfExtents();
        var centre = Vector3.Transform(c.WorldCentre - origin, inverse);
        // Row j of the matrix is the collider's axis j in the body's axes.
        var x = MathF.Abs(relative.M11) * e.X + MathF.Abs(relative.M21) * e.Y + MathF.Abs(relative.M31) * e.Z + MathF.Abs(centre.X);
        var y = MathF.Abs(relative.M12) * e.X + MathF.Abs(relative.M22) * e.Y + MathF.Abs(relative.M32) * e.Z + MathF.Abs(centre.Y);
        var z = MathF.Abs(relative.M13) * e.X + MathF.Abs(relative.M23) * e.Y + MathF.Abs(relative.M33) * e.Z + MathF.Abs(centre.Z);
        // Squares add up over the colliders: a half extent of 1 along x, unrotated, with its
        // centre 0.5 off, reaches 1.5 and adds 2.25 to X.
        return sum + new Vector3(x * x, y * y, z * z);
    }

    /// <summary>Hands the body's mass and inertia to the 2D engine (which resets them whenever its type or shapes change).</summary>
    internal void ApplyMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        // Zero inverses stand for a body that no impulse can move.
        if (body.BodyType != BodyType.Dynamic)
        {
            rb.InverseMass = rb.InverseInertia = 0f;
            return;
        }

        body.Mass = rb.Mass;
        // The centre of mass is held at the body's origin, the point ComputeMass takes the inertia
        // about.
        body.LocalCenter = AVector2.Zero;
        body.Inertia = rb.Inertia;
        rb.InverseMass = 1f / rb.Mass;
        // A zero here also makes PrepareBodies clear the body's spin.
        rb.InverseInertia = body.FixedRotation ? 0f : 1f / rb.Inertia;
    }

    /// <summary>
    /// Game code writing the pose of a body, a static collider or one of their ancestors makes the poses
    /// stale, so that a query brings them in once, however many queries follow.
    /// </summary>
    private void Watch(Core.Transform t, List<Core.Transform> chain)
    {
        // Clearing does not unsubscribe, so a chain in use must go through Unwatch first.
        chain.Clear();
        // Ancestors are included because moving a parent moves the child without writing the
        // child's own pose. Bodies sharing an ancestor each add a subscription to it, and Unwatch
        // takes off one at a time.
        for (var a = t; a != null; a = a.Parent)
        {
            a.PoseWritten += _onPoseWritten;
            chain.Add(a);
        }
    }

    /// <summary>
    /// Walks the recorded chain, not the present parents, so the transforms once subscribed to are
    /// the ones released even after a reparenting.
    /// </summary>
    private void Unwatch(List<Core.Transform> chain)
    {
        for (var i = 0; i < chain.Count; i++) chain[i].PoseWritten -= _onPoseWritten;
        chain.Clear();
    }

    /// <summary>After a change of parent (which writes the pose of the object itself) the new ancestors are listened to.</summary>
    private void Rewatch(Core.Transform t, List<Core.Transform> chain)
    {
        var i = 0;
        for (var a = t; a != null; a = a.Parent, i++)
        {
            if (i >= chain.Count || chain[i] != a) break;
        }

        // Matching entries are not enough: if the topmost watched transform has itself gained a
        // parent, the loop stops at the end of the chain with i equal to its count, and only the
        // Parent test reveals the new ancestor.
        if (i == chain.Count && (i == 0 || chain[i - 1].Parent == null)) return;
        Unwatch(chain);
        Watch(t, chain);
    }

    private void OnPoseWritten(Core.Transform t)
    {
        if (!_writingPoses) _posesStale = true;
    }

    /// <summary>
    /// Must run before SyncStructure, as in PrepareQuery, because a turned body may mark its shapes
    /// for rebuilding here.
    /// </summary>
    private void SyncPosesIn()
    {
        _posesStale = false;
        // Every body, also those that joined since the last step: their shapes are built around where they stand.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            Rewatch(t, rb.Watched);
            var p = t.Position;
            var r = t.Rotation;
            // Exact comparison works because the last pose is a value read from the transform
            // itself.
            if (p == rb.LastPosition && r == rb.LastRotation) continue;
            AVector2 p2;
            // Moved but not turned: the angle still holds, so only the depth X and the position in
            // the plane change.
            if (r == rb.LastRotation)
            {
                rb.Pose.X = p.X;
                p2 = p.ToPlane();
            }
            else
            {
                p2 = rb.Pose.Read(p, r);
                if (rb.Pose.OutlinesStale) RebuildOutlines(rb);
            }

            rb.Body!.SetTransformIgnoreContacts(ref p2, rb.Pose.Angle);
            rb.PlacedStep = _stepIndex + 1;
            rb.LastPosition = p;
            rb.LastRotation = r;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Owned colliders were already carried along by their bodies in the loop above.
            if (c.Owner != null || c.StaticBody == null) continue;
            var t = c.Transform;
            Rewatch(t, c.Watched);
            var p = t.Position;
            var r = t.Rotation;
            if (p == c.LastPosition && r == c.LastRotation) continue;
            var p2 = c.StaticPose!.Read(p, r);
            c.StaticBody.SetTransformIgnoreContacts(ref p2, c.StaticPose.Angle);
            c.LastPosition = p;
            c.LastRotation = r;
        }
    }

    /// <summary>
    /// Flags the body's shapes for the next SyncStructure instead of rebuilding them here.
    /// </summary>
    private void RebuildOutlines(Rigidbody rb)
    {
        rb.Pose.OutlinesStale = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Owner == rb) _colliders[i].ShapeDirty = true;
        }

        _structureDirty = true;
    }

    private void ApplyConstantForces()
    {
        for (var i = 0; i < _constantForces.Count; i++) _constantForces[i].Apply();
    }

    /// <summary>
    /// Sets the velocities the solver starts from; dt must be above zero. Kinematic bodies branch
    /// off to PrepareKinematic, while the others take their targets, pending changes, drag and
    /// limits in that order.
    /// </summary>
    private void PrepareBodies(float dt)
    {
        var invDt = 1f / dt;
        _anySwept = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.ContinuousCollision) _anySwept = true;
            if (rb.IsKinematic)
            {
                PrepareKinematic(rb, body, invDt);
                continue;
            }

            // A body that is not kinematic is placed straight at its target and keeps its
            // velocity, whereas a kinematic one is given the velocity that takes it there.
            if (rb.HasMoveTarget || rb.HasRotationTarget)
            {
                var p = body.Position;
                if (rb.HasMoveTarget)
                {
                    rb.Pose.X = rb.MoveTarget.X;
                    p = rb.MoveTarget.ToPlane();
                }

                // Pose.X has to be set before this, since Pose.Position joins it to the plane
                // position. Without a rotation target the angle comes from the body.
                if (rb.HasRotationTarget) rb.Pose.Read(rb.Pose.Position(p), rb.RotationTarget);
                else rb.Pose.Angle = body.Rotation;
                body.SetTransformIgnoreContacts(ref p, rb.Pose.Angle);
                rb.PlacedStep = _stepIndex + 1;
                rb.HasMoveTarget = rb.HasRotationTarget = false;
            }

            var v = body.LinearVelocity;
            var w = body.AngularVelocity;
            if (rb.PendingDv != Vector3.Zero || rb.PendingDw != Vector3.Zero || rb.PendingAngularImpulse != Vector3.Zero)
            {
                v += rb.PendingDv.ToPlane();
                // Only the X parts turn the body in the plane. Dw is added as it is, while an
                // impulse goes through the inertia: 3 on an inertia of 1.5 adds 2 rad/s.
                w += rb.PendingDw.X + rb.PendingAngularImpulse.X * rb.InverseInertia;
                rb.PendingDv = rb.PendingDw = rb.PendingAngularImpulse = Vector3.Zero;
                // A sleeping body would not be moved by its new velocity.
                body.Awake = true;
            }

            // Drag 5 at dt 0.02 keeps 0.9 of the speed. The floor at zero matters for large drag:
            // 100 would give a factor of -1 and turn the body round.
            v *= MathF.Max(0f, 1f - rb.Drag * dt);
            w *= MathF.Max(0f, 1f - rb.AngularDrag * dt);
            w = Math.Clamp(w, -rb.MaxAngularVelocity, rb.MaxAngularVelocity);
            v = rb.MaskPlane(v);
            if (rb.InverseInertia == 0f) w = 0f;
            body.LinearVelocity = v;
            body.AngularVelocity = w;
            rb.PreStepVelocity = v.ToWorld();
        }
    }

    /// <summary>
    /// Turns the targets into velocities that cover the distance in exactly one step: 0.1 units at
    /// dt 0.02 is 5 units/s. Pending pushes are dropped, as they do not act on a kinematic body.
    /// The target flags stay set for FinishBodies, which stops the body.
    /// </summary>
    private static void PrepareKinematic(Rigidbody rb, Body body, float invDt)
    {
        rb.PendingDv = rb.PendingDw = rb.PendingAngularImpulse = Vector3.Zero;
        if (rb.HasMoveTarget)
        {
            rb.Pose.X = rb.MoveTarget.X;
            body.LinearVelocity = (rb.MoveTarget.ToPlane() - body.Position) * invDt;
            body.Awake = true;
        }

        if (rb.HasRotationTarget)
        {
            var current = body.Rotation;
            var target = PlaneConvert.AngleOf(rb.RotationTarget, in rb.Pose.Fit, current);
            // Takes the short way round: from 3.0 to -3.0 the difference of -6 becomes about
            // +0.28.
            var turn = Wrap(target - current);
            // Rest keeps what is left of the target rotation once its turn in the plane is taken
            // off.
            rb.Pose.Rest = Quaternion.Normalize(PlaneConvert.Turn(-target) * rb.RotationTarget);
            body.AngularVelocity = turn * invDt;
            body.Awake = true;
        }

        rb.PreStepVelocity = body.LinearVelocity.ToWorld();
    }

    /// <summary>An angle brought into (−π, π].</summary>
    internal static float Wrap(float angle)
    {
        angle = MathF.IEEERemainder(angle, 2f * MathF.PI);
        // The remainder lies in [−π, π], so just the lower end needs moving: 3π/2 comes out as
        // −π/2, and −π becomes π.
        return angle <= -MathF.PI ? angle + 2f * MathF.PI : angle;
    }

    private void FinishBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                // A move lasts one step: the body stops at its target unless moved again.
                if (rb.HasMoveTarget)
                {
                    body.LinearVelocity = AVector2.Zero;
                    rb.HasMoveTarget = false;
                }

                if (rb.HasRotationTarget)
                {
                    body.AngularVelocity = 0f;
                    rb.HasRotationTarget = false;
                }

                continue;
            }

            // The solver may have spun the body past its limit since PrepareBodies clamped it.
            var w = body.AngularVelocity;
            var capped = Math.Clamp(w, -rb.MaxAngularVelocity, rb.MaxAngularVelocity);
            if (capped != w) body.AngularVelocity = capped;
        }

        for (var i = 0; i < _joints.Count; i++) _joints[i].AfterStep();
    }

    private void WritePosesOut()
    {
        _writingPoses = true;
        try
        {
            WriteBodies();
        }
        finally
        {
            // Reset even when a write throws; otherwise later pose changes by game code would go
            // unnoticed.
            _writingPoses = false;
        }
    }

    /// <summary>
    /// Goes through ancestors first: a parent written after its child would carry the child away
    /// from the pose just given to it.
    /// </summary>
    private void WriteBodies()
    {
        for (var i = 0; i < _bodiesByDepth.Count; i++)
        {
            var rb = _bodiesByDepth[i];
            var body = rb.Body!;
            var t = rb.Transform;
            rb.Pose.Angle = body.Rotation;
            t.SetPositionAndRotation(rb.Pose.Position(body.Position), rb.Pose.Rotation(body.Rotation));
            // Read back instead of reusing the values written, so that SyncPosesIn's exact
            // comparison sees no change where rounding in the transform altered them.
            rb.LastPosition = t.Position;
            rb.LastRotation = t.Rotation;
        }
    }

    /// <summary>
    /// Fewest ancestors first, then lowest id: List.Sort is not stable, and the id gives bodies of
    /// equal depth a fixed order.
    /// </summary>
    private sealed class DepthOrder : IComparer<Rigidbody>
    {
        public static readonly DepthOrder Instance = new();

        public int Compare(Rigidbody? a, Rigidbody? b) =>
            a!.HierarchyDepth != b!.HierarchyDepth ? a.HierarchyDepth.CompareTo(b.HierarchyDepth) : a.Id.CompareTo(b.Id);
    }
}
