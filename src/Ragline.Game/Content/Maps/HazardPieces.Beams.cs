using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Match.Hazards;

namespace Ragline.Game.Content.Maps
{
    // The laser turret hangs from an arm out of the top of the view (or from a post), its barrel along the
    // beam; a red glow swells at the muzzle while it charges. The harmless beam is a thin green line from a
    // small emitter.
    internal static partial class HazardPieces
    {
        private static readonly Color TurretBody = C(70, 74, 86);
        private static readonly Color TurretDark = C(40, 42, 50);
        private static readonly Color Danger = C(255, 64, 44);

        /// <summary>
        /// A turret at (<paramref name="y"/>, <paramref name="z"/>) firing at <paramref name="degrees"/> about the depth
        /// axis from +z (−90 straight down, 0 towards +z, the screen's left), hung from a mount at height <paramref name="mountY"/>.
        /// </summary>
        public static LaserTurret Turret(Transform map, float y, float z, float degrees, float mountY, int fromLevel, float roundOffset = 0f)
        {
            var root = Root(map, "LaserTurret", y, z, fromLevel);
            var turret = root.AddComponent<LaserTurret>();
            turret.roundOffset = roundOffset;
            var aim = OnCircle(degrees, 1f);
            var aimDir = new Vector3(0f, aim.Y, aim.X);

            // The mount: an arm from above the turret, and a plate where it meets the turret.
            if (mountY > y) Line(root.Transform, 0.22f, TurretDark, BodyOrder - 1, new Vector3(0f, mountY, z), new Vector3(0f, y, z));
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(1.1f, 0.8f), TurretBody, BodyOrder).CornerRadius = 0.2f;
            Sprite(root.Transform, SpriteShape.Circle, new Vector2(0.5f), TurretDark, BodyOrder + 1);

            var barrel = Child(root.Transform, "Barrel");
            barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -(degrees - 90f) * MathF.PI / 180f);
            Sprite(barrel.Transform, SpriteShape.RoundedBox, new Vector2(0.32f, 0.9f), TurretDark, BodyOrder + 2, 0.45f).CornerRadius = 0.08f;
            Sprite(barrel.Transform, SpriteShape.RoundedBox, new Vector2(0.44f, 0.16f), Danger, BodyOrder + 3, 0.82f).CornerRadius = 0.05f;

            var muzzle = Child(root.Transform, "Muzzle");
            muzzle.Transform.Position = root.Transform.Position + aimDir * 0.95f;
            turret.startRaycastPoint = muzzle.Transform;
            turret.endLaser = Child(root.Transform, "LaserEnd").Transform;
            turret.chargeGlow = Sprite(muzzle.Transform, SpriteShape.Circle, new Vector2(0.55f), Danger.WithAlpha(0.5f), BeamOrder + 1);

            turret.laserbeam = root.AddComponent<LineRenderer>();
            turret.laserbeam.SortingOrder = BeamOrder;
            turret.laserbeam.Color = turret.aimColor;
            turret.laserbeam.Width = turret.aimWidth;
            turret.beamCore = Line(root.Transform, 0.1f, C(255, 236, 220), BeamOrder + 1, muzzle.Transform.Position, muzzle.Transform.Position);
            turret.beamCore.Visible = false;
            turret.endSpark = Sprite(root.Transform, SpriteShape.Circle, new Vector2(0.6f), C(255, 200, 150, 220), BeamOrder + 2);
            turret.endSpark.Visible = false;
            return turret;
        }

        /// <summary>
        /// A small block at (<paramref name="y"/>, <paramref name="z"/>) hung from height <paramref name="mountY"/>
        /// that stops a turret's beam: the far end of a beam across an arena.
        /// </summary>
        public static GameObject BeamCatcher(Transform map, float y, float z, float mountY, int fromLevel)
        {
            var root = Root(map, "BeamCatcher", y, z, fromLevel);
            root.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.8f, 0.5f);
            Line(root.Transform, 0.22f, TurretDark, BodyOrder - 1, new Vector3(0f, mountY, z), new Vector3(0f, y, z));
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(0.5f, 0.8f), TurretBody, BodyOrder).CornerRadius = 0.12f;
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(0.2f, 0.5f), Danger.WithAlpha(0.7f), BodyOrder + 1).CornerRadius = 0.08f;
            return root;
        }

        /// <summary>A harmless show beam from (<paramref name="y"/>, <paramref name="z"/>) at <paramref name="degrees"/> from +z, <paramref name="length"/> long.</summary>
        public static Laser ShowLaser(Transform map, float y, float z, float degrees, float length, Color color, int fromLevel)
        {
            var root = Root(map, "Laser", y, z, fromLevel);
            var laser = root.AddComponent<Laser>();
            laser.maxLaserDistance = length;
            var emitter = Child(root.Transform, "Emitter");
            // The beam runs along the emitter's right axis (+x), turned into the play plane first.
            var aim = OnCircle(degrees, 1f);
            emitter.Transform.Rotation = RightAlong(new Vector3(0f, aim.Y, aim.X));
            laser.startRaycastPoint = emitter.Transform;
            laser.endLaser = Child(emitter.Transform, "LaserEnd").Transform;
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(0.5f, 0.35f), TurretDark, BodyOrder).CornerRadius = 0.1f;
            Sprite(root.Transform, SpriteShape.Circle, new Vector2(0.2f), color, BodyOrder + 1);
            laser.laserbeam = root.AddComponent<LineRenderer>();
            laser.laserbeam.StartWidth = 0.16f;
            laser.laserbeam.EndWidth = 0.5f;
            laser.laserbeam.StartColor = color.WithAlpha(0.6f);
            laser.laserbeam.EndColor = color.WithAlpha(0f);
            laser.laserbeam.SortingOrder = BodyOrder - 2;
            return laser;
        }

        /// <summary>A rotation whose right axis (+x) points along <paramref name="direction"/> in the play plane.</summary>
        private static Quaternion RightAlong(Vector3 direction)
        {
            // Turn +x onto +z (a quarter turn about y), then about the depth axis within the play plane.
            var toZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
            var angle = MathF.Atan2(direction.Y, direction.Z);
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle) * toZ;
        }
    }
}
